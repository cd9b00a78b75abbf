namespace Vistoran.Core;

/// <summary>Settings of a whole exhibition.</summary>
public sealed class GeneralSettingsData
{
    /// <summary>The height of walls that have none of their own.</summary>
    public float WallHeight = 4f;

    public string? GroundTexture;
    public bool HideBaseboard;

    /// <summary>Lowers the ceiling to the wall height and leaves the cornices out.</summary>
    public bool HideWallTop;

    public string? EmissionTexture;

    public GeneralSettingsData()
    {
    }

    /// <summary>A copy, so that the live settings and a document never share a record; of null, the defaults.</summary>
    public GeneralSettingsData(GeneralSettingsData? other)
    {
        if (other is not null)
        {
            WallHeight = other.WallHeight;
            GroundTexture = other.GroundTexture;
            HideBaseboard = other.HideBaseboard;
            HideWallTop = other.HideWallTop;
            EmissionTexture = other.EmissionTexture;
        }
    }
}
