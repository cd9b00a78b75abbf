namespace Vistoran.Content;

/// <summary>
/// Where the scene gets its textures by address. Only a few downloads run at once, and the building's surfaces are
/// dressed before the artifacts.
/// </summary>
public sealed class ImageDownloadManager : DownloadManager<Texture>
{
    public Queue<QueuedDownload> QueuedArtifactDownloads { get; } = [];
    public Queue<QueuedDownload> QueuedStructureDownloads { get; } = [];

    /// <summary>An address is listed once for each of its running downloads.</summary>
    public List<string> ActiveArtifactDownloads { get; } = [];

    public List<string> ActiveStructureDownloads { get; } = [];
    public int MaximumConcurrentDownloads { get; private set; } = 10;

    // Why the last download of an address brought no picture, for those who tell the user.
    private readonly Dictionary<string, string> _failures = [];

    public void GetTexture(string? textureUrl, Action<Texture?>? callback, bool isArtifact) =>
        GetTexture(textureUrl, null, callback, isArtifact);

    /// <summary>Hands the callback a shared texture, now or later, or null when there is none to be had.</summary>
    /// <param name="artifactId">Looked up in the content catalog, whose picture is preferred.</param>
    public void GetTexture(string? textureUrl, string? artifactId, Action<Texture?>? callback, bool isArtifact)
    {
        // A request that has to wait keeps the artifact's id, so that it comes from where it would have come at once.
        var request = new QueuedDownload(textureUrl ?? "", callback, isArtifact, artifactId);
        if (!TryServe(request))
        {
            (isArtifact ? QueuedArtifactDownloads : QueuedStructureDownloads).Enqueue(request);
        }
    }

    /// <summary>Why the last download of the address brought no picture; null when it did, or has not ended.</summary>
    public string? FailureOf(string? textureUrl) => _failures.GetValueOrDefault(textureUrl ?? "");

    /// <summary>How many requests are running or waiting.</summary>
    public int HasActiveDownloads() => ActiveDownloadsCount() + QueuedArtifactDownloads.Count + QueuedStructureDownloads.Count;

    public bool HasActiveStructureDownloads() => ActiveStructureDownloads.Count + QueuedStructureDownloads.Count > 0;

    public int ActiveDownloadsCount() => ActiveArtifactDownloads.Count + ActiveStructureDownloads.Count;

    public void SetMaximumConcurrentDownloads(int max)
    {
        MaximumConcurrentDownloads = max > 0 ? max : throw new FormatException("At least one download must be allowed.");
    }

    public void StopStructureRoutines()
    {
        QueuedStructureDownloads.Clear();
        ControllerPool.Instance.StructureController.StopAllRoutines();
    }

    public void StopArtifactRoutines()
    {
        QueuedArtifactDownloads.Clear();
        ControllerPool.Instance.ArtifactController.StopAllRoutines();
    }

    public void Dispose()
    {
        DisposeAssets();
        StopStructureRoutines();
        StopArtifactRoutines();
        StopAllRoutines();
        _failures.Clear();
    }

    protected override Downloader<Texture> CreateDownloader(string address) => new ImageDownloader();

    // Slots also come free when downloads are stopped, and then no ending download would move the queues on.
    protected override void Update() => NextDownload();

    private static void Deliver(QueuedDownload request, Texture? texture)
    {
        // Only surfaces tile; a picture that repeated would show its opposite edge as a hairline.
        texture?.Repeats |= !request.IsArtifact;
        try
        {
            request.Callback?.Invoke(texture);
        }
        catch (Exception exception)
        {
            Log.Failure($"Showing the image \"{request.Url}\"", exception);
        }
    }

    private void NextDownload()
    {
        while ((QueuedStructureDownloads.Count > 0 ? QueuedStructureDownloads : QueuedArtifactDownloads) is { Count: > 0 } queue
            && (HasSlotFor(queue.Peek()) || AssetRepo.ContainsKey(queue.Peek().Url)))
        {
            TryServe(queue.Dequeue());
        }
    }

    // A surface may take one slot more, so that pictures can never keep the walls bare.
    private bool HasSlotFor(QueuedDownload request) =>
        ActiveDownloadsCount() - (request.IsArtifact ? 0 : 1) < MaximumConcurrentDownloads;

    private bool TryServe(QueuedDownload request)
    {
        if (TryLoadCachedAsset(request.Url, out Texture? cached))
        {
            Deliver(request, cached);
            return true;
        }

        if (!HasSlotFor(request))
        {
            return false;
        }

        ControllerPool pool = ControllerPool.Instance;
        Component owner = request.IsArtifact ? pool.ArtifactController : pool.StructureController;
        bool isInCatalog = request.IsArtifact && IsAddressableAvailable(request.ArtifactId);
        owner.StartRoutine(Download(request, isInCatalog ? request.ArtifactId : null));
        return true;
    }

    private IEnumerator<Wait> Download(QueuedDownload request, string? catalogKey)
    {
        List<string> active = request.IsArtifact ? ActiveArtifactDownloads : ActiveStructureDownloads;
        Texture? texture = null;
        active.Add(request.Url);
        try
        {
            yield return Wait.For(catalogKey is null
                ? GetTextureFromUrl(request.Url, result => texture = result)
                : DownloadAddressableById(catalogKey, result => texture = result));
        }
        finally
        {
            active.Remove(request.Url);
        }

        Deliver(request, HandleDownloadedImage(request.Url, texture, isAddressable: catalogKey is not null));
        NextDownload();
    }

    /// <returns>The texture to show: the cached one if another download of the address ended first.</returns>
    private Texture? HandleDownloadedImage(string textureUrl, Texture? texture, bool isAddressable)
    {
        bool isCopy = !isAddressable && AssetRepo.ContainsKey(textureUrl);
        if (texture is ImageTexture image && !isCopy && !TryAfford(image.EncodedLength, image.Name))
        {
            (texture, _failures[textureUrl]) = (null, "The exhibition already takes too much memory.");
        }
        else if (texture is ImageTexture picture && !isCopy)
        {
            PictureFiles.Current.Keep(picture);
        }

        // Pictures that the catalog alone supplies all have the same, empty address, and must not share one entry.
        if (texture is not null && textureUrl.Length > 0)
        {
            SaveAsset(textureUrl, texture, isAddressable);
            texture = isAddressable ? texture : AssetRepo[textureUrl].Asset;
        }

        return texture;
    }

    private IEnumerator<Wait> GetTextureFromUrl(string textureUrl, Action<Texture?> onResult)
    {
        var downloader = new ImageDownloader { Url = textureUrl };
        yield return Wait.For(downloader.Download());
        if (downloader.Reason is { } reason)
        {
            _failures[textureUrl] = reason;
        }
        else
        {
            _failures.Remove(textureUrl);
        }

        onResult(downloader.GetResult().Result);
    }

    public readonly record struct QueuedDownload(string Url, Action<Texture?>? Callback, bool IsArtifact, string? ArtifactId);
}
