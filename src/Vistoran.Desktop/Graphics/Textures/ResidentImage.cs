using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>
/// A picture file: a small preview that stays, so that nothing comes into sight blank, and the detail that its size on
/// screen calls for. Only the detail counts against the budget: many previews must not crowd out the picture being looked at.
/// </summary>
internal sealed class ResidentImage(Device device, ImageTexture image) : ResidentTexture(image)
{
    private const int PreviewSide = 64;

    private TextureStorage? _preview;
    private Task<MipChain?>? _loading;
    private long _loadingBytes;
    private bool _isBroken;

    public override TextureStorage? Best => Storage ?? _preview;
    public override long Bytes => base.Bytes + (IsLoading ? _loadingBytes : 0);
    public override bool IsWanting => !_isBroken && (Best?.LongestSide ?? 0) < WantedSide;
    public override bool IsOversized => Storage?.LongestSide > 2 * WantedSide;
    public bool LacksPreview => !_isBroken && _preview is null;
    public bool IsLoading => _loading is not null;
    public long WantedBytes => BytesAt(WantedSide);

    // A little ahead of need, so that walking up to a picture never shows it soft.
    private int WantedSide => SideFor(NeededSide * 1.3f);

    /// <summary>Starts decoding what is needed, or as much of it as fits the bytes given. False when that is no gain.</summary>
    public bool TryLoadDetail(long room)
    {
        int side = WantedSide;
        while (side > PreviewSide && BytesAt(side) > room + base.Bytes)
        {
            side /= 2;
        }

        if (side > (Best?.LongestSide ?? 0))
        {
            Load(side);
        }

        return IsLoading;
    }

    public void LoadPreview() => Load(SideFor(0f));

    public override void Advance(Deadline deadline)
    {
        if (_loading is null || !(_loading.IsCompleted || deadline == Deadline.Never))
        {
            return;
        }

        Decoding.Finish(_loading);
        if (Finished.ResultOrDefault(_loading) is not { } chain)
        {
            Log.Warning($"The picture {image.Name} could not be decoded.");
            (_isBroken, _loading) = (true, null);
        }
        else if (chain.Upload(device, deadline) is { } storage)
        {
            chain.Dispose();
            _loading = null;
            if (_preview is null && storage.LongestSide <= PreviewSide)
            {
                _preview = storage;
            }
            else
            {
                Storage = storage;
            }
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _preview?.Dispose();
        Finished.ResultOrDefault(_loading)?.Dispose();

        _loading = null;
    }

    private long BytesAt(int side) => 16L * side * side / 3 * Math.Min(image.Width, image.Height) / SourceSide;

    private void Load(int side)
    {
        _loadingBytes = side > PreviewSide ? BytesAt(side) : 0;
        _loading = BackgroundWork.Current.Run(
            () => ImageCodec.DecodeBitmap(image.ReadEncoded(), side) is { } bitmap ? new MipChain(bitmap) : null);
    }

    // The picture's own size, halved as often as it can be and still suffice.
    private int SideFor(float needed)
    {
        int side = SourceSide;
        while (side > PreviewSide && side / 2 >= needed)
        {
            side /= 2;
        }

        side = needed <= PreviewSide ? Math.Min(side, PreviewSide) : side;
        return Math.Min(side, Math.Min(LargestSide, device.MaxTextureSize));
    }
}
