using System.Diagnostics;

namespace Vistoran.Desktop.Graphics;

/// <summary>When a frame's time for uploads is up.</summary>
internal readonly record struct Deadline(long Timestamp)
{
    public static Deadline Never => new(long.MaxValue);

    public bool HasPassed => Stopwatch.GetTimestamp() > Timestamp;

    public static Deadline In(int milliseconds) => new(Stopwatch.GetTimestamp() + Stopwatch.Frequency * milliseconds / 1000);
}
