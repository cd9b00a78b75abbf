/*
 * Keeps a number and converts it both ways: Paint turns it into a place for the knob, and OnDrag
 * turns the pointer's place into a number. Presses and drags go through FractionAt to the Value
 * setter, which reports a change, while SetWithoutNotify only stores it. A derived shape that
 * overrides FractionAt or Paint must keep the two in step, or the knob leaves the pointer.
 */
namespace Vistoran.Platform.Interface;

/// <summary>Chooses a number by a knob on a track, which is filled up to the knob in the selected colour.</summary>
public class Slider : Control, IDragHandler
{
    private protected const float KnobRadius = 9f, TrackWidth = 4f;

    /// <summary>
    /// May lie outside the range. A stored 5 reads as 1 while Max is 1, and as 5 once Max is 10.
    /// </summary>
    private float _value;

    public Slider(string name)
        : base(name) => (MinWidth, MinHeight) = (96f, 32f);

    protected Slider()
    {
    }

    public float Min { get; set => Restyle(ref field, value); }
    public float Max { get; set => Restyle(ref field, value); } = 1f;

    /// <summary>Every change of it, whoever makes it, is reported.</summary>
    [NotCopied]
    public float Value
    {
        // Limited when read, so that the range and the value may be set in any order.
        get => MathF.Max(MathF.Min(_value, Max), Min);
        set
        {
            // Compares values as limited, not as stored: with Max at 5 and the knob there, setting
            // 7 reports nothing.
            float before = Value;
            SetWithoutNotify(value);
            if (Value != before)
            {
                OnValueChanged?.Invoke(Value);
            }
        }
    }

    public Action<float>? OnValueChanged { get; set; }

    private protected float Fraction => Scalar.InverseLerp(Min, Max, Value);

    /// <summary>
    /// NaN would pass through the limits in Value and spoil the fraction, so Min is stored instead.
    /// </summary>
    public void SetWithoutNotify(float value) => Restyle(ref _value, float.IsNaN(value) ? Min : value);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        // Needs the base call first, since OnDrag acts only while IsPressed is set. The knob thus
        // jumps to the point pressed.
        OnDrag(e);
    }

    public bool OnBeginDrag(PointerEvent e) => IsPressed;

    public void OnDrag(PointerEvent e)
    {
        if (IsPressed && TryToLocal(e.Position, out Vector2 point))
        {
            Value = Scalar.Lerp(Min, Max, FractionAt(point));
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
    }

    protected internal override void OnCopiedFrom(Component original)
    {
        base.OnCopiedFrom(original);
        // Copies the stored number, not the limited one, and reports nothing.
        _value = ((Slider)original)._value;
    }

    /// <summary>
    /// The knob's centre stays one radius inside each end: at a width of 96 it runs from 9 to 87,
    /// so x = 48 gives 39 / 78 = 0.5.
    /// </summary>
    private protected virtual float FractionAt(Vector2 point) =>
        Scalar.InverseLerp(KnobRadius, Frame.Width - KnobRadius, point.X);

    private protected override void Paint(Painter painter, Rect box)
    {
        // The reverse of FractionAt, with the same insets.
        var knob = new Vector2(Scalar.Lerp(KnobRadius, box.Width - KnobRadius, Fraction), box.Center.Y);
        var track = new Rect(0f, knob.Y - TrackWidth * 0.5f, box.Width, TrackWidth);
        painter.Fill(track, TrackWidth, painter.Wash(0.18f));
        painter.Fill(track with { Width = knob.X }, TrackWidth, SelectedColor);
        PaintKnob(painter, knob);
    }

    /// <summary>
    /// Painted from back to front: a halo of radius 14 that shows hovering and pressing, the
    /// coloured disc of 9, and a white one of 6.5 that leaves a ring 2.5 wide.
    /// </summary>
    private protected void PaintKnob(Painter painter, Vector2 centre)
    {
        painter.FillCircle(centre, KnobRadius + 5f, painter.Wash(StateWash));
        painter.FillCircle(centre, KnobRadius, SelectedColor);
        painter.FillCircle(centre, KnobRadius - 2.5f, Color.White);
    }
}
