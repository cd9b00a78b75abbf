using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vistoran.Desktop.Graphics;

/// <summary>
/// A picture and its ever smaller halves, on their way to the GPU. Any thread may make one; it is then handed over a
/// strip at a time, so that a huge picture holds up no frame.
/// </summary>
internal sealed class MipChain : IDisposable
{
    private const int StripBytes = 1 << 20;

    private readonly List<SKBitmap> _levels;
    private TextureStorage? _storage;
    private int _level;
    private int _row;

    /// <summary>Takes over a bitmap of four bytes a pixel.</summary>
    public MipChain(SKBitmap picture)
    {
        _levels = [picture];
        while (_levels[^1] is var larger && Math.Max(larger.Width, larger.Height) > 1)
        {
            _levels.Add(Halve(larger));
        }
    }

    /// <summary>Uploads until the time is up, one strip at least. Gives the texture away once it is complete.</summary>
    public TextureStorage? Upload(Device device, Deadline deadline)
    {
        _storage ??= new TextureStorage(device, _levels[0].Width, _levels[0].Height, hasMipmaps: true);
        do
        {
            SKBitmap level = _levels[_level];
            int rows = Math.Min(Math.Max(StripBytes / level.RowBytes, 1), level.Height - _row);
            _storage.Write(level.GetPixelSpan().Slice(_row * level.RowBytes, rows * level.RowBytes), _row, _level);
            (_level, _row) = _row + rows == level.Height ? (_level + 1, 0) : (_level, _row + rows);
        }
        while (_level < _levels.Count && (!deadline.HasPassed || _levels[_level].ByteCount < StripBytes));

        if (_level < _levels.Count)
        {
            return null;
        }

        (TextureStorage complete, _storage) = (_storage, null);
        return complete;
    }

    public void Dispose()
    {
        _storage?.Dispose();
        _levels.ForEach(static level => level.Dispose());
    }

    private static SKBitmap Halve(SKBitmap larger)
    {
        (int width, int height) = (larger.Width, larger.Height);
        var half = new SKBitmap(new SKImageInfo(Math.Max(width / 2, 1), Math.Max(height / 2, 1), SKColorType.Rgba8888));
        ReadOnlySpan<uint> from = MemoryMarshal.Cast<byte, uint>(larger.GetPixelSpan());
        Span<uint> to = MemoryMarshal.Cast<byte, uint>(half.GetPixelSpan());
        int halfWidth = half.Width;
        int halfHeight = half.Height;
        int right = width > 1 ? 1 : 0;
        int down = height > 1 ? width : 0;
        for (int y = 0; y < halfHeight; y++)
        {
            for (int x = 0; x < halfWidth; x++)
            {
                int at = 2 * (y * width + x);
                ulong sum =
                    Spread(from[at]) + Spread(from[at + right]) + Spread(from[at + down]) + Spread(from[at + down + right]);
                ulong mean = (sum + 0x0002_0002_0002_0002) >> 2 & 0x00FF_00FF_00FF_00FF;
                to[y * halfWidth + x] = (uint)(mean | mean >> 24);
            }
        }

        return half;
    }

    // Gives each channel sixteen bits, so that all four are summed at once.
    private static ulong Spread(uint pixel) => (pixel | (ulong)pixel << 24) & 0x00FF_00FF_00FF_00FF;
}
