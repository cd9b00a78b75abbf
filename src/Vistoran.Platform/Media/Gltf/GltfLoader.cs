using Vistoran.Platform.Web;

namespace Vistoran.Platform.Media;

/// <summary>Loads a glTF or GLB model in the background and makes it the child of its object.</summary>
public sealed class GltfLoader : Component
{
    /// <summary>Raised with this loader and whether the model arrived. The reason for a failure is in the log.</summary>
    public event Action<GltfLoader, bool>? OnLoadComplete;

    public void Load(WebRequest request) => StartRoutine(LoadRoutine(request));

    private IEnumerator<Wait> LoadRoutine(WebRequest request)
    {
        using var download = new GltfDownload(request);
        yield return download.Send();

        if (download.Model is { } model)
        {
            Object.Children.Add(model);
        }
        else
        {
            Log.Error($"Error loading {request.Address}: {download.Error}");
        }

        OnLoadComplete?.Invoke(this, download.Model is not null);
    }
}
