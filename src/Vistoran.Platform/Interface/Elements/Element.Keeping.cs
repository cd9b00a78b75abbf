using SkiaSharp;

namespace Vistoran.Platform.Interface;

// Scrolling repaints a whole list every frame, and a card's shadow, picture and text cost far more than copying its pixels.
public abstract partial class Element
{
    private SKImage? _kept;
    private (Vector2 Size, float Density, Color Ink) _keptAs;

    /// <summary>
    /// Keeps the element's pixels until something in it changes: for what moves often and changes seldom. Its children must
    /// stay within its box, and show nothing live.
    /// </summary>
    public bool KeepsPainting { get; set => Restyle(ref field, value); }

    private void PaintKept(Painter painter, Rect box)
    {
        if (!painter.CanSee(box, Overhang))
        {
            return;
        }

        if (_kept is null || _keptAs != (box.Size, painter.Density, painter.Ink))
        {
            _kept?.Dispose();
            (_kept, _keptAs) = (painter.PaintAside(this, box, Overhang), (box.Size, painter.Density, painter.Ink));
        }

        painter.Stamp(_kept, Overhang);
    }

    private void DropKept()
    {
        _kept?.Dispose();
        _kept = null;
    }
}
