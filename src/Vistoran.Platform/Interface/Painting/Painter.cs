/*
 * Draws on a Skia canvas that Paint sets for one walk of the element tree, together with a fresh
 * opacity, ink and density. Enter and Leave bracket a nested place: Enter moves the canvas,
 * multiplies the opacity and returns the outer state, which Leave needs back. The shapes share two
 * paints and one rounded rectangle, set up just before a draw, so what With and Rounded return
 * holds only until their next call.
 */
using SkiaSharp;

namespace Vistoran.Platform.Interface;

/// <summary>Draws the few shapes that the interface is made of, reusing its paints so that a repaint allocates nothing.</summary>
internal sealed partial class Painter : EngineService
{
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _line = new()
    {
        IsAntialias = true,
        IsStroke = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private readonly SKRoundRect _rounded = new();
    /// <summary>
    /// Keyed by blur alone, since a shadow's strength travels in the paint's colour.
    /// </summary>
    private readonly Dictionary<float, SKMaskFilter> _blurs = [];
    private SKCanvas _canvas = null!;
    private float _opacity;

    public static Painter Current => Engine.Current.Get<Painter>();

    /// <summary>The inherited colour of text, icons and lines.</summary>
    public Color Ink { get; private set; }

    /// <summary>Pixels per unit.</summary>
    public float Density { get; private set; }

    public static SKRect ToSkia(Rect box) => SKRect.Create(box.X, box.Y, box.Width, box.Height);

    public void Paint(SKCanvas canvas, Element root, float density)
    {
        (_canvas, _opacity, Ink, Density) = (canvas, 1f, Color.Black, density);
        // Remembering the depth also undoes saves left open when an element throws.
        int depth = canvas.Save();
        try
        {
            canvas.Scale(density);
            root.PaintTree(this);
        }
        finally
        {
            canvas.RestoreToCount(depth);
        }
    }

    public State Enter(Matrix3x2 place, float opacity = 1f, Color? ink = null)
    {
        var outer = new State(_opacity, Ink);
        (_opacity, Ink) = (_opacity * opacity, ink ?? Ink);

        // Boxes start on whole pixels, so that edges and text stay sharp wherever the layout or a scroll puts them.
        Vector2 corner = place is { M11: 1f, M22: 1f } ? Vector2.Round(place.Translation * Density) / Density : place.Translation;
        // At density 1.5 an offset of 10.3 is 15.45 pixels, rounded to 15, so the box starts at
        // 10. A scaled or turned place keeps its exact offset.
        _canvas.Save();
        // Skia takes the matrix row by row for column vectors, so M21 comes before M12.
        _canvas.Concat(new SKMatrix(place.M11, place.M21, corner.X, place.M12, place.M22, corner.Y, 0f, 0f, 1f));
        return outer;
    }

    public void Leave(State outer)
    {
        // Calls must mirror those of Enter. The opacity is put back rather than divided out, so
        // even a fade to 0 can be undone.
        _canvas.Restore();
        (_opacity, Ink) = outer;
    }

    /// <summary>
    /// Tests against the current clip and may answer true for a box just outside it, never the
    /// reverse.
    /// </summary>
    public bool CanSee(Rect box, float overhang) => !_canvas.QuickReject(SKRect.Inflate(ToSkia(box), overhang, overhang));

    /// <summary>The ink, thinned.</summary>
    public Color Wash(float strength) => Ink with { A = Ink.A * strength };

    public void Clip(Rect box, float radius = 0f) => _canvas.ClipRoundRect(Rounded(box, radius), antialias: radius > 0f);

    public void Fill(Rect box, float radius, Color color)
    {
        if (color.A > 0f)
        {
            _canvas.DrawRoundRect(Rounded(box, radius), With(_fill, color));
        }
    }

    public void FillCircle(Vector2 centre, float radius, Color color) =>
        _canvas.DrawCircle(centre.X, centre.Y, radius, With(_fill, color));

    /// <summary>A line just inside the box.</summary>
    public void Outline(Rect box, float radius, float width, Color color)
    {
        _line.StrokeWidth = width;
        // A stroke is centred on its path, so the path moves in by half the width: a line of 2 in
        // a box of 100 by 40 follows one of 98 by 38, and a radius of 8 becomes 7.
        Rect middle = ((Edges)(width * 0.5f)).Inside(box);
        _canvas.DrawRoundRect(Rounded(middle, MathF.Max(radius - width * 0.5f, 0f)), With(_line, color));
    }

    /// <summary>Part of a circle. Angles are degrees clockwise from the top.</summary>
    public void Arc(Vector2 centre, float radius, float from, float sweep, float width, Color color)
    {
        _line.StrokeWidth = width;
        var oval = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        // Skia counts angles from three o'clock, hence the quarter turn back.
        _canvas.DrawArc(oval, from - 90f, sweep, useCenter: false, With(_line, color));
    }

    public void Draw(TextBlock text, Vector2 origin, Color color) => text.Draw(_canvas, origin, With(_fill, color));

    public void Draw(Icon icon, Rect box, Color color)
    {
        float side = MathF.Min(box.Width, box.Height);
        _canvas.Save();
        _canvas.Translate(box.Center.X - side * 0.5f, box.Center.Y - side * 0.5f);
        // The line width scales along: in a box of 48 the factor is 2 and lines are 3.5 wide.
        _canvas.Scale(side / Icon.Grid);
        _line.StrokeWidth = Icon.LineWidth;
        if (icon.Shapes is not null)
        {
            _canvas.DrawPath(icon.Shapes, With(_fill, color));
        }

        if (icon.Lines is not null)
        {
            _canvas.DrawPath(icon.Lines, With(_line, color));
        }

        _canvas.Restore();
    }

    protected internal override void Shutdown()
    {
        // Slices that were never asked for are null.
        List<IDisposable?> held = [_fill, _line, _rounded, .. _blurs.Values, .. _slices];
        held.ForEach(static native => native?.Dispose());
    }

    private static SKColorF ToSkia(Color color) => new(color.R, color.G, color.B, color.A);

    private SKPaint With(SKPaint paint, Color color)
    {
        // Only the colour is replaced. A mask filter or blend mode that the caller has set on the
        // paint stays in force, which the shadow and the hole rely on.
        paint.ColorF = ToSkia(color with { A = color.A * _opacity });
        return paint;
    }

    private SKRoundRect Rounded(Rect box, float radius)
    {
        // Limits the radius to half the shorter side: 999 on a box of 100 by 40 gives 20, a pill.
        radius = MathF.Min(radius, MathF.Min(box.Width, box.Height) * 0.5f);
        _rounded.SetRect(ToSkia(box), radius, radius);
        return _rounded;
    }

    public readonly record struct State(float Opacity, Color Ink);
}
