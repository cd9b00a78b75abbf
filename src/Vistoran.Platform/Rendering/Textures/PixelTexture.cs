using SkiaSharp;

namespace Vistoran.Platform.Rendering;

/// <summary>
/// Pixels in memory: red, green, blue and straight alpha, a byte each, the top row first. Any thread may make one.
/// </summary>
public sealed class PixelTexture : Texture
{
    public PixelTexture(int width, int height, byte[]? pixels = null)
        : base(width, height)
    {
        Pixels = pixels ?? new byte[checked(Width * Height * 4)];
        ArgumentOutOfRangeException.ThrowIfNotEqual(Pixels.Length, Width * Height * 4L, nameof(pixels));
    }

    /// <summary>Call <see cref="MarkChanged"/> after writing to them.</summary>
    public byte[] Pixels { get; }

    internal SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Paints every pixel from the texture coordinates of its centre.</summary>
    public static PixelTexture Generate(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new PixelTexture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)));
            }
        }

        return texture;
    }

    /// <summary>The pixel at a place counted from the bottom left.</summary>
    public Color GetPixel(int x, int y)
    {
        Span<byte> pixel = PixelAt(x, y);
        return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        Span<byte> pixel = PixelAt(x, y);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = (ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
        MarkChanged();
    }

    public void MarkChanged() => Version++;

    /// <summary>A copy of the pixels for painting with.</summary>
    public SKImage ToImage() => SKImage.FromPixelCopy(Info, Pixels);

    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255f + 0.5f);

    private Span<byte> PixelAt(int x, int y) => Pixels.AsSpan(((Height - 1 - y) * Width + x) * 4, 4);
}
