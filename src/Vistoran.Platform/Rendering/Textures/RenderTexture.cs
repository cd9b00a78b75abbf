namespace Vistoran.Platform.Rendering;

/// <summary>What a camera with this <see cref="Camera.Target"/> sees. The camera draws only while the texture is shown.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(width, height) => Repeats = false;
}
