using SkiaSharp;

namespace Vistoran.Platform.Rendering;

/// <summary>
/// A picture that is painted on demand, on the main thread, at the resolution its size on screen needs. The painter gets
/// a transparent canvas that measures width by height, with its origin at the top left.
/// </summary>
public sealed class PaintedTexture : Texture
{
    private readonly Action<SKCanvas> _paint;

    public PaintedTexture(int width, int height, Action<SKCanvas> paint)
        : base(width, height) => (_paint, Repeats) = (paint, false);

    /// <summary>Has the texture painted again before it is next shown.</summary>
    public void Invalidate() => Version++;

    public void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        Invalidate();
    }

    /// <summary>Paints the whole texture over a canvas of the given pixels. A painter that fails is logged.</summary>
    public void Paint(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        int saved = canvas.Save();
        try
        {
            canvas.Clear();
            canvas.Scale((float)pixelWidth / Width, (float)pixelHeight / Height);
            _paint(canvas);
        }
        catch (Exception exception)
        {
            Log.Failure($"Painting {Name}", exception);
        }

        canvas.RestoreToCount(saved);
    }
}
