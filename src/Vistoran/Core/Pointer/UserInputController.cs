namespace Vistoran.Core;

/// <summary>Gives each pointer button one click state a frame, so that all controllers agree on what a click is.</summary>
public sealed class UserInputController : Component
{
    /// <summary>In pixels.</summary>
    public const float CATCH_DISTANCE = 25f;

    public const float CATCH_TIME = 0.25f;
    public const float CATCH_DOUBLE_CLICK_TIME = 0.35f;

    public event Action<int, ClickType>? OnClickEvent;

    public Dictionary<int, MouseButtonInfo> MouseButtons { get; } = new() { [0] = new(), [1] = new(), [2] = new() };

    public ClickType GetClickState(int button) => MouseButtons[button].ClickState;

    public bool ButtonHasStateInFrame(int button, ClickType state) => GetClickState(button) == state;

    protected override void Update()
    {
        InputState input = InputState.Current;
        foreach ((int button, MouseButtonInfo info) in MouseButtons)
        {
            ClickType? state =
                input.WasButtonPressed(button) || HasTouch(input, TouchPhase.Began) ? Press(info, input.PointerPosition)
                : input.WasButtonReleased(button) || HasTouch(input, TouchPhase.Ended) ? Release(info, input.PointerPosition)
                : input.IsButtonHeld(button) || HasTouch(input, TouchPhase.Stationary) ? Hold(info)
                : ClickType.NoClick;
            info.ClickState = state ?? info.ClickState;
            if (state is { } reported and not ClickType.NoClick)
            {
                OnClickEvent?.Invoke(button, reported);
            }
        }
    }

    private static ClickType Press(MouseButtonInfo info, Vector2 pointer)
    {
        (info.LastButtonDownTime, info.LastButtonDownLocation) = (Time.Now, pointer);
        info.DoubleClickReady = !info.SeenDoubleClick && Time.Now - info.LastButtonReleaseTime < CATCH_DOUBLE_CLICK_TIME;
        info.SeenLongClick = false;
        return ClickType.Down;
    }

    /// <summary>None for a release that is too late or too far away to be a click.</summary>
    private static ClickType? Release(MouseButtonInfo info, Vector2 pointer)
    {
        info.LastButtonReleaseTime = Time.Now;
        if (Time.Now - info.LastButtonDownTime >= CATCH_TIME || !IsNear(pointer, info.LastButtonDownLocation))
        {
            return null;
        }

        info.SeenDoubleClick = info.DoubleClickReady && IsNear(pointer, info.LastButtonClickLocation);
        if (info.SeenDoubleClick)
        {
            info.DoubleClickReady = false;
            return ClickType.DoubleClick;
        }

        info.LastButtonClickLocation = pointer;
        return ClickType.SingleClick;
    }

    private static ClickType Hold(MouseButtonInfo info)
    {
        if (info.SeenLongClick || Time.Now - info.LastButtonDownTime <= CATCH_TIME)
        {
            return ClickType.Pressed;
        }

        info.SeenLongClick = true;
        return ClickType.LongClick;
    }

    private static bool IsNear(Vector2 pointer, Vector2 earlier) => Vector2.Distance(pointer, earlier) < CATCH_DISTANCE;

    private static bool HasTouch(InputState input, TouchPhase phase)
    {
        for (int i = 0; i < input.Touches.Count; i++)
        {
            if (input.Touches[i].Phase == phase)
            {
                return true;
            }
        }

        return false;
    }
}
