namespace Vistoran.Platform.Input;

/// <summary>The pointer, keys and touches as they stand in this frame. Buttons are 0 left, 1 right and 2 middle.</summary>
public sealed partial class InputState
{
    private const float AxisPerUnit = 0.1f;

    private static readonly Vector2 Outside = new(-1f, -1f);

    private readonly List<Touch> _touches = [];
    private readonly List<Keystroke> _keystrokes = [];
    private Switches _buttons;
    private Switches _keys;

    public static InputState Current => Engine.Current.Input;

    /// <summary>
    /// In pixels from the bottom left, and off the screen before the pointer comes in and after it leaves. It follows the
    /// first touch while there is one.
    /// </summary>
    public Vector2 PointerPosition { get; private set; } = Outside;

    public Vector2 PointerDelta { get; private set; }

    /// <summary>Notches turned in this frame; y is positive away from the user.</summary>
    public Vector2 Wheel { get; private set; }

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>This frame's key presses, repeats and text, in order.</summary>
    public IReadOnlyList<Keystroke> Keystrokes => _keystrokes;

    /// <summary>Set while a text field has the focus. The keyboard axes then rest, and shortcuts should not fire.</summary>
    public bool IsTyping { get; set; }

    public bool IsAnythingHeld =>
        _buttons.AnyHeld || _keys.AnyHeld || _touches.Exists(static touch => touch.Phase < TouchPhase.Ended);

    public bool IsShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);
    public bool IsControlHeld => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);

    public bool IsButtonHeld(int button) => _buttons.IsHeld(button);

    public bool WasButtonPressed(int button) => _buttons.HasChanged(button) && _buttons.IsHeld(button);

    public bool WasButtonReleased(int button) => _buttons.HasChanged(button) && !_buttons.IsHeld(button);

    public bool IsHeld(Key key) => _keys.IsHeld((int)key);

    public bool WasPressed(Key key) => _keys.HasChanged((int)key) && IsHeld(key);

    public bool WasPressed(string button) => button == Axes.Submit && WasPressed(Key.Enter);

    public bool WasReleased(Key key) => _keys.HasChanged((int)key) && !IsHeld(key);

    /// <summary>The value of one of the <see cref="Axes"/>.</summary>
    public float GetAxis(string name) => name switch
    {
        Axes.Horizontal => Push(Key.D) - Push(Key.A),
        Axes.Vertical => Push(Key.W, Key.UpArrow) - Push(Key.S, Key.DownArrow),
        Axes.Strafe => Push(Key.E, Key.RightArrow) - Push(Key.Q, Key.LeftArrow),
        Axes.MouseX => PointerDelta.X * AxisPerUnit,
        Axes.MouseY => PointerDelta.Y * AxisPerUnit,
        Axes.MouseScrollWheel => Wheel.Y * AxisPerUnit,
        _ => throw new ArgumentException($"There is no input axis named \"{name}\"."),
    };

    private float Push(Key key, Key alternative = Key.None) =>
        !IsTyping && !IsControlHeld && (IsHeld(key) || IsHeld(alternative)) ? 1f : 0f;
}
