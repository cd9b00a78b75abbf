namespace Vistoran.Space;

/// <summary>Shows the platform and the sky, knows how far they reach, and keeps the navigation mesh up to date.</summary>
public sealed class TerrainController : Component
{
    /// <summary>The log line of each finished bake, after which a click on the floor walks.</summary>
    public const string WalkableLog = "The walkable area is ready";

    private const float BakeDelay = 0.1f;
    private const int BakeTileSize = 32;

    public SceneObject DefaultPlatform = null!;
    public Material DefaultSkybox = null!;
    public SceneObject? ActiveTerrain;
    public Material? ActiveSkybox;

    /// <summary>The middle of the area that the camera and the start marker stay in, at height 0.</summary>
    public Vector3 RenderedAreaCenter;

    /// <summary>Half the size of that area.</summary>
    public Vector3 RenderedAreaDimensions;

    private bool _defaultPlatformActive;
    private Routine? _pendingBake;
    private bool _dropsBakeUnderway;

    /// <param name="extents">Half the size of the area.</param>
    /// <param name="center">Its middle, at height 0.</param>
    public delegate void RenderedAreaChangedEvent(Vector3 extents, Vector3 center);

    public event RenderedAreaChangedEvent? OnRenderedAreaChanged;

    /// <summary>Whether a bake has been asked for and its mesh has not arrived yet.</summary>
    public bool IsBakeDue => _pendingBake is { IsRunning: true } || NavigationWorld.Current.IsBaking;

    private static ControllerPool Pool => ControllerPool.Instance;

    /// <summary>Shows the default platform and sky, with nothing left on them of the last exhibition.</summary>
    public void LoadDefault()
    {
        if (_defaultPlatformActive)
        {
            Pool.StructureController.Ground?.Require<Renderer>().SharedMaterial =
                DefaultPlatform.Child("Ground").Require<Renderer>().SharedMaterial;
            ChangeSkybox(DefaultSkybox);
            return;
        }

        ChangePlatform(DefaultPlatform.Instantiate());
        ChangeSkybox(DefaultSkybox);
        _defaultPlatformActive = true;
        RenderedAreaDimensions = GetRenderableArea(out RenderedAreaCenter);
    }

    /// <summary>Replaces the platform by an object that is on the stage.</summary>
    public void ChangePlatform(SceneObject platform)
    {
        ActiveTerrain?.Destroy();
        ActiveTerrain = platform;
        platform.Position = Vector3.Zero;
        platform.IsActive = true;

        StructureController structure = Pool.StructureController;
        bool isConstructing = Pool.MainController.CurrentStep == ExhibitionStep.Construction;
        (structure.Ground, structure.Grid) = (platform.Find("Ground"), platform.Find("Grid"));
        structure.Ground?.IsActive = !isConstructing;
        structure.Grid?.IsActive = isConstructing;
        Pool.ContentController.GeneralSettings.GroundTexture = "";
        BakeMesh();
        _defaultPlatformActive = false;
    }

    /// <summary>Null shows the default sky.</summary>
    public void ChangeSkybox(Material? material) => RenderWorld.Current.Sky = ActiveSkybox = material ?? DefaultSkybox;

    public void UpdateRendableArea()
    {
        RenderedAreaDimensions = GetRenderableArea(out RenderedAreaCenter);
        OnRenderedAreaChanged?.Invoke(RenderedAreaDimensions, RenderedAreaCenter);
    }

    /// <returns>Half the size of the box around the platform, the template and the origin, without the sky's layer.</returns>
    public Vector3 GetRenderableArea(out Vector3 center)
    {
        Bounds area = WorldSpaceUtils.GetChildRendererBounds(ActiveTerrain, [Layers.Skybox])
            .Including(Pool.TemplateController.GetTemplateBounds())
            .Including(Vector3.Zero);
        center = area.Center with { Y = 0f };
        return area.Extents;
    }

    /// <summary>Bakes the navigation mesh shortly, once for all the changes made until then.</summary>
    /// <param name="isOfNewScene">Whether what a bake underway sees has gone, so that it is not worth finishing.</param>
    public void BakeMesh(bool isOfNewScene = false)
    {
        _dropsBakeUnderway |= isOfNewScene;
        if (_pendingBake is not { IsRunning: true } && IsRunning)
        {
            _pendingBake = StartRoutine(DelayedMeshBake(BakeDelay));
        }
    }

    /// <summary>Always null: the walkable area leaves the program as OBJ text, with the exported document.</summary>
    public Mesh? ExportNavMesh() => null;

    protected override void Start()
    {
        LoadDefault();
        Pool.ContentController.OnImportFinished += ContentImportFinished;
        Object.Require<NavigationSurface>().Baked += () => Log.Info(WalkableLog);

        // Halls and display cases come and go with the editing steps.
        Pool.MainController.OnStepChangeFinished += _ => BakeMesh();
    }

    protected override void OnDestroyed() => RenderWorld.Current.Sky = null;

    private void ContentImportFinished(bool success)
    {
        BakeMesh();
        UpdateRendableArea();
    }

    private IEnumerator<Wait> DelayedMeshBake(float seconds)
    {
        yield return Wait.Seconds(seconds);

        // A bake of half an imported building would only hold up the one that its import asks for once the walls stand.
        while (Pool.ContentController.IsBuildingStructure)
        {
            yield return Wait.NextFrame;
        }

        NavigationSurface surface = Object.Require<NavigationSurface>();
        surface.TileSizeOverride = BakeTileSize;
        surface.Bake(_dropsBakeUnderway);
        _dropsBakeUnderway = false;
    }
}
