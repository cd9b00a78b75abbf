namespace Vistoran.Platform.Rendering;

/// <summary>A texture with a size in the world.</summary>
/// <param name="Border">The pixels along each edge that keep their size when the sprite is stretched.</param>
public sealed record Sprite(Texture Texture, float PixelsPerUnit = 100f, float Border = 0f)
{
    public Vector2 Size => new Vector2(Texture.Width, Texture.Height) / PixelsPerUnit;
}
