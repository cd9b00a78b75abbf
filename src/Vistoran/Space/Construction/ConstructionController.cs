namespace Vistoran.Space;

/// <summary>Turns drawn lines into a building: it registers walls and derives floors, ceilings and entrances from them.</summary>
public sealed partial class ConstructionController : Component
{
    public const float BaseboardHeight = 0.1f;

    /// <summary>Whether floors, ceilings, cornices and halls match the walls and doors as they are now.</summary>
    public bool IsInteriorCalculated;

    public float WallThickness => Structure.WallTemplate.LocalScale.X;

    /// <summary>Whether walls are shown as the see-through boxes of the construction step.</summary>
    public bool AreWallsTransparent { get; private set; }

    private static ControllerPool Pool => ControllerPool.Instance;

    private static StructureController Structure => Pool.StructureController;

    /// <summary>Makes a wall that has a body part of the structure. Without an id it gets a new one.</summary>
    public void RegisterWall(Wall wall, string? id = null)
    {
        SceneObject body = wall.Body ?? throw new ArgumentException("The wall has no body.", nameof(wall));
        wall.WallId = string.IsNullOrEmpty(id) ? Guid.NewGuid().ToString() : id;
        Pool.MaterialController.AdjustWallTiling(wall);
        Structure.AddWallBaseboard(body, BaseboardHeight);
        MatchTransparency(wall);
        Structure.WallList.Add(wall);
        Structure.EndPoints.AddRange(wall.GetEndPoint());
    }

    /// <summary>Whether two walls run the same way and share exactly one end.</summary>
    public bool ShouldMergeWalls(Wall a, Wall b) =>
        Math3d.AreLineSegmentsParallel(a.StartPoint, a.EndPoint, b.StartPoint, b.EndPoint)
        && StructureController.Touches(b, a.StartPoint) != StructureController.Touches(b, a.EndPoint);

    /// <summary>Switches between the bare plan of the construction step and the finished building.</summary>
    public void SetWallTransparency(bool transparent)
    {
        AreWallsTransparent = transparent;
        Structure.WallList.ForEach(MatchTransparency);
        Structure.Doors.ForEach(MatchTransparency);
        Structure.Buildings.ForEach(building => building.FloorObject?.IsActive = !transparent);
    }

    /// <summary>Shows a wall the way all others are shown.</summary>
    public void MatchTransparency(Wall wall)
    {
        wall.Transparent = AreWallsTransparent;
        wall.Body?.Find("Sides")?.IsActive = !AreWallsTransparent;
    }

    // A hall stands in for its door's lintel, except on the plan, where the lintel is all there is to click.
    private void MatchTransparency(Door door)
    {
        door.Body?.IsActive = !AreWallsTransparent;
        if (door.TopPart is { } lintel)
        {
            MatchTransparency(lintel);
            lintel.Body?.IsActive = AreWallsTransparent || door.Body is not { IsAlive: true };
        }
    }
}
