using SkiaSharp;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>Pixels from memory. Those that keep changing, as a film's do, are not worth mipmaps.</summary>
internal sealed class ResidentPixels(Device device, PixelTexture pixels) : ResidentTexture(pixels)
{
    // Up to this many pixels are prepared sooner on the spot than by asking another thread.
    private const int FewPixels = 512 * 512;

    private Task<MipChain>? _loading;
    private int _version;
    private int? _failedVersion;

    // Pixels that could not be prepared are tried again only once they have changed, not at every frame.
    public override bool IsWanting => (Storage is null || _version != pixels.Version) && _failedVersion != pixels.Version;

    public override void Advance(Deadline deadline)
    {
        if (Storage is not null && SourceSide <= device.MaxTextureSize)
        {
            if (Storage.HasMipmaps)
            {
                Storage = new TextureStorage(device, pixels.Width, pixels.Height, hasMipmaps: false);
            }

            _version = pixels.Version;
            Storage.Write(pixels.Pixels);
            return;
        }

        if (_loading is null)
        {
            (Storage, _version) = (null, pixels.Version);
            _loading = pixels.Width * pixels.Height <= FewPixels
                ? Task.FromResult(Prepare())
                : BackgroundWork.Current.Run(Prepare);
        }

        if (!_loading.IsCompleted)
        {
            if (deadline != Deadline.Never)
            {
                return;
            }

            Decoding.Finish(_loading);
        }

        if (Finished.ResultOrDefault(_loading) is not { } chain)
        {
            Log.Failure($"Preparing pixels of {pixels.Width} x {pixels.Height}", _loading.Exception!.GetBaseException());
            (_failedVersion, _loading) = (pixels.Version, null);
        }
        else if (chain.Upload(device, deadline) is { } storage)
        {
            chain.Dispose();
            (Storage, _loading) = (storage, null);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Finished.ResultOrDefault(_loading)?.Dispose();
    }

    private MipChain Prepare()
    {
        float scale = (float)Math.Min(LargestSide, device.MaxTextureSize) / SourceSide;
        PixelTexture fitted = scale < 1f
            ? ImageCodec.Resize(pixels, (int)(pixels.Width * scale), (int)(pixels.Height * scale))
            : pixels;
        var bitmap = new SKBitmap(new SKImageInfo(fitted.Width, fitted.Height, SKColorType.Rgba8888));
        fitted.Pixels.CopyTo(bitmap.GetPixelSpan());
        return new MipChain(bitmap);
    }
}
