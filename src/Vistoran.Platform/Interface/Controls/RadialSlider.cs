namespace Vistoran.Platform.Interface;

/// <summary>A slider bent into a dial that is open at the bottom. Its children show in the middle.</summary>
public class RadialSlider : Slider
{
    // Degrees clockwise from the top. The gap keeps a drag from jumping between the two ends.
    private const float First = -135f, Sweep = 270f;

    public RadialSlider(string name)
        : base(name) => (Width, Height) = (96f, 96f);

    protected RadialSlider()
    {
    }

    private protected override float FractionAt(Vector2 point)
    {
        Vector2 arm = point - Frame.Size * 0.5f;
        float fraction = (MathF.Atan2(arm.X, -arm.Y) * Scalar.RadiansToDegrees - First) / Sweep;
        return fraction is < 0f or > 1f ? MathF.Round(Fraction) : fraction;
    }

    private protected override void Paint(Painter painter, Rect box)
    {
        float radius = MathF.Min(box.Width, box.Height) * 0.5f - KnobRadius;
        painter.Arc(box.Center, radius, First, Sweep, TrackWidth, painter.Wash(0.18f));
        painter.Arc(box.Center, radius, First, Sweep * Fraction, TrackWidth, SelectedColor);
        (float sin, float cos) = MathF.SinCos((First + Sweep * Fraction) * Scalar.DegreesToRadians);
        PaintKnob(painter, box.Center + new Vector2(sin, -cos) * radius);
    }
}
