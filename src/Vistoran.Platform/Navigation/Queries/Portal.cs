namespace Vistoran.Platform.Navigation;

/// <summary>The opening between two patches: a stretch along x.</summary>
internal sealed class Portal(Patch south, Patch north, float west, float east)
{
    public Patch South { get; } = south;
    public Patch North { get; } = north;
    public float West { get; } = west;
    public float East { get; } = east;
    public float Z { get; } = north.SouthWest.Y;

    /// <summary>Set where that end of the opening juts into the floor.</summary>
    public Corner? WestCorner { get; set; }

    public Corner? EastCorner { get; set; }

    public float DistanceTo(Vector2 point) => Vector2.Distance(point, new Vector2(Math.Clamp(point.X, West, East), Z));
}
