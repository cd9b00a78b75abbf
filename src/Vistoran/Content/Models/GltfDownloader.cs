/*
 * Loads a glTF model with a fresh copy of the loader template, and waits frame by frame until the
 * completion event sets DownloadResult. On success the model is moved under a new parent before
 * the loader object is destroyed, so that it outlives the loader.
 */
using Vistoran.Platform.Media;

namespace Vistoran.Content;

internal sealed class GltfDownloader(SceneObject loaderTemplate) : Downloader<SceneObject>
{
    private GltfLoader? _gltfData;

    public override IEnumerator<Wait> Download()
    {
        if (string.IsNullOrEmpty(Url))
        {
            DownloadResult = DownloaderResult<SceneObject>.Failure;
            yield break;
        }

        // Null stands for "still loading". It is cleared, and the handler attached, before Load,
        // so that even an immediate completion is noticed.
        DownloadResult = null;
        _gltfData = loaderTemplate.Instantiate().Require<GltfLoader>();
        _gltfData.OnLoadComplete += OnDownloadComplete;
        _gltfData.Load(Source.Get(Url));
        while (DownloadResult is null)
        {
            yield return Wait.NextFrame;
        }

        Dispose();
    }

    public override void Dispose() => _gltfData?.Object.Destroy();

    /// <summary>A glTF download always runs to its end.</summary>
    public override void Cancel()
    {
    }

    /// <summary>Centres the model on its object, and turns it to stand the way round that an OBJ file of it would.</summary>
    private static SceneObject CorrectGLTFPosition(SceneObject model)
    {
        var turned = new SceneObject("Model") { Children = { model } };
        // The centre is taken off before the turn, so the half turn pivots on the middle of the
        // model and leaves it centred.
        model.LocalPosition -= WorldSpaceUtils.GetObjectBounds(model).Center;
        turned.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
        return new SceneObject("GLTF") { IsActive = false, Children = { turned } };
    }

    /// <summary>
    /// Expects the loaded model to be the first child of the loader's object.
    /// </summary>
    private void OnDownloadComplete(GltfLoader loader, bool isSuccess) => DownloadResult = isSuccess
        ? DownloaderResult<SceneObject>.Success(CorrectGLTFPosition(loader.Object.Children[0]))
        : DownloaderResult<SceneObject>.Failure;
}
