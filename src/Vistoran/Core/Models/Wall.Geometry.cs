namespace Vistoran.Core;

// Ends that round to the same tenths are one point.
public sealed partial class Wall
{
    /// <summary>The front side's start corner on the floor plan.</summary>
    public Vector2 S1 => Corner("pf1");

    /// <summary>The front side's end corner.</summary>
    public Vector2 E1 => Corner("pf2");

    /// <summary>The back side's start corner.</summary>
    public Vector2 S2 => Corner("pb1");

    /// <summary>The back side's end corner.</summary>
    public Vector2 E2 => Corner("pb2");

    public Vector2[] WallBasePolygon => [S1, E1, E2, S2];

    public List<Vector3> GetEndPoint() => [StartPoint, EndPoint];

    public Line2D To2DLine() => new(StartPoint, EndPoint);

    public bool EndsAt(Vector3 point) => StartPoint.TextEquals(point) || EndPoint.TextEquals(point);

    /// <summary>The end that is not at a point.</summary>
    public Vector3 FarEnd(Vector3 point) => StartPoint.TextEquals(point) ? EndPoint : StartPoint;

    /// <summary>Whether both join the same two points, either way round. A wall of no length equals none.</summary>
    public bool IsEqual(Wall other) => other.EndsAt(StartPoint) && other.EndsAt(EndPoint) && !StartPoint.TextEquals(EndPoint);

    public bool HasCommonPoint(Wall other) => other.EndsAt(StartPoint) || other.EndsAt(EndPoint);

    public bool HasOneCommonPoint(Wall other) => other.EndsAt(StartPoint) != other.EndsAt(EndPoint);

    /// <summary>The end shared with another wall, or <see cref="Constants.NullVector"/>.</summary>
    public Vector3 CommonPointWith(Wall other)
    {
        if (other == this || (Body is not null && Body == other.Body))
        {
            return Constants.NullVector;
        }

        return other.EndsAt(StartPoint) ? StartPoint : other.EndsAt(EndPoint) ? EndPoint : Constants.NullVector;
    }

    /// <summary>The angle at the shared end, 0 to 180 degrees; null when the walls share none.</summary>
    public float? AngleWith(Wall other)
    {
        Vector3 joint = CommonPointWith(other);
        return joint == Constants.NullVector ? null : (FarEnd(joint) - joint).AngleTo(other.FarEnd(joint) - joint);
    }

    private Vector2 Corner(string name) =>
        (HelperPoints ?? throw new InvalidOperationException("The wall has no body.")).Child(name).Position.ToVector2();
}
