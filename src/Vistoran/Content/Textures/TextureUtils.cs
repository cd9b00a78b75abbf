namespace Vistoran.Content;

/// <summary>Small services for textures and materials, and the two file formats that only 3-D models bring.</summary>
public static partial class TextureUtils
{
    private const long MaxPixels = 8192 * 8192;

    public static void SetColor(SceneObject? target, Color color) => OwnMaterial(target)?.Color = color;

    public static void SetTexture(SceneObject? target, Texture? texture) => OwnMaterial(target)?.MainTexture = texture;

    /// <summary>Has the glowing materials of a loaded hierarchy take up the lit shader anew.</summary>
    public static void UpdateEmissiveMaterials(SceneObject? root)
    {
        List<Renderer> renderers = root?.GetAllInChildren<Renderer>(includeInactive: true) ?? [];
        foreach (Material material in renderers.SelectMany(renderer => renderer.SharedMaterials))
        {
            if (material.Shader == Shader.Lit && material.IsKeywordEnabled(MaterialProperties.GlowKeyword))
            {
                material.Shader = Shader.Lit;
            }
        }
    }

    /// <summary>A copy of another size, in which each pixel is the nearest of the original's.</summary>
    public static PixelTexture Resize(PixelTexture texture, int width, int height) =>
        PixelTexture.Generate(width, height, at => texture.GetPixel((int)(at.X * texture.Width), (int)(at.Y * texture.Height)));

    /// <summary>A copy with its rows in reverse order.</summary>
    public static PixelTexture FlipTexture(PixelTexture texture)
    {
        var flipped = new PixelTexture(texture.Width, texture.Height);
        int stride = texture.Width * 4;
        for (int row = 0; row < texture.Height; row++)
        {
            texture.Pixels.AsSpan(row * stride, stride).CopyTo(flipped.Pixels.AsSpan((texture.Height - 1 - row) * stride));
        }

        return flipped;
    }

    private static Material? OwnMaterial(SceneObject? target) =>
        target is { IsAlive: true } ? target.Get<Renderer>()?.Material : null;

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels)
        {
            throw new InvalidDataException($"A texture cannot be {width} by {height} pixels.");
        }
    }

    private static void CheckLength(long available, long needed)
    {
        if (available < needed)
        {
            throw new InvalidDataException("The texture file ends too early.");
        }
    }
}
