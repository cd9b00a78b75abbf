/*
 * Draws a translucent, outlined rectangle as an overlay from Show until Hide, while the selection
 * gesture keeps setting its Area.
 */
using SkiaSharp;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

/// <summary>The rectangle that is being dragged over the screen.</summary>
internal sealed class SelectionBox : IScreenOverlay
{
    private static readonly SKColor Blue = new(0x3D, 0x8B, 0xFF);

    public long Version { get; private set; }

    public Rect Area
    {
        get;
        set
        {
            // Compared before the field is written, so an unchanged area keeps its version.
            Version += field == value ? 0 : 1;
            field = value;
        }
    }

    public static SelectionBox Show()
    {
        var box = new SelectionBox();
        RenderWorld.Current.Overlays.Add(box);
        return box;
    }

    public void Hide() => RenderWorld.Current.Overlays.Remove(this);

    public void Paint(SKCanvas canvas)
    {
        // Area counts y upwards and the canvas downwards: on a screen 1080 high, an area whose top
        // is at 300 starts at 780.
        var area = SKRect.Create(Area.X, Screen.Current.Height - Area.Max.Y, Area.Width, Area.Height);
        using var paint = new SKPaint { Color = Blue.WithAlpha(48) };
        canvas.DrawRect(area, paint);
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (Blue, true, Screen.Current.Density);
        canvas.DrawRect(area, paint);
    }
}
