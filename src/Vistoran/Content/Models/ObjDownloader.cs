/*
 * Loads a model over several frames: Download starts a conversion on a reader made from the
 * manager's template, yields until it is done or Cancel has set the flag, then sets the result and
 * destroys the reader.
 */
namespace Vistoran.Content;

internal sealed class ObjDownloader(ObjDownloadManager manager) : Downloader<SceneObject>
{
    private ObjData? _objData;
    private SceneObject? _objReader;

    public override IEnumerator<Wait> Download()
    {
        if (!string.IsNullOrEmpty(Url))
        {
            _objReader = manager.ObjReaderTemplate.Instantiate();
            ObjReader reader = _objReader.Require<ObjReader>();
            reader.AllowsFiles = Source.AllowsFiles;
            _objData = reader.ConvertFileAsync(Source.Resolve(Url), useMtl: true, manager.ObjectDefaultMaterial);
        }

        // Without a Url there is no data, so the loop is skipped and TakeModel gives Failure.
        while (!IsCanceled && _objData is { isDone: false })
        {
            yield return Wait.NextFrame;
        }

        DownloadResult = IsCanceled ? DownloaderResult<SceneObject>.Canceled : TakeModel();
        // Has to follow TakeModel, which reads the data that Dispose clears.
        Dispose();
    }

    public override void Dispose()
    {
        _objData = null;
        _objReader?.Destroy();
    }

    public override void Cancel() => IsCanceled = true;

    // The reader has computed the normals already, off the main thread.
    private DownloaderResult<SceneObject> TakeModel()
    {
        if (_objData is not { sceneObjects: [var model, ..] })
        {
            return DownloaderResult<SceneObject>.Failure;
        }

        // Reached only with a model, so a failed or cancelled load adds no textures.
        manager.ObjTextures.AddRange(_objData.Textures);
        OptimizeModel(model);
        return DownloaderResult<SceneObject>.Success(model);
    }
}
