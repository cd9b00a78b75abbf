/*
 * Keeps one entry for each texture asked for, with its image, the size and version last requested
 * and the frame of its last use. Get drives everything: it collects a finished decoding, starts
 * another when the texture has changed or is shown larger, and hands out what the entry holds
 * meanwhile. Encoded pictures are decoded in the background, while pixel and painted textures are
 * turned into images at once. New images pass through Store, which disposes of the one replaced
 * and then trims the cache.
 */
using SkiaSharp;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Interface;

/// <summary>Textures made ready for the interface to paint: no larger than they are shown, and kept within a budget.</summary>
internal sealed class ImageCache : EngineService
{
    /// <summary>
    /// A soft limit of 64 MiB: images used in this frame or the last stay even above it.
    /// </summary>
    private const long BudgetBytes = 64 << 20;

    // Sizes go up in steps, so that resizing a window does not decode for every pixel.
    private const int SizeStep = 128, LongestSide = 4096;

    private readonly Dictionary<Texture, Entry> _entries = [];

    public static ImageCache Current => Engine.Current.Get<ImageCache>();

    public bool IsDecoding(Texture texture) => _entries.GetValueOrDefault(texture)?.Decoding is { IsCompleted: false };

    /// <summary>The best there is for now; null while a first decoding runs, and for a picture that cannot be read.</summary>
    public SKImage? Get(Texture texture, float shownPixels, out bool isFinal)
    {
        if (!_entries.TryGetValue(texture, out Entry? entry))
        {
            _entries[texture] = entry = new Entry();
        }

        entry.LastUsed = Time.Frame;
        if (entry.Decoding is { IsCompleted: true } done)
        {
            entry.Decoding = null;
            Store(entry, Finished.ResultOrDefault(done));
        }

        // Rounds up to a step: 300 pixels become 384, and nothing goes beyond 4096.
        int side = Math.Min((int)MathF.Ceiling(MathF.Min(shownPixels, LongestSide) / SizeStep) * SizeStep, LongestSide);
        // A painted texture can be drawn at any size; the others have no more detail than their
        // own longest side.
        side = texture is PaintedTexture ? side : Math.Min(side, Math.Max(texture.Width, texture.Height));
        // A smaller request keeps the larger image. Side and version are noted before the work
        // starts, so a picture that fails is not tried again each frame.
        if (entry.Decoding is null && (entry.Side < side || entry.Version != texture.Version))
        {
            (entry.Side, entry.Version) = (side, texture.Version);
            Prepare(entry, texture, side);
        }

        isFinal = entry.Decoding is null;
        return entry.Image;
    }

    protected internal override void Shutdown()
    {
        foreach (Entry entry in _entries.Values)
        {
            entry.Image?.Dispose();
        }
    }

    private static SKImage? Decode(ImageTexture texture, int side)
    {
        using SKBitmap? bitmap = ImageCodec.DecodeBitmap(texture.ReadEncoded(), side);
        // Lets the image share the pixels instead of copying them.
        bitmap?.SetImmutable();
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }

    private static SKImage Paint(PaintedTexture texture, int side)
    {
        float scale = (float)side / Math.Max(texture.Width, texture.Height);
        // At least one pixel each way: 1000 by 2 at side 128 would otherwise be 128 by 0.
        var size = new SKImageInfo(Math.Max((int)(texture.Width * scale), 1), Math.Max((int)(texture.Height * scale), 1));
        using SKSurface surface = SKSurface.Create(size);
        texture.Paint(surface.Canvas, size.Width, size.Height);
        return surface.Snapshot();
    }

    private void Prepare(Entry entry, Texture texture, int side)
    {
        switch (texture)
        {
            case ImageTexture encoded:
                entry.Decoding = BackgroundWork.Current.Run(() => Decode(encoded, side));
                break;
            case PixelTexture pixels:
                Store(entry, pixels.ToImage());
                break;
            case PaintedTexture painted:
                Store(entry, Paint(painted, side));
                break;
        }
    }

    private void Store(Entry entry, SKImage? image)
    {
        entry.Image?.Dispose();
        entry.Image = image;
        long bytes = 0;
        foreach ((Texture texture, Entry kept) in _entries.OrderByDescending(static pair => pair.Value.LastUsed).ToList())
        {
            // Entries without an image yet are charged too, at half a square of four-byte pixels:
            // side 1024 counts as 2 MiB.
            bytes += Math.Max(kept.Image?.Info.BytesSize64 ?? 0, 4L * kept.Side * kept.Side / 2);
            // The walk goes from newest to oldest, so the entries longest unused are dropped.
            if (bytes > BudgetBytes && kept.LastUsed < Time.Frame - 1)
            {
                kept.Image?.Dispose();
                _entries.Remove(texture);
            }
        }
    }

    private sealed class Entry
    {
        public SKImage? Image;
        public Task<SKImage?>? Decoding;
        /// <summary>
        /// The longest side asked for, not the size that came out.
        /// </summary>
        public int Side;
        public int Version;
        public long LastUsed;
    }
}
