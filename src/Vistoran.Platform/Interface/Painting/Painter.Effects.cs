using SkiaSharp;

namespace Vistoran.Platform.Interface;

internal sealed partial class Painter
{
    // An animated shadow would otherwise fill the cache without end.
    private const int MostCached = 64;

    private readonly SKPath?[] _slices = new SKPath?[361];

    /// <summary>The shadow around a box. It is left out under a translucent fill, which it would darken.</summary>
    public void Draw(Shadow shadow, Rect box, float radius, Color fill)
    {
        _canvas.Save();
        if (fill.A * _opacity < 1f)
        {
            _canvas.ClipRoundRect(Rounded(box, radius), SKClipOperation.Difference, antialias: true);
        }

        _fill.MaskFilter = BlurOf(shadow);
        Fill(box with { Y = box.Y + shadow.Drop }, radius, Color.Black with { A = shadow.Strength });
        _fill.MaskFilter = null;
        _canvas.Restore();
    }

    public void Draw(SKImage image, Rect box)
    {
        bool isMuchLarger = !image.IsTextureBacked && image.Width > box.Width * Density * 1.5f;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, isMuchLarger ? SKMipmapMode.Linear : SKMipmapMode.None);
        _canvas.DrawImage(image, ToSkia(box), sampling, With(_fill, Color.White));
    }

    /// <summary>Rubs out what has been painted, so that what lies under the interface shows.</summary>
    public void CutHole(Rect box, float radius)
    {
        _fill.BlendMode = SKBlendMode.DstOut;
        Fill(box, radius, Color.Black);
        _fill.BlendMode = SKBlendMode.SrcOver;
    }

    /// <summary>Keeps what follows within a slice of the box, clockwise from the top.</summary>
    public void ClipToSlice(Rect box, float fraction)
    {
        int degrees = (int)(360f * fraction);
        SKMatrix place = _canvas.TotalMatrix;
        _canvas.Translate(box.Center.X, box.Center.Y);
        _canvas.Scale(MathF.Max(box.Width, box.Height));
        _canvas.ClipPath(_slices[degrees] ??= Slice(degrees), antialias: true);
        _canvas.SetMatrix(place);
    }

    private static SKPath Slice(int degrees)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0f, 0f);
        builder.ArcTo(new SKRect(-1f, -1f, 1f, 1f), -90f, degrees, forceMoveTo: false);
        return builder.Detach();
    }

    private SKMaskFilter BlurOf(Shadow shadow)
    {
        if (_blurs.TryGetValue(shadow.Blur, out SKMaskFilter? found))
        {
            return found;
        }

        if (_blurs.Count >= MostCached)
        {
            _blurs.Values.ToList().ForEach(static blur => blur.Dispose());
            _blurs.Clear();
        }

        return _blurs[shadow.Blur] = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur * 0.5f);
    }
}
