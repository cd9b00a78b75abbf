/*
 * Translates SDL's key codes into the engine's keys with one switch that keeps no state, so a
 * key's press and release give the same result as long as their codes agree. Codes that are not
 * listed become Key.None.
 */
using SDL;
using Vistoran.Platform.Input;
using static SDL.SDL_Keycode;

namespace Vistoran.Desktop.Windowing;

/// <summary>
/// Letters are mapped by distance: SDLK_C is 2 past SDLK_A and gives Key.A + 2. Key must therefore
/// keep A to Z together and in order.
/// </summary>
internal static class KeyMap
{
    /// <summary>Keys go by what is printed on them, so that a shortcut is where its letter is on every layout.</summary>
    public static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        SDLK_UP => Key.UpArrow,
        SDLK_DOWN => Key.DownArrow,
        SDLK_LEFT => Key.LeftArrow,
        SDLK_RIGHT => Key.RightArrow,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_SPACE => Key.Space,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB or SDLK_LEFT_TAB => Key.Tab,
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFTBRACKET => Key.LeftBracket,
        SDLK_RIGHTBRACKET => Key.RightBracket,
        SDLK_LSHIFT => Key.LeftShift,
        SDLK_RSHIFT => Key.RightShift,
        SDLK_LCTRL => Key.LeftControl,
        SDLK_RCTRL => Key.RightControl,
        SDLK_LALT => Key.LeftAlt,
        SDLK_RALT => Key.RightAlt,
        _ => Key.None,
    };
}
