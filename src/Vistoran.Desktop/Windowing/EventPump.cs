/*
 * Drains SDL's queue on each call to Pump and passes what matters to InputState, the window or the
 * engine. Positions are converted on the way, and events that match no case are dropped.
 */
using SDL;
using Vistoran.Platform.Input;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vistoran.Desktop.Windowing;

/// <summary>
/// Hands the system's events to the engine. The system measures from the top left, the engine from the bottom left.
/// </summary>
internal sealed unsafe class EventPump(Window window)
{
    private readonly InputState _input = InputState.Current;

    public void Pump()
    {
        SDL_Event next;
        // Takes all that has queued up, so that input does not lag behind by a frame for each
        // event.
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                Engine.Current.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED
                or SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                window.ReportSize();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // Their releases will go to another window, and the visitor would walk on for ever.
                Array.ForEach(Enum.GetValues<Key>(), key => InputState.Current.SendKey(key, isDown: false));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                _input.SendPointerLeave();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MovePointer(e.motion.x, e.motion.y);
                break;
            // Buttons without a number here, such as the side ones, fail the condition and are
            // ignored, both down and up.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button:
                // The pointer moves first, so that the press or release lands where it happened
                // even if no motion event came before it.
                MovePointer(e.button.x, e.button.y);
                _input.SendButton(button, e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                _input.SendWheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                // Keys that the map does not know are sent as Key.None. A held key repeats as
                // further down events, which are passed on as well.
                _input.SendKey(KeyMap.KeyOf(e.key.key), e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                _input.SendText(text);
                break;
            // Only touch screens count as touches. A trackpad's fingers already move the pointer,
            // and would otherwise act twice. Finger positions run from 0 to 1 from the top left,
            // so y = 0.25 on a screen 800 high becomes (1 - 0.25) * 800 = 600.
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED
                when SDL_GetTouchDeviceType(e.tfinger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT:
                _input.SendTouch(
                    (long)e.tfinger.fingerID, PhaseOf(e.Type), new Vector2(e.tfinger.x, 1f - e.tfinger.y) * Screen.Current.Size);
                break;
        }
    }

    /// <summary>
    /// Scales window units to the engine's pixels and flips y. The 1 keeps the result on a pixel
    /// row: with a height of 800 and one pixel per unit, y = 0 gives 799 and y = 799 gives 0.
    /// </summary>
    private void MovePointer(float x, float y) =>
        _input.SendPointerMove(new Vector2(x * window.PixelsPerUnit, Screen.Current.Height - 1f - y * window.PixelsPerUnit));

    private static int? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => 0,
        SDLButton.SDL_BUTTON_RIGHT => 1,
        SDLButton.SDL_BUTTON_MIDDLE => 2,
        _ => null,
    };

    /// <summary>
    /// Handle passes only the four finger events, so the last arm stands for a cancelled touch.
    /// </summary>
    private static TouchPhase PhaseOf(SDL_EventType type) => type switch
    {
        SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
        SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
        SDL_EVENT_FINGER_UP => TouchPhase.Ended,
        _ => TouchPhase.Canceled,
    };
}
