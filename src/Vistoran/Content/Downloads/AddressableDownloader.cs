/*
 * Looks its key up in the catalog and leaves the real fetching to an inner downloader made for the
 * address found. Cancelling and disposing are passed on to that inner downloader, which exists
 * only once a lookup has succeeded.
 */
namespace Vistoran.Content;

/// <summary>Takes its address as a key of the content catalog, and fetches what the catalog names for it.</summary>
public sealed class AddressableDownloader<T>(ContentCatalog? remoteCatalog, Func<string, Downloader<T>> createDownloader)
    : Downloader<T>
    where T : class
{
    private readonly ContentCatalog? _remoteCatalog = remoteCatalog;
    private Downloader<T>? _entry;

    public override IEnumerator<Wait> Download()
    {
        if (_remoteCatalog is null || string.IsNullOrEmpty(Url))
        {
            Log.Error("No catalog loaded");
        }
        else if (_remoteCatalog.AddressOf(Url) is { } address)
        {
            _entry = createDownloader(address);
            (_entry.Url, _entry.Source) = (address, _remoteCatalog.Source);
            yield return Wait.For(_entry.Download());
        }

        // Cancelling may have come during the wait, so whatever did arrive is freed and the result
        // reads Canceled. A key the catalog lacks leaves no inner downloader and so gives Failure.
        if (IsCanceled)
        {
            Dispose();
        }

        DownloadResult = IsCanceled ? DownloaderResult<T>.Canceled : _entry?.GetResult() ?? DownloaderResult<T>.Failure;
    }

    public override void Dispose() => _entry?.Dispose();

    public override void Cancel()
    {
        IsCanceled = true;
        _entry?.Cancel();
    }
}
