using SkiaSharp;

namespace Vistoran.Platform.Interface;

internal sealed partial class Painter
{
    /// <summary>Whether what comes next is neither faded, scaled nor turned, so that kept pixels can stand for it.</summary>
    public bool CanStamp =>
        _opacity == 1f && _canvas.TotalMatrix is { SkewX: 0f } place && place.ScaleX == Density && place.ScaleY == Density;

    /// <summary>Paints an element into an image of its own, with a margin for what hangs over its box.</summary>
    public SKImage PaintAside(Element element, Rect box, float overhang)
    {
        int margin = PixelsIn(overhang);
        using SKSurface surface = SKSurface.Create(
            new SKImageInfo(PixelsIn(box.Width) + 2 * margin, PixelsIn(box.Height) + 2 * margin));
        (SKCanvas outer, _canvas) = (_canvas, surface.Canvas);
        try
        {
            _canvas.Translate(margin, margin);
            _canvas.Scale(Density);
            element.PaintContent(this, box);
            return surface.Snapshot();
        }
        finally
        {
            _canvas = outer;
        }
    }

    /// <summary>Copies such an image, pixel for pixel, to where its element stands now.</summary>
    public void Stamp(SKImage image, float overhang)
    {
        (SKMatrix place, int margin) = (_canvas.TotalMatrix, PixelsIn(overhang));
        _canvas.ResetMatrix();
        _canvas.DrawImage(
            image, MathF.Round(place.TransX) - margin, MathF.Round(place.TransY) - margin, SKSamplingOptions.Default);
        _canvas.SetMatrix(place);
    }

    private int PixelsIn(float length) => (int)MathF.Ceiling(length * Density);
}
