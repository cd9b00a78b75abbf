namespace Vistoran.Mobile;

/// <summary>Fills a card's picture with its exhibition's thumbnail, downloading each only once while it is cached.</summary>
public sealed class ImageHandler : IDisposable
{
    private const int LargestThumbnail = 32 << 20;

    public ImageLRUCache ImageCache { get; } = new();

    public void Dispose() => ImageCache.Dispose();

    /// <summary>Shows the texture in its own proportions, filling the picture's box.</summary>
    public static void AdjustRatio(Texture texture, Picture picture) =>
        (picture.Texture, picture.Fit) = (texture, PictureFit.Cover);

    /// <summary>The routine outlives the card: stop it before the picture is used for anything else.</summary>
    public Routine LoadImageFromCacheOrDownload(string id, string url, Picture picture) => GameManager.Current.StartRoutine(
        ImageCache.Contains(id) ? LoadImageFromDisk(id, url, picture) : LoadImageFromUrl(id, url, picture));

    public IEnumerator<Wait> LoadImageFromUrl(string id, string textureUrl, Picture picture)
    {
        picture.Texture = null;
        using var request = new WebRequest(ContentSource.Current.Resolve(textureUrl)) { MaxBytes = LargestThumbnail };
        yield return request.Send();
        if (request.Response.IsSuccess && ImageTexture.TryCreate(request.Response.Bytes) is { } texture)
        {
            AdjustRatio(texture, picture);
            _ = BackgroundWork.Current.Run(() => ImageCache.Add(id, texture));
        }
        else
        {
            string error = request.Response.Error ?? ImageCodec.Problem(request.Response.Bytes) ?? "";
            Log.Warning($"Error downloading image on url: \"{textureUrl}\" \nwith error: {error}");
        }
    }

    /// <summary>Goes back to the address when the file has gone, as it has when another window emptied the folder.</summary>
    public IEnumerator<Wait> LoadImageFromDisk(string id, string textureUrl, Picture picture)
    {
        picture.Texture = null;
        Task<ImageTexture?> reading = BackgroundWork.Current.Run(() => ImageCache.LoadImage(id));
        yield return Wait.For(reading);
        if (Finished.ResultOf(reading) is { } texture)
        {
            AdjustRatio(texture, picture);
        }
        else
        {
            yield return Wait.For(LoadImageFromUrl(id, textureUrl, picture));
        }
    }
}
