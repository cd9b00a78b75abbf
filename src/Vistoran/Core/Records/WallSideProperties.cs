namespace Vistoran.Core;

/// <summary>The size and look of the selected side of a wall.</summary>
public sealed class WallSideProperties
{
    public string? WallId;
    public float Height;
    public float Length;
    public string? Color;
    public string? TexturePath;
    public string? Tiling;
    public float LightIntensity;
}
