/*
 * Draws the icon with Skia from three vector outlines and hands the pixels to SDL as the window's
 * icon.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vistoran.Desktop.Windowing;

/// <summary>A lit archway on a dark tile.</summary>
internal static unsafe class WindowIcon
{
    /// <summary>
    /// The outlines in Apply are written in this 128-unit square, so changing the size alone would
    /// not scale them.
    /// </summary>
    private const int Size = 128;

    public static void Apply(SDL_Window* window)
    {
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Painted from back to front: each later shape covers part of the one before.
            Fill(canvas, "M32 4H96Q124 4 124 32V96Q124 124 96 124H32Q4 124 4 96V32Q4 4 32 4Z", 0xFF1B1D22);
            Fill(canvas, "M36 102V54A28 28 0 0 1 92 54V102Z", 0xFFF4EFE6);
            Fill(canvas, "M52 102V66A12 12 0 0 1 76 66V102Z", 0xFFC9973F);
        }

        // The surface borrows the bitmap's pixels, so it must be destroyed before the bitmap is.
        // On little-endian machines ABGR8888 has the same byte order as Skia's Rgba8888.
        SDL_Surface* surface =
            SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    private static void Fill(SKCanvas canvas, string outline, SKColor color)
    {
        using SKPath path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }
}
