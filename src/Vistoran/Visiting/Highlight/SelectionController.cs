/*
 * Casts a ray from the main camera each frame and raises events when the object it meets or the
 * selected object changes. Update sets HoverObject, lets a single click copy it to SelectedObject,
 * and passes both to Announce, which compares them with the values announced last. The step of the
 * exhibition decides which layers the ray can meet, once BindEvents has been called.
 */
namespace Vistoran.Visiting;

/// <summary>Announces the content that the pointer comes onto, leaves and clicks.</summary>
public sealed class SelectionController : Component
{
    private static readonly LayerMask Exhibits = LayerMask.Of(Layers.ArtifactObject, Layers.DisplayCase, Layers.Canvas);

    public LayerMask ContentLayers = Exhibits;

    private SceneObject? _previousHovered;
    private SceneObject? _previousSelected;

    public event Action<SceneObject, ObjectType>? OnObjectsSelected;
    public event Action? OnObjectsDeselected;
    public event Action<SceneObject, ObjectType>? OnObjectHoverEnter;
    public event Action? OnObjectHoverExit;

    /// <summary>
    /// Setting this from outside raises no event at once; the next Update sees the difference and
    /// announces it.
    /// </summary>
    public SceneObject? SelectedObject { get; set; }
    public SceneObject? HoverObject { get; set; }

    public ObjectType SelectedObjectType => HelperFunctions.GetObjectType(SelectedObject);
    public ObjectType HoverObjectType => HelperFunctions.GetObjectType(HoverObject);

    /// <summary>Lets the content layers follow the step from now on.</summary>
    public void BindEvents()
    {
        MainController main = ControllerPool.Instance.MainController;
        // Removing the handler first keeps a second call from subscribing it twice.
        main.OnStepChangeFinished -= OnStepChanged;
        main.OnStepChangeFinished += OnStepChanged;
    }

    public void OnStepChanged(ExhibitionStep step) => ContentLayers = step switch
    {
        ExhibitionStep.Construction => LayerMask.Of(Layers.Wall),
        ExhibitionStep.Materials => LayerMask.Of(Layers.Ground, Layers.Floor, Layers.WallDisplay, Layers.Wall, Layers.Entrance),
        ExhibitionStep.StoryTelling => LayerMask.Of(Layers.StoryPoint),
        _ => Exhibits,
    };

    protected override void Update()
    {
        HoverObject = Camera.Main is { } camera && RaycastUtils.RaycastToLayers(camera, out RaycastHit hit, ContentLayers)
            ? hit.Object
            : null;
        if (ControllerPool.Instance.UserInputController.GetClickState(0) == ClickType.SingleClick)
        {
            // A click on nothing copies null, and so deselects.
            SelectedObject = HoverObject;
        }

        Announce(HoverObject, ref _previousHovered, OnObjectHoverEnter, OnObjectHoverExit);
        Announce(SelectedObject, ref _previousSelected, OnObjectsSelected, OnObjectsDeselected);
    }

    private static void Announce(SceneObject? now, ref SceneObject? before, Action<SceneObject, ObjectType>? found, Action? lost)
    {
        if (now == before)
        {
            return;
        }

        before = now;
        if (now is null)
        {
            // Only a change to null counts as lost: when the pointer goes straight from one object
            // to another, found is raised for the new one and lost is not raised for the old.
            lost?.Invoke();
        }
        else
        {
            found?.Invoke(now, HelperFunctions.GetObjectType(now));
        }
    }
}
