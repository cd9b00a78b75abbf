namespace Vistoran.Core;

/// <summary>Gives each pointer button one click state a frame, so that all controllers agree on what a click is.</summary>
public sealed class UserInputController : Component
{
    /// <summary>In pixels.</summary>
    public const float CATCH_DISTANCE = 25f;

    public const float CATCH_TIME = 0.25f;
    public const float CATCH_DOUBLE_CLICK_TIME = 0.35f;

    private long _claimedInFrame = long.MinValue;

    public event Action<int, ClickType>? OnClickEvent;

    public Dictionary<int, MouseButtonInfo> MouseButtons { get; } = new() { [0] = new(), [1] = new(), [2] = new() };

    /// <summary>Whether the primary button belongs to a placement. It then makes no clicks, and turns no view.</summary>
    public bool IsClaimed => _claimedInFrame >= Time.Frame - 1;

    public static bool WasPressed(int button) =>
        InputState.Current.WasButtonPressed(button) || HasTouch(InputState.Current, TouchPhase.Began);

    public static bool WasReleased(int button) =>
        InputState.Current.WasButtonReleased(button) || HasTouch(InputState.Current, TouchPhase.Ended);

    /// <summary>Takes the primary button up to the next frame and, if it is down by then, until it has been released.</summary>
    public void Claim() => _claimedInFrame = Time.Frame;

    public ClickType GetClickState(int button) => MouseButtons[button].ClickState;

    public bool ButtonHasStateInFrame(int button, ClickType state) => GetClickState(button) == state;

    protected override void Update()
    {
        InputState input = InputState.Current;
        if (IsClaimed && (input.IsButtonHeld(0) || input.Touches.Count > 0))
        {
            Claim();
        }

        foreach ((int button, MouseButtonInfo info) in MouseButtons)
        {
            ClickType? state =
                button == 0 && IsClaimed ? ClickType.NoClick
                : WasPressed(button) ? Press(info, input.PointerPosition)
                : WasReleased(button) ? Release(info, input.PointerPosition)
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
