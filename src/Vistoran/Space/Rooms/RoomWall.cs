namespace Vistoran.Space;

/// <summary>An edge of the graph in which rooms are found.</summary>
public sealed class RoomWall(Vector3 start, Vector3 end)
{
    public int Id { get; set; }
    public RoomPosition StartPoint { get; private set; } = new(start);
    public RoomPosition EndPoint { get; private set; } = new(end);

    /// <summary>Makes the smaller end the start.</summary>
    public void FindStartEnd()
    {
        if (StartPoint.Compare(EndPoint) >= 0)
        {
            (StartPoint, EndPoint) = (EndPoint, StartPoint);
        }
    }

    public RoomPosition GetOtherPosition(RoomPosition position) => StartPoint == position ? EndPoint : StartPoint;

    /// <summary>The turn from this edge to another around their shared point, clockwise from above, in [0, 360).</summary>
    public double AngleTo(RoomWall other)
    {
        RoomPosition joint = StartPoint == other.StartPoint || StartPoint == other.EndPoint ? StartPoint : EndPoint;
        return Turn(DirectionFrom(joint), other.DirectionFrom(joint));
    }

    public double AngleToHorizontal() => Turn(DirectionFrom(StartPoint), (1, 0));

    private static double Turn((long X, long Y) from, (long X, long Y) to) =>
        (Math.Atan2(from.X * to.Y - from.Y * to.X, -(from.X * to.X + from.Y * to.Y)) * 180d / Math.PI + 180d) % 360d;

    private (long X, long Y) DirectionFrom(RoomPosition joint) =>
        ((long)StartPoint.X + EndPoint.X - 2L * joint.X, (long)StartPoint.Y + EndPoint.Y - 2L * joint.Y);
}
