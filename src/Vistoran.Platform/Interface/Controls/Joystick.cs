/*
 * Turns the place of a held pointer into a push from the centre, kept in _push, which the axes
 * return and Paint shows as the knob's offset. A press goes through the base class first and then
 * through OnDrag, so the stick answers before the pointer has moved. Letting go or disabling the
 * control sets the push back to zero.
 */
namespace Vistoran.Platform.Interface;

/// <summary>An on-screen stick. Its axes run from -1 to 1, to the right and upward, and return to 0 when it is let go.</summary>
public class Joystick : Control, IDragHandler
{
    private const float KnobShare = 0.42f, DeadZone = 0.08f;

    private Vector2 _push;

    public Joystick(string name)
        : base(name) => (Width, Height, Radius) = (120f, 120f, float.MaxValue);

    protected Joystick()
    {
    }

    public float Horizontal => _push.X;
    public float Vertical => _push.Y;

    /// <summary>Drawn on the knob, to tell one stick from another.</summary>
    public Icon? Icon { get; set => Restyle(ref field, value); }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        // Works only after the base call, which sets IsPressed; on a control that is off it stays
        // false and OnDrag does nothing.
        OnDrag(e);
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        _push = Vector2.Zero;
    }

    public bool OnBeginDrag(PointerEvent e) => IsPressed;

    public void OnDrag(PointerEvent e)
    {
        if (IsPressed && TryToLocal(e.Position, out Vector2 point))
        {
            // Local y grows downward, so it is flipped. Full push is reached at 0.4 of the width:
            // on a stick 120 wide that is 48 units, and 24 to the right gives 0.5.
            Vector2 push = new Vector2(point.X - Frame.Width * 0.5f, Frame.Height * 0.5f - point.Y) / (Frame.Width * 0.4f);
            // Moving from zero by at most 1 limits the length and keeps the direction. Below 0.08,
            // under 3.84 units on that stick, the push is zero.
            Restyle(ref _push, push.Length() < DeadZone ? Vector2.Zero : Vector2.Zero.MovedTowards(push, 1f));
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _push = Vector2.Zero;
    }

    private protected override void Paint(Painter painter, Rect box)
    {
        base.Paint(painter, box);
        float radius = box.Width * KnobShare * 0.5f;
        // The travel is what the knob's radius leaves, so at full push its rim touches the edge:
        // at 120 wide, 60 - 25.2 = 34.8. The y axis is flipped back for drawing.
        Vector2 knob = box.Center + new Vector2(_push.X, -_push.Y) * (box.Width * 0.5f - radius);
        painter.FillCircle(knob, radius, painter.Wash(IsPressed ? 1f : 0.8f + StateWash));
        if (Icon is not null)
        {
            painter.Draw(Icon, Rect.Between(knob - new Vector2(radius * 0.45f), knob + new Vector2(radius * 0.45f)),
                Color with { A = 0.85f });
        }
    }
}
