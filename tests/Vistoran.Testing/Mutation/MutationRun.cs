using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace Vistoran.Testing;

/// <summary>
/// Runs a trial once for each seed. A trial may fail in any way that is explained; a stack trace in the log, a message of the
/// runtime's own, a hang or runaway memory is a finding. MUTATIONS=1-5000 names other seeds than the usual few.
/// </summary>
public static partial class MutationRun
{
    private const long MostBytes = 1L << 30;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static void Try(TestEngine engine, int usualCount, Action<Mutator> trial)
    {
        Dictionary<string, string> findings = [];
        engine.AllowsFailures = true;
        foreach (int seed in Seeds(usualCount))
        {
            var mutator = new Mutator(seed);
            string Describe() => $"Seed {seed} ({string.Join("; ", mutator.Changes.ToArray())})";

            // Nothing can stop a thread that hangs, but it can still be said which seed it was.
            using var watchdog =
                new Timer(_ => Environment.FailFast($"{Describe()} hangs."), null, Patience, Timeout.InfiniteTimeSpan);
            long started = Stopwatch.GetTimestamp();
            foreach (string fault in FaultsOf(engine, () => trial(mutator)))
            {
                string origin = fault.Split("\n   at ").ElementAtOrDefault(1) ?? fault;
                findings.TryAdd(origin, $"{fault[..Math.Min(fault.Length, 1200)]}\n{Describe()}");
            }

            if (Stopwatch.GetElapsedTime(started) is { TotalSeconds: > 15 } time
                && Environment.GetEnvironmentVariable("MUTATIONS") is not null)
            {
                Console.Error.WriteLine($"Slow, at {time.TotalSeconds:F0} s: {Describe()}");
            }
        }

        engine.AllowsFailures = false;
        Assert.True(findings.Count == 0, string.Join("\n\n", findings.Values));
    }

    /// <summary>Whether a message says only what broke inside the program, not what is wrong with the input.</summary>
    public static bool IsUnexplained(string message) => RuntimeMessage().IsMatch(message);

    private static IEnumerable<int> Seeds(int usualCount) =>
        Environment.GetEnvironmentVariable("MUTATIONS")?.Split('-')
            .Select(end => int.Parse(end, CultureInfo.InvariantCulture)).ToArray() is { } ends
            ? Enumerable.Range(ends[0], ends[^1] - ends[0] + 1)
            : Enumerable.Range(1, usualCount);

    private static List<string> FaultsOf(TestEngine engine, Action trial)
    {
        List<string> faults = [];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            trial();
        }
        catch (Exception exception)
        {
            faults.Add(exception.ToString());
        }

        if (GC.GetAllocatedBytesForCurrentThread() - allocated is > MostBytes and var bytes)
        {
            faults.Add($"It allocated {bytes >> 20} MB.");
        }

        return [.. faults, .. engine.TakeLog().Where(IsUnexplained)];
    }

    [GeneratedRegex(
        @"\n   at |Object reference|Index was out|Sequence contains|The given key|\(Parameter '|Arithmetic operation"
        + "|Exception of type|Specified argument|Nullable object|Unable to cast|Operation is not valid"
        + "|requested operation requires|Array dimensions")]
    private static partial Regex RuntimeMessage();
}
