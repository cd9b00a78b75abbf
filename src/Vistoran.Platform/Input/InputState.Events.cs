namespace Vistoran.Platform.Input;

// The window or a test sends events at any time, and each frame takes as many as it can show. A press and its release
// never share a frame, so a quick click is seen however slow the frames are.
public sealed partial class InputState
{
    private readonly Queue<InputEvent> _events = new();
    private bool _isPointerKnown;

    private enum EventKind
    {
        PointerMove,
        PointerLeave,
        Button,
        Wheel,
        Key,
        Text,
        Touch,
    }

    public void SendPointerMove(Vector2 position) => _events.Enqueue(new(EventKind.PointerMove, Point: position));

    /// <summary>The pointer has left the window: it is nowhere until it moves in again.</summary>
    public void SendPointerLeave() => _events.Enqueue(new(EventKind.PointerLeave));

    public void SendButton(int button, bool isDown) => _events.Enqueue(new(EventKind.Button, button, isDown));

    public void SendWheel(Vector2 notches) => _events.Enqueue(new(EventKind.Wheel, Point: notches));

    /// <summary>A press of a key that is already held counts as a repeat.</summary>
    public void SendKey(Key key, bool isDown)
    {
        if (key != Key.None)
        {
            _events.Enqueue(new(EventKind.Key, (int)key, isDown));
        }
    }

    public void SendText(string text) => _events.Enqueue(new(EventKind.Text, Text: text));

    public void SendTouch(long id, TouchPhase phase, Vector2 position) =>
        _events.Enqueue(new(EventKind.Touch, id, Point: position, Phase: phase));

    internal void BeginFrame()
    {
        _buttons.BeginFrame();
        _keys.BeginFrame();
        _keystrokes.Clear();
        PointerDelta = Wheel = Vector2.Zero;
        _touches.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < _touches.Count; i++)
        {
            _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }

        while (_events.TryPeek(out InputEvent next) && TryApply(next))
        {
            _events.Dequeue();
        }
    }

    private bool TryApply(InputEvent input)
    {
        switch (input.Kind)
        {
            case EventKind.PointerMove:
                return TryMovePointer(input.Point);
            case EventKind.PointerLeave when !_buttons.AnyChanged:
                (PointerPosition, _isPointerKnown) = (Outside, false);
                return true;
            case EventKind.Button:
                // The travel to a place belongs to the frame before the press there, or it would count as a drag.
                return (!input.IsDown || PointerDelta == Vector2.Zero) && _buttons.TrySet((int)input.Code, input.IsDown);
            case EventKind.Wheel:
                Wheel += input.Point;
                return true;
            case EventKind.Key:
                return TryApplyKey((Key)input.Code, input.IsDown);
            case EventKind.Text when !_buttons.AnyChanged:
                _keystrokes.Add(new Keystroke(Key.None, input.Text, IsShiftHeld, IsControlHeld));
                return true;
            case EventKind.Touch:
                return TryApplyTouch(input.Code, input.Phase, input.Point);
            default:
                return false;
        }
    }

    // A press or release is seen where it happened.
    private bool TryMovePointer(Vector2 position)
    {
        if (_buttons.AnyChanged)
        {
            return false;
        }

        PointerDelta += _isPointerKnown ? position - PointerPosition : Vector2.Zero;
        (PointerPosition, _isPointerKnown) = (position, true);
        return true;
    }

    // A modifier stays down for the frame of the key or click that it modified.
    private bool TryApplyKey(Key key, bool isDown)
    {
        bool releasesModifierTooSoon = !isDown && key >= Key.LeftShift && (_keystrokes.Count > 0 || _buttons.AnyChanged);
        if (releasesModifierTooSoon || !_keys.TrySet((int)key, isDown))
        {
            return false;
        }

        if (isDown)
        {
            _keystrokes.Add(new Keystroke(key, null, IsShiftHeld, IsControlHeld));
        }

        return true;
    }

    private bool TryApplyTouch(long id, TouchPhase phase, Vector2 position)
    {
        int index = _touches.Count - 1;
        while (index >= 0 && _touches[index].Id != id)
        {
            index--;
        }

        if (index >= 0)
        {
            Touch touch = _touches[index];
            if (touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary))
            {
                return false;
            }

            _touches[index] = new Touch(id, phase, position, touch.Delta + position - touch.Position);
        }
        else if (phase == TouchPhase.Began)
        {
            _touches.Add(new Touch(id, phase, position, Vector2.Zero));
        }

        if (_touches.Count > 0)
        {
            (PointerPosition, _isPointerKnown) = (_touches[0].Position, false);
        }

        return true;
    }

    private readonly record struct InputEvent(
        EventKind Kind,
        long Code = 0,
        bool IsDown = false,
        Vector2 Point = default,
        string? Text = null,
        TouchPhase Phase = default);
}
