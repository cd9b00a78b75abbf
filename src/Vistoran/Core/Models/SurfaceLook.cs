namespace Vistoran.Core;

/// <summary>The colour of a floor or ceiling.</summary>
public sealed class SurfaceColor
{
    public string? StringValue;
    public Color Color;
}

/// <summary>The texture of a floor or ceiling.</summary>
public sealed class SurfaceTexture
{
    public string? TextureId;
    public string? Uri;
    public Texture? Texture;
}
