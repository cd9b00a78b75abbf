/*
 * Paints on the calling thread and uploads the result whole, so one Advance satisfies both a new
 * version and a larger size. IsWanting and Advance share Side, which keeps them agreed on the
 * size.
 */
using SkiaSharp;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>A painted texture, painted again when it changes or is seen from nearer than it was painted for.</summary>
internal sealed class ResidentPainting(Device device, PaintedTexture painting) : ResidentTexture(painting)
{
    // Painting happens within a frame, so it is bounded more tightly than decoding.
    private const float MostPixels = 2048 * 1024;
    private const int SmallestSide = 64;

    private int _version;

    public override bool IsPremultiplied => true;
    public override bool IsWanting => Storage is null || _version != painting.Version || Storage.LongestSide < Side;
    public override bool IsOversized => Storage?.LongestSide > 2 * Side;

    private int Side
    {
        // Powers of two keep a slow approach from repainting at every step: 300 needed gives 512.
        // The pixel limit may cut that down: 4096 x 1024 at full need becomes 2896 x 724.
        get
        {
            float most = SourceSide * MathF.Sqrt(MostPixels / painting.Width / painting.Height);
            uint needed = BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(NeededSide, SmallestSide, LargestSide));
            return (int)Math.Min(needed, Math.Min(most, device.MaxTextureSize));
        }
    }

    public override void Advance(Deadline deadline)
    {
        // Noted before painting, so that a change made meanwhile still counts as new.
        _version = painting.Version;
        (int width, int height) = (Scaled(painting.Width), Scaled(painting.Height));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            painting.Paint(canvas, width, height);
        }

        // The chain owns the bitmap and frees it. Without a deadline, Upload finishes in one call
        // and never returns null.
        using var chain = new MipChain(bitmap);
        Storage = chain.Upload(device, Deadline.Never);
    }

    /// <summary>
    /// Widened to long against overflow; at least 1, so a very thin painting keeps a row.
    /// </summary>
    private int Scaled(int side) => (int)Math.Max((long)side * Side / SourceSide, 1);
}
