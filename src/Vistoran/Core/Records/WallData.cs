namespace Vistoran.Core;

/// <summary>One wall, given by its centre line on the floor. An empty tiling is worked out from the size.</summary>
public sealed class WallData
{
    public string? WallId;
    public string? StartPoint;
    public string? EndPoint;
    public string? Rotation;

    /// <summary>0 or less means the exhibition's wall height.</summary>
    public float Height;

    public int MaterialId;
    public string? ColorFront;
    public string? TextureFront;
    public string? TilingFront;
    public float LightIntensityFront;
    public string? ColorBack;
    public string? TextureBack;
    public string? TilingBack;
    public float LightIntensityBack;
    public string? AttachedPaintingIds;
}
