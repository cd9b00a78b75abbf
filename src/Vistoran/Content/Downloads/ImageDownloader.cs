namespace Vistoran.Content;

/// <summary>Fetches a picture and checks its header. It stays encoded until the renderer needs it.</summary>
internal sealed class ImageDownloader : Downloader<Texture>
{
    /// <summary>Why no picture came, once the download has failed.</summary>
    public string? Reason { get; private set; }

    public override IEnumerator<Wait> Download()
    {
        using WebRequest request = Source.Get(Url);
        yield return request.Send();
        if (IsCanceled)
        {
            DownloadResult = DownloaderResult<Texture>.Canceled;
        }
        else if (request.Response.IsSuccess && ImageTexture.TryCreate(request.Response.Bytes) is { } texture)
        {
            (texture.Name, texture.Repeats) = (request.Address, false);
            DownloadResult = DownloaderResult<Texture>.Success(texture);
        }
        else
        {
            Reason = request.Response.Error ?? $"{ImageCodec.Problem(request.Response.Bytes)}.";
            Log.Warning($"Could not load the image \"{Url}\": {Reason}");
            DownloadResult = DownloaderResult<Texture>.Failure;
        }
    }

    // The request is the routine's own, and ends with it.
    public override void Dispose() => Cancel();

    public override void Cancel() => IsCanceled = true;
}
