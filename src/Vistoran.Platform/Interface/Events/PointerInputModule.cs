/*
 * Turns the mouse and each finger into pointer events, with one PointerEvent per pointer carrying
 * its press, click and drag state between frames. Fingers are handled first, and the mouse is
 * withdrawn while it only mirrors them. Each pointer then takes the same path: raycast, exits and
 * entries, then Press or, while something is pressed, Drag and Release. Withdraw ends a pointer
 * through the same Release but with no hit, so handlers get their up, end of drag and exit without
 * a click.
 */
using Vistoran.Platform.Input;

namespace Vistoran.Platform.Interface;

/// <summary>The mouse's left button and wheel, and any number of fingers, each a pointer of its own.</summary>
public sealed class PointerInputModule : InputModule
{
    // In interface units.
    private const float DragThreshold = 8f;
    private const double DoubleClickSeconds = 0.35;

    private readonly PointerEvent _mouse = new();
    private readonly Dictionary<long, PointerEvent> _fingers = [];
    /// <summary>
    /// Where the pointer stood at the latest touch; while it stays there with no new press, the
    /// mouse is kept withdrawn.
    /// </summary>
    private Vector2? _lastTouch;

    public override void Process()
    {
        InputState input = InputState.Current;
        for (int i = 0; i < input.Touches.Count; i++)
        {
            ProcessFinger(input.Touches[i]);
            _lastTouch = input.PointerPosition;
        }

        // The system mirrors the first finger as the mouse, and leaves the mouse where the finger was lifted.
        if (input.Touches.Count > 0 || (input.PointerPosition == _lastTouch && !input.WasButtonPressed(0)))
        {
            Withdraw(_mouse);
            return;
        }

        _lastTouch = null;
        Process(_mouse, input.PointerPosition, input.WasButtonPressed(0), !input.IsButtonHeld(0));
        // The object pressed on keeps deciding the cursor while the button is held, even once the
        // pointer has left it.
        Control? control = (_mouse.PressedOn ?? _mouse.Hit?.Object)?.GetInParents<Control>();
        Cursors.Current.Shape = control is { IsInteractable: true } ? control.Cursor : CursorShape.Arrow;
        _mouse.Wheel = input.Wheel;
        if (input.Wheel != Vector2.Zero)
        {
            Offer<IScrollHandler>(_mouse.Hit?.Object, _mouse, static (handler, e) => handler.OnScroll(e));
        }
    }

    /// <summary>Lets go of everything without clicking it.</summary>
    internal void Withdraw()
    {
        Cursors.Current.Shape = CursorShape.Arrow;
        Withdraw(_mouse);
        foreach (PointerEvent finger in _fingers.Values)
        {
            Withdraw(finger);
        }

        _fingers.Clear();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Withdraw();
    }

    private void ProcessFinger(Touch touch)
    {
        if (!_fingers.TryGetValue(touch.Id, out PointerEvent? finger))
        {
            // Starting at the touch's own position makes the first Delta zero.
            _fingers[touch.Id] = finger = new PointerEvent { Position = touch.Position };
        }

        Process(finger, touch.Position, touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Ended);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            // An ended finger was already released, with any click, in Process, so this adds the
            // exits. A canceled one is released here and gets no click.
            Withdraw(finger);
            _fingers.Remove(touch.Id);
        }
    }

    private static void Process(PointerEvent e, Vector2 position, bool wentDown, bool isUp)
    {
        (e.Delta, e.Position, e.Hit) = (position - e.Position, position, EventSystem.Current.Raycast(position));
        ProcessMove(e);
        // A press goes no further this frame; a mouse button that is already up again is released
        // on the next one.
        if (wentDown)
        {
            Press(e);
        }
        else if (e.PressedOn is not null)
        {
            EventSystem.Current.IsPointerOverInterface = true;
            Drag(e);
            if (isUp)
            {
                Release(e);
            }
        }
    }

    private static void Press(PointerEvent e)
    {
        // Must read the previous press before the next line replaces it. A third press 0.2 s after
        // the second, and close to it, counts 3.
        bool repeats = Time.Now - e.PressTime < DoubleClickSeconds && !HasTravelled(e);
        (e.ClickCount, e.PressTime, e.PressPosition) = (repeats ? e.ClickCount + 1 : 1, Time.Now, e.Position);
        e.PressedOn = e.Hit?.Object;
        if (EventSystem.Current.Selected is { } selected && e.PressedOn?.IsWithin(selected) != true)
        {
            EventSystem.Current.Selected = null;
        }

        e.Pressed = FindHandler<IPointerPressHandler>(e.PressedOn);
        e.ClickTarget = FindHandler<IPointerClickHandler>(e.PressedOn);
        e.MayDrag = true;
        Send<IPointerPressHandler>(e.Pressed, e, static (handler, e) => handler.OnPointerDown(e));
    }

    private static void Drag(PointerEvent e)
    {
        // What follows the pointer from the press on, like a slider, need not wait to tell a drag from a click.
        if (e.MayDrag && (HasTravelled(e) || (e.Delta != Vector2.Zero && e.Pressed?.Get<Control>() is IDragHandler)))
        {
            // Spent on the first offer, so a declined drag is not offered again before the next
            // press, and the click stays possible.
            e.MayDrag = false;
            e.Dragged = Offer<IDragHandler>(e.PressedOn, e, static (handler, e) => handler.OnBeginDrag(e));
            e.ClickTarget = e.Dragged is null ? e.ClickTarget : null;
            // When another object takes the drag, the pressed one gets its up now; if it took the
            // drag itself, it waits for Release.
            if (e.Dragged is not null && e.Dragged != e.Pressed)
            {
                EndPress(e);
            }
        }

        Send<IDragHandler>(e.Dragged, e, static (handler, e) => handler.OnDrag(e));
    }

    /// <summary>
    /// The state is cleared before handlers run, so a handler that leads back here finds nothing
    /// left to end.
    /// </summary>
    private static void Release(PointerEvent e)
    {
        (SceneObject? target, SceneObject? dragged) = (e.ClickTarget, e.Dragged);
        (e.PressedOn, e.ClickTarget, e.Dragged) = (null, null, null);
        EndPress(e);
        Send<IDragHandler>(dragged, e, static (handler, e) => handler.OnEndDrag(e));
        if (target is not null && target == FindHandler<IPointerClickHandler>(e.Hit?.Object))
        {
            Click(target, e);
        }
    }

    private static void EndPress(PointerEvent e)
    {
        SceneObject? pressed = e.Pressed;
        e.Pressed = null;
        Send<IPointerPressHandler>(pressed, e, static (handler, e) => handler.OnPointerUp(e));
    }

    private static void Withdraw(PointerEvent e)
    {
        e.Hit = null;
        Release(e);
        ProcessMove(e);
    }

    private static bool HasTravelled(PointerEvent e) =>
        Vector2.Distance(e.Position, e.PressPosition) > DragThreshold * Screen.Current.Density;
}
