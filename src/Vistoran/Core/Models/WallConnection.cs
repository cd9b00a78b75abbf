namespace Vistoran.Core;

/// <summary>Two walls that meet: which end of each does, and at what angle in degrees.</summary>
public sealed record WallConnection(
    Wall FirstWall, Wall SecondWall, WallPoint FirstWallConnectionPoint, WallPoint SecondWallConnectionPoint, float? Angle);
