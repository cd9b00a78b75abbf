namespace Vistoran.Platform.Rendering;

/// <summary>Everything there is to draw.</summary>
public sealed class RenderWorld : EngineService
{
    public static RenderWorld Current => Engine.Current.Get<RenderWorld>();

    /// <summary>
    /// What shows behind everything: a material with a sky shader, or any with a panorama. Null is a plain day.
    /// </summary>
    public Material? Sky { get; set; }

    /// <summary>Painted over the screen, first to last.</summary>
    public List<IScreenOverlay> Overlays { get; } = [];

    /// <summary>The running cameras.</summary>
    public List<Camera> Cameras { get; } = [];

    /// <summary>While it is set, the cameras that draw on the screen do so once for each of two eyes this far apart.</summary>
    public float? EyeSeparation { get; internal set; }

    /// <summary>Set until the renderer, after its next frame, has let go of what nothing runs with any more.</summary>
    public bool IsReleaseRequested { get; private set; }

    internal SceneIndex Index { get; } = new();

    internal Camera? MainCamera => Cameras.Find(static camera => camera.Object.Tag == Camera.MainTag);

    /// <summary>Asks the renderer to release, at the end of its next frame, the meshes and textures that nothing uses.</summary>
    public void ReleaseUnused() => IsReleaseRequested = true;

    /// <summary>For the renderer: whether a release was asked for, which it then carries out.</summary>
    public bool TakeReleaseRequest()
    {
        bool isRequested = IsReleaseRequested;
        IsReleaseRequested = false;
        return isRequested;
    }

    /// <summary>Reports the mesh and texture of everything that runs, in sight or not.</summary>
    public void ReportUse(Action<Mesh, Texture?> report)
    {
        foreach (IndexEntry entry in Index.Entries)
        {
            for (int i = 0; i < entry.Mesh?.SubMeshCount; i++)
            {
                report(entry.Mesh, entry.Renderer.SurfaceAt(i).Texture);
            }
        }
    }
}
