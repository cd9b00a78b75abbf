using SDL;
using Vistoran.Platform.Input;
using static SDL.SDL3;

namespace Vistoran.Desktop.Windowing;

/// <summary>Keeps the system's pointer looking as the engine wishes.</summary>
internal sealed unsafe class SystemCursor : IDisposable
{
    private SDL_Cursor* _cursor;
    private CursorShape _shape;
    private CursorImage? _image;

    public void Show(Cursors wish)
    {
        if (wish.Shape == _shape && wish.Image == _image)
        {
            return;
        }

        (_shape, _image) = (wish.Shape, wish.Image);
        SDL_Cursor* next = _shape switch
        {
            CursorShape.Hand => SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER),
            CursorShape.Text => SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT),
            _ => _image is null ? null : Create(_image),
        };
        SDL_SetCursor(next is null ? SDL_GetDefaultCursor() : next);
        SDL_DestroyCursor(_cursor);
        _cursor = next;
    }

    public void Dispose() => SDL_DestroyCursor(_cursor);

    private static SDL_Cursor* Create(CursorImage image)
    {
        fixed (byte* pixels = image.Pixels.AsSpan(0, image.Width * image.Height * 4))
        {
            SDL_Surface* surface =
                SDL_CreateSurfaceFrom(
                    image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, image.Width * 4);
            SDL_Cursor* cursor = SDL_CreateColorCursor(surface, image.HotSpotX, image.HotSpotY);
            SDL_DestroySurface(surface);
            return cursor;
        }
    }
}
