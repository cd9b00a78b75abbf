namespace Vistoran.Platform.Navigation;

/// <summary>Who walks, and how finely the world is sampled for them.</summary>
/// <param name="TileSize">Cells along the side of a tile: the piece that is baked, and carved again, at one time.</param>
internal readonly record struct BakeSettings(int TileSize)
{
    /// <summary>Units along the side of a cell. Heights are not sampled: they stay exact.</summary>
    public const float CellSize = 0.1f;

    /// <summary>Cells kept free along every wall and ledge: the walker's radius.</summary>
    public const int Clearance = 3;

    /// <summary>Units of free height that a floor needs above it.</summary>
    public const float Headroom = 1.8f;

    /// <summary>Units of the highest step, with a little extra so that a step of exactly 0.4 survives rounding.</summary>
    public const float Climb = 0.401f;

    /// <summary>The upward part of the steepest floor's normal: just over 45 degrees.</summary>
    public const float LeastFloorNormal = 0.707f;

    /// <summary>Units along the side of the largest area that is baked.</summary>
    public const float LargestArea = 512f;
}
