using System.Diagnostics.CodeAnalysis;

namespace Vistoran.Content;

/// <param name="IsAddressable">Whether the asset came out of the content catalog.</param>
public sealed record ArtifactAsset<T>(T Asset, bool IsAddressable);

/// <summary>Keeps downloaded assets for as long as the exhibition stands, and the catalog that some of them come from.</summary>
public abstract class DownloadManager<T> : Component
    where T : class
{
    private long _bytesHeld;

    /// <summary>
    /// About the most memory that one exhibition's assets of this kind may take. A document can name any number.
    /// </summary>
    public long Budget { get; set; } = 2L << 30;

    /// <summary>What the assets now held have taken from the <see cref="Budget"/>.</summary>
    public long BytesHeld => _bytesHeld;

    public Dictionary<string, ArtifactAsset<T>> AssetRepo { get; } = [];
    public ContentCatalog? RemoteCatalog { get; internal set; }

    /// <summary>A catalog that cannot be had changes nothing: the assets then come from their own addresses.</summary>
    public IEnumerator<Wait> LoadCatalog(string catalogPath)
    {
        using WebRequest request = ContentSource.Current.Get(catalogPath);
        yield return request.Send();
        if (request.Response is { IsSuccess: true } response)
        {
            Task<ContentCatalog?> parsing =
                BackgroundWork.Current.Run(() => ContentCatalog.TryParse(response.Text, request.Address));
            yield return Wait.For(parsing);
            RemoteCatalog = Finished.ResultOf(parsing) ?? RemoteCatalog;
        }
    }

    /// <summary>The first asset stored under a key stays.</summary>
    public void SaveAsset(string id, T asset, bool isAddressable) =>
        AssetRepo.TryAdd(id, new ArtifactAsset<T>(asset, isAddressable));

    public bool TryLoadCachedAsset(string id, [NotNullWhen(true)] out T? asset)
    {
        asset = AssetRepo.GetValueOrDefault(id)?.Asset;
        return asset is not null;
    }

    public bool IsAddressableAvailable([NotNullWhen(true)] string? id) => RemoteCatalog?.AddressOf(id) is not null;

    public IEnumerator<Wait> DownloadAddressableById(string id, Action<T?>? onResult)
    {
        var downloader = new AddressableDownloader<T>(RemoteCatalog, CreateDownloader) { Url = id };
        yield return Wait.For(downloader.Download());
        onResult?.Invoke(downloader.GetResult().Result);
    }

    public void DisposeAssets()
    {
        // Scene objects must be destroyed; anything else goes with its last reference.
        foreach (ArtifactAsset<T> entry in AssetRepo.Values)
        {
            (entry.Asset as SceneObject)?.Destroy();
        }

        AssetRepo.Clear();
        (RemoteCatalog, _bytesHeld) = (null, 0);
    }

    /// <summary>Takes memory from the budget, or says in the log that there is none left.</summary>
    protected bool TryAfford(long bytes, string? address)
    {
        if (_bytesHeld + bytes > Budget)
        {
            Log.Warning($"\"{address}\" is left out: the exhibition already takes too much memory.");
            return false;
        }

        _bytesHeld += bytes;
        return true;
    }

    /// <summary>The downloader that can read what lies at an address.</summary>
    protected abstract Downloader<T> CreateDownloader(string address);
}
