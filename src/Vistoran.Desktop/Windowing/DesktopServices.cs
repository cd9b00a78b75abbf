/*
 * Serves the engine's clipboard, text entry and browser requests through SDL for one window. Begin
 * and End bracket a spell of text entry, and SDL sends text events only between them.
 */
using SDL;
using Vistoran.Platform.Input;
using Vistoran.Platform.Web;
using static SDL.SDL3;

namespace Vistoran.Desktop.Windowing;

/// <summary>The small things a desktop does for a window.</summary>
internal sealed unsafe class DesktopServices(Window window) : IClipboard, ITextEntry, IBrowser
{
    string IClipboard.Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    void ITextEntry.Begin(Rect area, bool isPassword)
    {
        // An input method puts its candidates beside this area.
        float scale = 1f / window.PixelsPerUnit;
        // SDL wants window units from the top left, while the area is in the engine's pixels from
        // the bottom left. With a height of 1600, a top edge at 1500 and 2 pixels per unit, y is
        // (1600 - 1500) / 2 = 50.
        var place = new SDL_Rect
        {
            x = (int)(area.X * scale),
            y = (int)((Screen.Current.Height - area.Max.Y) * scale),
            w = (int)(area.Width * scale),
            h = (int)(area.Height * scale),
        };
        SDL_SetTextInputArea(window.Handle, &place, cursor: 0);

        SDL_PropertiesID properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)(isPassword
            ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN
            : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT));
        // The input type is read as text entry starts, so it has to be set before. The property
        // set belongs to this method, and each Begin would leak one if it were not destroyed.
        SDL_StartTextInputWithProperties(window.Handle, properties);
        SDL_DestroyProperties(properties);
    }

    void ITextEntry.End() => SDL_StopTextInput(window.Handle);

    void IBrowser.Open(Uri address)
    {
        // A failure is only logged, so the caller does not learn of it.
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"Could not open {address} in a browser: {SDL_GetError()}");
        }
    }
}
