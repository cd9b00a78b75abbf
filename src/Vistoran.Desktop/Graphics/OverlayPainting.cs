/*
 * Keeps the overlays painted in a bitmap in memory and copies what changes to a texture of the
 * same size. Refresh compares each overlay's version with the one last painted, repaints inside
 * the union of the changed areas and uploads the rows concerned. It then examines the tiles
 * touched and rebuilds the mesh only if one became empty or filled. An instance serves one size,
 * so its owner makes another when the screen's size changes.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>The overlays as last painted at one screen size, and a mesh over just the tiles of it that show something.</summary>
internal sealed class OverlayPainting : IDisposable
{
    private const int Tile = 16;

    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;
    private readonly List<(IScreenOverlay Overlay, long Version)> _painted = [];
    private readonly int _columns;
    /// <summary>
    /// Row by row, with _columns to a row. All false at first, which agrees with the empty first
    /// Cover.
    /// </summary>
    private readonly bool[] _hasContent;

    public OverlayPainting(Device device, int width, int height)
    {
        // Skia fills and copies several times faster in this order of channels.
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        _canvas = new SKCanvas(_bitmap);
        _columns = TilesIn(width);
        _hasContent = new bool[_columns * TilesIn(height)];
        Picture = new TextureStorage(device, width, height, hasMipmaps: false);
        Picture.Filter(isSmooth: false);
    }

    public TextureStorage Picture { get; }

    /// <summary>In pixels from the top left.</summary>
    public Mesh Cover { get; private set; } = new();

    public void Refresh(List<IScreenOverlay> overlays)
    {
        SKRectI area = FindChange(overlays);
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        foreach (IScreenOverlay overlay in overlays)
        {
            // Unchanged overlays repaint as well, since the first one clears the area for all of
            // them.
            Paint(overlay, area, clears: overlay == overlays[0]);
        }

        // Whole rows are sent, however narrow the area is. At a width of 1920, each takes 7,680
        // bytes.
        Span<byte> rows = _bitmap.GetPixelSpan()[(area.Top * _bitmap.RowBytes)..(area.Bottom * _bitmap.RowBytes)];
        Picture.Write(rows, area.Top, format: PixelFormat.Bgra);
        if (FindContent(area))
        {
            Cover = BuildCover();
        }
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _bitmap.Dispose();
        Picture.Dispose();
    }

    /// <summary>
    /// Rounds up: 1080 pixels take 68 tiles, of which the last is half used.
    /// </summary>
    private static int TilesIn(int pixels) => (pixels + Tile - 1) / Tile;

    private SKRectI FindChange(List<IScreenOverlay> overlays)
    {
        var whole = new SKRect(0f, 0f, Picture.Width, Picture.Height);
        SKRect changed = _painted.Count == overlays.Count ? SKRect.Empty : whole;
        CollectionsMarshal.SetCount(_painted, overlays.Count);
        for (int i = 0; i < overlays.Count; i++)
        {
            if (_painted[i] != (overlays[i], overlays[i].Version))
            {
                // An overlay's own account of its change is enough only if it held this place
                // before. Otherwise the painting of the one it replaces has to go too.
                SKRect area = _painted[i].Overlay == overlays[i] ? overlays[i].ChangedArea ?? whole : whole;
                // A union with the empty rectangle would stretch the area to the origin.
                changed = changed.IsEmpty ? area : SKRect.Union(changed, area);
                _painted[i] = (overlays[i], overlays[i].Version);
            }
        }

        return SKRectI.Ceiling(SKRect.Intersect(changed, whole), outwards: true);
    }

    private void Paint(IScreenOverlay overlay, SKRectI area, bool clears)
    {
        int saved = _canvas.Save();
        _canvas.ClipRect(area);
        if (clears)
        {
            _canvas.Clear();
        }

        try
        {
            overlay.Paint(_canvas);
        }
        catch (Exception exception)
        {
            Log.Failure("Painting the interface", exception);
        }

        // Drops the clip and whatever the overlay did to the canvas, even if it threw between a
        // save and its restore.
        _canvas.RestoreToCount(saved);
    }

    // True when some tile became empty or stopped being so.
    private bool FindContent(SKRectI area)
    {
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(_bitmap.GetPixelSpan());
        (int width, int height, bool hasChanged) = (Picture.Width, Picture.Height, false);
        for (int row = area.Top / Tile; row < TilesIn(area.Bottom); row++)
        {
            for (int column = area.Left / Tile; column < TilesIn(area.Right); column++)
            {
                bool hasContent = false;
                // Reads the whole tile, as content may remain in it outside the changed area.
                for (int y = row * Tile; y < Math.Min((row + 1) * Tile, height) && !hasContent; y++)
                {
                    hasContent =
                        pixels.Slice(y * width + column * Tile, Math.Min(Tile, width - column * Tile)).ContainsAnyExcept(0u);
                }

                hasChanged |= _hasContent[row * _columns + column] != hasContent;
                _hasContent[row * _columns + column] = hasContent;
            }
        }

        return hasChanged;
    }

    // One quad for each run of tiles, over as many rows as have the same runs.
    private Mesh BuildCover()
    {
        var builder = new MeshBuilder();
        var size = new Vector2(Picture.Width, Picture.Height);
        for (int top = 0, bottom = 1; top < TilesIn(Picture.Height); top = bottom++)
        {
            ReadOnlySpan<bool> tiles = _hasContent.AsSpan(top * _columns, _columns);
            // Rows A, A, B give one band from 0 to 2 and another from 2 to 3. Past the last row
            // the span is empty and matches nothing, which ends the loop.
            while (_hasContent.AsSpan(bottom * _columns).StartsWith(tiles))
            {
                bottom++;
            }

            foreach (Range run in tiles.Split(false))
            {
                var min = new Vector2(run.Start.Value, top) * Tile;
                var max = new Vector2(run.End.Value, bottom) * Tile;
                // Neighbouring empty tiles yield empty ranges. With content in tiles 1, 2 and 5 of
                // six, the split gives 0..0, 1..3, 4..4 and 5..6, and two of these become quads.
                if (max.X > min.X)
                {
                    builder.AddQuad(
                        new Vector3(min, 0f), new(min.X, max.Y, 0f), new(max, 0f), new(max.X, min.Y, 0f),
                        Rect.Between(min / size, max / size));
                }
            }
        }

        return builder.Build();
    }
}
