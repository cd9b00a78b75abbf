/*
 * Starts SDL's video, opens a resizable OpenGL window and tracks the pixel density and refresh
 * rate of the display it is on. The constructor calls StartVideo first, because hints and context
 * attributes must be set before the window exists, and shows the window last. ReportSize passes
 * size and scale to the engine's Screen and stores the rest, so density and refresh rate keep
 * their starting values until its first call. Dispose takes everything down, including SDL itself.
 */
using SDL;
using Vistoran.Desktop.Launching;
using static SDL.SDL3;

namespace Vistoran.Desktop.Windowing;

/// <summary>The program's window, with its OpenGL context current on the thread that made it.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const string Title = "Vistoran";
    private const float UsualFramesPerSecond = 60f;
    /// <summary>
    /// Also the lowest refresh rate that ReportSize accepts from a display.
    /// </summary>
    private const float HiddenFramesPerSecond = 20f;

    private readonly SDL_GLContextState* _context;
    private bool _keepsAwake;
    private float _refreshRate = UsualFramesPerSecond;

    public Window((int Width, int Height)? size)
    {
        StartVideo();
        (int width, int height) = size ?? DefaultSize();
        // Hidden until the swap interval, smallest size and icon are set, so it never appears half
        // prepared.
        Handle = SDL_CreateWindow(Title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        // A failed window leaves the context null too, so the one check below covers both
        // failures.
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
        {
            throw new StartupException($"This display offers no OpenGL 3.3 ({SDL_GetError()}).");
        }

        // Swaps wait for the display's refresh. This acts on the current context, so it must
        // follow the context's creation.
        SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(Handle, CommandLine.SmallestSide, CommandLine.SmallestSide);
        WindowIcon.Apply(Handle);
        SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle { get; }

    /// <summary>Pixels per unit of the system's window coordinates.</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>As many frames as anybody can see.</summary>
    public float FramesPerSecond =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0
            ? HiddenFramesPerSecond
            : _refreshRate;

    public static nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Tells the engine the window's size and density as they are now.</summary>
    public void ReportSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        // SDL answers 0 when it can't tell the scale or density, and a factor of 0 would wipe out
        // whatever is multiplied by it; 1 stands in.
        Screen.Current.Resize(width, height, PositiveOr(SDL_GetWindowDisplayScale(Handle), 1f));
        PixelsPerUnit = PositiveOr(SDL_GetWindowPixelDensity(Handle), 1f);
        SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
        // An unknown rate is reported as 0 and becomes 60, as does any rate under 20; 144 is kept.
        _refreshRate = mode is not null && mode->refresh_rate >= HiddenFramesPerSecond
            ? mode->refresh_rate
            : UsualFramesPerSecond;
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void KeepAwake(bool keepsAwake)
    {
        // SDL is called only when the wish changes, so repeating the same value costs nothing.
        if (keepsAwake != _keepsAwake)
        {
            _keepsAwake = keepsAwake;
            _ = keepsAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    public void Dispose()
    {
        // The context goes before its window, and both before SDL_Quit, which ends the library
        // they depend on.
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, "1.0", "vistoran");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // SDL would otherwise hold the screen saver off from the start, and _keepsAwake, which
        // begins false, would be wrong.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // The click that brings the window to the front also counts as a click inside it.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Mouse and touch each reach the engine as themselves; SDL's imitations would make every press count twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");

        // Left to itself, SDL falls back on drawing off screen, where nobody can see it. SDL_VIDEO_DRIVER still overrides this.
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHint(
                SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException("There is no display to open a window on. Check DISPLAY or WAYLAND_DISPLAY.");
        }

        // SDL reads these when it creates the window and context, so they come after SDL_Init and
        // before SDL_CreateWindow.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    private static (int, int) DefaultSize()
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        // At a content scale of 1.5 this asks for 1920 by 1080; with 1920 by 1040 usable, the
        // height drops to 1040. Each side is limited by itself, so the proportions may change.
        var size = new Vector2(1280f, 720f) * PositiveOr(SDL_GetDisplayContentScale(display), 1f);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            size = Vector2.Min(size, new Vector2(room.w, room.h));
        }

        return ((int)size.X, (int)size.Y);
    }

    private static float PositiveOr(float value, float fallback) => value > 0f ? value : fallback;
}
