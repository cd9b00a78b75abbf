namespace Vistoran.Core;

/// <summary>Looks for a whole building at once, sent by a host.</summary>
public sealed class ColorThemeData
{
    public MaterialProperties? CeilingMaterial;
    public MaterialProperties? WallCorniceMaterial;
    public MaterialProperties? InteriorWallMaterial;
    public MaterialProperties? ExteriorWallMaterial;
    public MaterialProperties? FloorMaterial;
    public MaterialProperties? GroundMaterial;
}

/// <summary>The look of one kind of surface.</summary>
public sealed class MaterialProperties
{
    public string? ColorString;
    public string? TextureUrl;
}
