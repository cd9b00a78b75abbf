using System.Collections.Concurrent;
using Xunit;

namespace Vistoran.Testing;

/// <summary>
/// An engine without a window, on a stepped clock. Make it inside the test method, which must stay on one thread.
/// An exception that the engine caught and logged fails the test unless <see cref="AllowsFailures"/> is set.
/// </summary>
public partial class TestEngine : IDisposable
{
    public const float FrameTime = 1f / 60f;

    // Only ever reached when something hangs.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly ConcurrentQueue<string> _log = new();

    public TestEngine()
    {
        Engine = new Engine((_, line) => _log.Enqueue(line));

        // Work paced by the wall clock would take as many frames as the machine is slow.
        Engine.Work.LoadingTimePerFrame = Timeout.InfiniteTimeSpan;
    }

    public Engine Engine { get; }
    public IReadOnlyCollection<string> LogLines => _log;
    public bool AllowsFailures { get; set; }

    /// <summary>
    /// Whether each frame first waits for background work, which then takes no time on the clock and so always ends in
    /// the same frame. Turn it off to test what happens while a request stalls.
    /// </summary>
    public bool WaitsForWork { get; set; } = true;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (WaitsForWork)
            {
                WaitForWork();
            }

            Engine.Step(FrameTime);
            FailOnLoggedException();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Steps until the condition holds, and fails when it does not within the given time on the clock.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 30f)
    {
        for (double end = Time.Now + seconds; !condition(); Step())
        {
            // The message only when it is needed: built every frame, a long log would cost more than the frames.
            if (Time.Now >= end)
            {
                Assert.Fail($"Still waiting after {seconds} s. The log:\n{string.Join('\n', _log)}");
            }
        }
    }

    public void AssertLogged(string text) => Assert.Contains(_log, line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Empties the log, and returns what it held.</summary>
    public List<string> TakeLog()
    {
        List<string> lines = [];
        while (_log.TryDequeue(out string? line))
        {
            lines.Add(line);
        }

        return lines;
    }

    public virtual void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    private void WaitForWork()
    {
        foreach (Task task in Engine.Work.Pending.ToList())
        {
            Assert.True(Task.WaitAny([task], Patience) == 0, "Background work never ended.");
        }
    }

    private void FailOnLoggedException()
    {
        if (!AllowsFailures && _log.FirstOrDefault(line => line.Contains("\n   at ", StringComparison.Ordinal)) is { } failure)
        {
            Assert.Fail(failure);
        }
    }
}
