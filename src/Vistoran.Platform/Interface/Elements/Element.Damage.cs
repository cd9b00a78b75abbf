using SkiaSharp;

namespace Vistoran.Platform.Interface;

// Painting the whole screen for a blinking caret would cost more than the scene behind it. So before a repaint each element
// compares where it is with where it was, and only what moved or changed is painted again.
public abstract partial class Element
{
    private SKRect _shownArea;
    private bool _isLookStale;

    internal void Survey(ScreenInterface screen, Matrix3x2 parentToPixels, SKRect clip, float opacity, bool hasChanged)
    {
        opacity *= SuitsScreen ? Opacity : 0f;
        hasChanged |= _isLookStale;
        _isLookStale = false;
        if (opacity <= 0f && !hasChanged)
        {
            return;
        }

        Matrix3x2 toPixels = ToParent * parentToPixels;
        var box = new Rect(0f, 0f, Frame.Width, Frame.Height);
        SKRect area = opacity > 0f ? SKRect.Intersect(Around(((Edges)(-Overhang)).Inside(box), toPixels), clip) : default;
        if (hasChanged || area != _shownArea)
        {
            screen.Damage(_shownArea);
            screen.Damage(_shownArea = area);
        }

        if (!area.IsEmpty)
        {
            OnSurveyed(screen, box, toPixels, opacity);
        }

        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i].IsActiveInScene && Children[i].Get<Element>() is { } child and not Interface.Canvas)
            {
                child.Survey(
                    screen, Matrix3x2.CreateTranslation(-ScrollOf(child)) * toPixels, Clips ? area : clip, opacity, hasChanged);
            }
        }
    }

    private protected static SKRect Around(Rect box, Matrix3x2 place) =>
        new SKMatrix(place.M11, place.M21, place.M31, place.M12, place.M22, place.M32, 0f, 0f, 1f).MapRect(Painter.ToSkia(box));

    private protected virtual void OnSurveyed(ScreenInterface screen, Rect box, Matrix3x2 toPixels, float opacity)
    {
    }
}
