using Vistoran.Platform.Media;

namespace Vistoran.Space;

/// <summary>Downloads a ready-made building, keeps it and its tintable parts, and shows it up to a level.</summary>
public sealed partial class TemplateController : Component
{
    public Template? ActiveTemplate;

    /// <summary>Whether a download is running.</summary>
    public bool LoadingTemplate;

    public ContentBundle? LoadedBundle;

    /// <summary>The import lists the document's tints here before the template is built, which adds the other parts.</summary>
    public List<TemplateComponent> TemplateComponents = [];

    public event Action? OnTemplateLoadStarted;

    public event Action<Template>? OnTemplateLoaded;

    public bool HasActiveTemplate => ActiveTemplate is not null;

    private static ControllerPool Pool => ControllerPool.Instance;

    /// <summary>Deletes the exhibition, builds the template in its place and calls back. A failure is a failed import.</summary>
    public void LoadTemplate(TemplateData templateData, Action? callback)
    {
        var template = new Template(templateData);
        Pool.ContentController.DeleteExhibition();
        if (string.IsNullOrWhiteSpace(template.Uri))
        {
            Fail("The template has no address.");
            return;
        }

        template.Uri = TemplateAddress.ToBundle(template.Uri);

        OnTemplateLoadStarted?.Invoke();
        StartRoutine(DownloadTemplate(template.Uri, root =>
        {
            template.RootObject = root;
            ConstructTemplate(template);
            callback?.Invoke();
        }));
    }

    /// <summary>Fetches a bundle and hands its room, which is on the stage by then, to the callback.</summary>
    public IEnumerator<Wait> DownloadTemplate(string path, Action<SceneObject> onLoaded)
    {
        LoadingTemplate = true;
        DisposeBundle();
        string address = WebAddress.Resolve(path, AppSettings.Current.TemplateHost);
        using var request = new WebRequest(address) { AllowsFiles = ContentSource.Current.AllowsFiles };
        using var download = new GltfDownload(request) { ReadsAnimations = true };
        yield return download.Send();
        if (download.Model is not { } model)
        {
            Log.Warning(download.HasTransferFailed ? "Error loading template" : "Exhibition load failed");
            Fail($"{address}: {download.Error}");
            yield break;
        }

        Task<ContentBundle> unpacking = BackgroundWork.Current.Run(() => new ContentBundle(model));
        yield return Wait.For(unpacking);
        LoadingTemplate = false;
        Deliver(unpacking, onLoaded);
    }

    /// <summary>Shows the levels up to this one, and the artifacts in them.</summary>
    public void ShowLevel(int level)
    {
        if (ActiveTemplate is not { } template)
        {
            return;
        }

        foreach ((int number, SceneObject storey) in template.Levels)
        {
            storey.IsActive = number <= level;
        }

        List<Bounds> shown =
            [.. template.Levels.Keys.Where(number => number <= level).Select(template.GetBounds).OfType<Bounds>()];
        if (level == template.Levels.Count)
        {
            Pool.ArtifactController.ShowAllArtifacts();
        }
        else if (shown.Count > 0)
        {
            Pool.ArtifactController.ShowOnlyArtifactsInBounds(shown);
        }

        // A floor that was hidden during the last bake could not be walked on.
        Pool.TerrainController.BakeMesh();
    }

    /// <summary>The box around the building without its sky; a point at the origin when there is none.</summary>
    public Bounds GetTemplateBounds() => WorldSpaceUtils.GetChildRendererBounds(ActiveTemplate?.RootObject, [Layers.Skybox]);

    /// <summary>Removes the template, or ends its download. Tints that wait for a download to start are kept.</summary>
    public void Clear()
    {
        StopAllRoutines();
        DisposeBundle();
        if (HasActiveTemplate || LoadingTemplate)
        {
            Pool.StructureController.DeleteObjectHierarchy(ActiveTemplate?.RootObject);
            TemplateComponents.Clear();
            (ActiveTemplate, LoadingTemplate) = (null, false);
        }
    }

    public void DisposeBundle()
    {
        LoadedBundle?.Unload();
        LoadedBundle = null;
    }

    private void Deliver(Task<ContentBundle> unpacking, Action<SceneObject> onLoaded)
    {
        SceneObject? room = null;
        try
        {
            LoadedBundle = Finished.ResultOf(unpacking);
            room = LoadedBundle.Take("room").Spawn();
            DisposeBundle();
            onLoaded(room);
        }
        catch (Exception exception)
        {
            // No deletion would ever find a building that was left half made.
            if (!HasActiveTemplate)
            {
                room?.Destroy();
            }

            BadInput.LogIfFault("Building the template", exception);
            Log.Warning("Exhibition load failed");
            Fail(exception.Message);
        }
    }

    private void Fail(string reason)
    {
        LoadingTemplate = false;
        DisposeBundle();
        if (!HasActiveTemplate)
        {
            TemplateComponents.Clear();
        }

        Pool.ContentController.ReportImportFailure(reason);
    }
}
