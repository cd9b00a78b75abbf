namespace Vistoran.Content;

public delegate void ArtifactPlaced(SceneObject? body);

public delegate void ArtifactMoved(SceneObject body);

public delegate void PlacementStartedEvent(SceneObject? body, ArtifactType type);

public delegate void PlacementFinishedEvent();

// Starting and ending placements. One runs at a time, whether it is of an artifact, a case or a stop of the tour.
public sealed partial class ArtifactController
{
    private Routine? _placingRoutine;

    /// <summary>The body is null for a model that is still loading, here and in <see cref="OnArtifactPlaced"/>.</summary>
    public event PlacementStartedEvent? OnPlacementStarted;

    public event ArtifactMoved? OnArtifactMoved;
    public event ArtifactPlaced? OnArtifactPlaced;

    /// <summary>May be raised more than once for one placement.</summary>
    public event PlacementFinishedEvent? OnPlacementFinished;

    public ArtifactType ArtifactPlacementType { get; private set; } = ArtifactType.None;

    private static ControllerPool Pool => ControllerPool.Instance;

    private static Camera View => Pool.CameraController.GetCurrentCamera();

    public bool IsPlacing() => _placingRoutine is { IsRunning: true };

    public Routine? StartArtifactPlacement(Artifact artifact, bool replace)
    {
        StopAnyPlacement();
        ArtifactType type = artifact.GetArtifactType();
        OnPlacementStarted?.Invoke(artifact.Body, type);
        return type == ArtifactType.None ? null
            : _placingRoutine = StartRoutine(
                artifact is ArtifactObject model ? PlaceObject(model, replace) : PlaceCanvasArtifact(artifact, replace));
    }

    /// <summary>Picks up what already stands in the scene. Anything that cannot be picked up leaves things as they are.</summary>
    public Routine? StartPlacement(SceneObject body, bool replace) => HelperFunctions.GetObjectType(body) switch
    {
        ObjectType.Painting or ObjectType.Video or ObjectType.Text => StartCanvasPlacement(body, replace),
        ObjectType.Object3d => StartObjectPlacement(body, replace),
        ObjectType.StoryPoint => _placingRoutine = Pool.StoryTellingController.StartStoryPointPlacement(body, replace),
        ObjectType.DisplayCase => StartDisplayCasePlacement(body, replace),
        _ => _placingRoutine,
    };

    public Routine? StartCanvasPlacement(SceneObject body, bool replace) =>
        GetArtifactFromSceneObject(body, out _) is { } artifact ? Begin(PlaceCanvasArtifact(artifact, replace)) : _placingRoutine;

    public Routine? StartObjectPlacement(SceneObject body, bool replace) =>
        ObjectList.Find(model => model.Body == body) is { } found ? Begin(PlaceObject(found, replace)) : _placingRoutine;

    public Routine? StartTextPlacement(SceneObject body, bool replace) =>
        TextList.Find(text => text.Body == body) is { } found ? Begin(PlaceText(found, replace)) : _placingRoutine;

    public Routine? StartDisplayCasePlacement(SceneObject body, bool replace) =>
        FindDisplayCase(body) is { } found ? Begin(PlaceDisplayCase(found, replace)) : _placingRoutine;

    public void StartDisplayPlacement(int type) => StartDisplayPlacement((DisplayCaseType)type);

    /// <exception cref="FormatException">The type is none of the eight, which a document could not keep.</exception>
    public void StartDisplayPlacement(DisplayCaseType type)
    {
        SceneObject template = DisplayCaseTemplate(type)
            ?? throw new FormatException($"A display case is of type 1 to 8, not {(int)type}.");
        Begin(PlaceDisplayCase(new DisplayCase { Type = type, Body = template.Instantiate() }, replace: false));
    }

    /// <summary>Gives up the running placement: a new item is discarded, and one that was picked up goes back.</summary>
    public void StopPlacement()
    {
        if (_placingRoutine is not null)
        {
            FinishPlacement();
        }
    }

    public void FinishPlacement()
    {
        _placingRoutine?.Stop();
        _placingRoutine = null;
        ArtifactPlacementType = ArtifactType.None;
        OnPlacementFinished?.Invoke();
    }

    public void OnObjectPlaced(SceneObject? body)
    {
        FinishPlacement();
        Pool.PopupController.OnObjectClicked(body);
        OnArtifactPlaced?.Invoke(body);
    }

    /// <summary>What undoes a placement: a new body is destroyed, and another returns to where it is now.</summary>
    private static Action TakingBack(SceneObject body, bool replace)
    {
        (Vector3, Quaternion, Vector3) pose = (body.Position, body.Rotation, body.LocalScale);
        return replace ? () => ((body.Position, body.Rotation, body.LocalScale), body.IsActive) = (pose, true) : body.Destroy;
    }

    private static void Record(
        ActionType change, ArtifactType type, Artifact? artifact = null, DisplayCase? displayCase = null) =>
        Pool.ActionController.NewArtifactAction(
            new ArtifactAction { ActionType = change, ArtifactType = type, Artifact = artifact, DisplayCase = displayCase });

    private void StopAnyPlacement()
    {
        StopPlacement();
        Pool.StoryTellingController.StopPlacement();
        Pool.PopupController.HidePopups();
    }

    private Routine Begin(IEnumerator<Wait> placement)
    {
        StopAnyPlacement();
        return _placingRoutine = StartRoutine(placement);
    }

    private void EndPlacement(SceneObject? body, bool staysInScene)
    {
        if (staysInScene && body is not { IsAlive: false })
        {
            OnObjectPlaced(body);
        }

        FinishPlacement();
    }
}
