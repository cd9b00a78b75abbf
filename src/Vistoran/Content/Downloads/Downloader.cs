namespace Vistoran.Content;

/// <summary>
/// Fetches one asset, once: set <see cref="Url"/>, run <see cref="Download"/> to its end, then read the result.
/// </summary>
public abstract class Downloader<T>
    where T : class
{
    public string? Url { get; set; }

    /// <summary>What <see cref="Url"/> is relative to, and whether it may name a file.</summary>
    public ContentSource Source { get; set; } = ContentSource.Current;

    public bool IsCanceled { get; protected set; }

    protected DownloaderResult<T>? DownloadResult { get; set; }

    /// <summary>Removes the leaves of a loaded model that show nothing.</summary>
    public static void OptimizeModel(SceneObject node)
    {
        if (node.Children.Count == 0 && node.Get<Renderer>() is null)
        {
            node.Destroy();
        }

        node.GetAllChildren().ForEach(OptimizeModel);
    }

    public abstract IEnumerator<Wait> Download();

    /// <summary>Frees what the downloader has made.</summary>
    public abstract void Dispose();

    /// <summary>Asks the running download to stop.</summary>
    public abstract void Cancel();

    public DownloaderResult<T> GetResult() =>
        DownloadResult ?? throw new InvalidOperationException("Download coroutine has to be called first ");
}
