/*
 * Times pieces of work and prints each result as a "name value unit" line, keeping it by name in
 * one shared dictionary, where a repeated name replaces the earlier value.
 */
using System.Diagnostics;

namespace Vistoran.Bench;

internal static class Figure
{
    /// <summary>Every figure printed so far, by name.</summary>
    public static Dictionary<string, double> All { get; } = [];

    public static void Print(string name, double value, string unit)
    {
        All[name] = value;
        Console.WriteLine($"{name} {value:0.##} {unit}");
    }

    /// <summary>
    /// An even count gives the upper middle value.
    /// </summary>
    public static double Median(this IEnumerable<double> values) =>
        values.Order().ToArray() is var sorted ? sorted[sorted.Length / 2] : 0;

    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
