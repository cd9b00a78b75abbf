namespace Vistoran.Core;

/// <summary>A segment of the floor plan; its y is the world's z.</summary>
public sealed class Line2D(Vector2 start, Vector2 end)
{
    public Vector2 Start = start;
    public Vector2 End = end;

    public Line2D(Vector3 start, Vector3 end)
        : this(new Vector2(start.X, start.Z), new Vector2(end.X, end.Z))
    {
    }

    public Vector2 Center => (Start + End) / 2f;

    /// <summary>The points half a unit to the right (front) and left (back) of the centre.</summary>
    /// <returns>The unit direction toward the front.</returns>
    public Vector2 GetPerpendicularPoints(out Vector2 front, out Vector2 back)
    {
        Vector2 direction = (End - Start).Normalized;
        var normal = new Vector2(direction.Y, -direction.X);
        front = Center + normal * 0.5f;
        back = Center - normal * 0.5f;
        return normal;
    }

    /// <summary>Whether the ends round to the same tenths, in either direction.</summary>
    public override bool Equals(object? obj) =>
        obj is Line2D other && (Runs(other.Start, other.End) || Runs(other.End, other.Start));

    // Equal lines must hash alike, so this goes by the texts as well and adds them up to ignore the direction.
    public override int GetHashCode() => Start.ToText().GetHashCode() + End.ToText().GetHashCode();

    private bool Runs(Vector2 from, Vector2 to) => Start.TextEquals(from) && End.TextEquals(to);
}
