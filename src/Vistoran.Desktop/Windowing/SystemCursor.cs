/*
 * Compares the engine's wish with what is on show and builds a new SDL cursor only when it
 * differs, so Show can be called often at little cost. The object owns the cursor it made last,
 * and frees it when the next one replaces it or on Dispose.
 */
using SDL;
using Vistoran.Platform.Input;
using static SDL.SDL3;

namespace Vistoran.Desktop.Windowing;

/// <summary>Keeps the system's pointer looking as the engine wishes.</summary>
internal sealed unsafe class SystemCursor(Window window) : IDisposable
{
    /// <summary>
    /// SDL names packed formats from the highest bits down, so on a little-endian machine the bytes
    /// lie in memory as red, green, blue, alpha.
    /// </summary>
    private const SDL_PixelFormat Rgba = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    /// <summary>
    /// Null while the default pointer shows, which SDL owns.
    /// </summary>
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
        // The new cursor is set before the old one is destroyed, because destroying the one on
        // show makes SDL fall back to the default pointer.
        SDL_SetCursor(next is null ? SDL_GetDefaultCursor() : next);
        SDL_DestroyCursor(_cursor);
        _cursor = next;
    }

    public void Dispose() => SDL_DestroyCursor(_cursor);

    // Some systems measure in pixels and need a larger cursor; the others pick the dense picture themselves.
    private SDL_Cursor* Create(CursorImage image)
    {
        int side = image.Size * CursorImage.PixelsPerUnit;
        // With a density of 2, a cursor of size 32 is shown 64 wide at one pixel per unit, but 32
        // wide at two.
        float scale = Screen.Current.Density / window.PixelsPerUnit;
        int shownSide = (int)(image.Size * scale);
        fixed (byte* pixels = image.Pixels.AsSpan(0, side * side * 4))
        {
            SDL_Surface* dense = SDL_CreateSurfaceFrom(side, side, Rgba, (nint)pixels, side * 4);
            SDL_Surface* plain = SDL_ScaleSurface(dense, shownSide, shownSide, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
            // The dense surface only borrows the pinned pixels, which may move after this block.
            // The duplicate has its own copy and can outlive it.
            SDL_Surface* kept = SDL_DuplicateSurface(dense);
            SDL_AddSurfaceAlternateImage(plain, kept);
            SDL_Cursor* cursor = SDL_CreateColorCursor(plain, (int)(image.HotSpotX * scale), (int)(image.HotSpotY * scale));
            // The plain surface holds its own reference to the alternate image, so these calls
            // give up only the references taken here.
            SDL_DestroySurface(plain);
            SDL_DestroySurface(kept);
            SDL_DestroySurface(dense);
            return cursor;
        }
    }
}
