namespace Vistoran.Core;

/// <summary>A segment in space, with a number for its user. Ends that round to the same tenths are one point.</summary>
public sealed class Line(int tag, Vector3 start, Vector3 end)
{
    public Vector3 Start = start;
    public Vector3 End = end;
    public int Tag = tag;

    public Line()
        : this(Vector3.Zero, Vector3.Zero)
    {
    }

    public Line(Vector3 start, Vector3 end)
        : this(0, start, end)
    {
    }

    public float Length => Vector3.Distance(Start, End);

    /// <summary>The end of this line at which the other one ends too.</summary>
    public Vector3? CommonPoint(Line other) => other.EndsAt(Start) ? Start : other.EndsAt(End) ? End : null;

    /// <summary>The line between the far ends of two lines that meet; null when they do not.</summary>
    public Line? MergeLines(Line other) => CommonPoint(other) is { } joint ? new Line(FarEnd(joint), other.FarEnd(joint)) : null;

    private bool EndsAt(Vector3 point) => Start.TextEquals(point) || End.TextEquals(point);

    private Vector3 FarEnd(Vector3 joint) => Start.TextEquals(joint) ? End : Start;
}
