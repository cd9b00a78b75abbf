namespace Vistoran.Visiting;

/// <summary>Tells the highlight system, frame by frame, what the pointer is over and when it clicks.</summary>
public sealed class HoverTracker : Component
{
    /// <summary>In the preview a resting pointer soon stops lighting a work up, which then shows its true colours.</summary>
    private const float GlowSeconds = 1f;

    private static readonly LayerMask Pointable = LayerMask.DefaultRaycast.Without(Layers.Indicator, Layers.Handles);

    private double _lastMoved = double.NegativeInfinity;

    private static ControllerPool Pool => ControllerPool.Instance;

    private static HighlightSystem Highlights => Pool.HighlightSystem;

    protected override void Start() => Pool.MainController.OnStepChangeStarted += _ => Light(null);

    protected override void Update()
    {
        ClickType click = Pool.UserInputController.GetClickState(0);
        bool isPreview = Pool.MainController.CurrentStep == ExhibitionStep.Preview;
        _lastMoved = InputState.Current.PointerDelta == Vector2.Zero ? _lastMoved : Time.Now;
        bool isResting = isPreview && Time.Now - _lastMoved > GlowSeconds;
        bool isIgnored = (isResting && click == ClickType.NoClick) || Pool.UserInputController.IsClaimed;
        SceneObject? hovered = isIgnored ? null : FindHovered();
        (Highlights.HoverObject, Highlights.HoverObjectType) = (hovered, KindOf(hovered));

        // A side that is being dressed or lit must show what it has been given.
        bool isBeingStyled = Pool.MaterialController.CurrentStep != DesignStep.None
            || hovered == Pool.PopupController.ClickedWallSide;
        Light(isResting || isBeingStyled || click is ClickType.Pressed or ClickType.LongClick ? null : hovered);
        if (click == ClickType.SingleClick)
        {
            Highlights.SelectObject();
        }
        else if (click == ClickType.DoubleClick && isPreview)
        {
            Highlights.DoubleClickObject();
        }
    }

    protected override void OnDisabled()
    {
        if (IsAlive)
        {
            Light(null);
        }
    }

    private static SceneObject? FindHovered()
    {
        if (EventSystem.Current.IsPointerOverInterface || HelperFunctions.IsMouseOutsidePlayer()
            || !RaycastUtils.RaycastToLayers(Pool.CameraController.GetCurrentCamera(), out RaycastHit hit, Pointable))
        {
            return null;
        }

        // A ray may meet any part of a model; the artifact is the whole.
        return hit.Object.Layer is Layers.ArtifactObject or Layers.Canvas
            ? hit.Object.GetInParents<ArtifactInfo>()?.Object ?? hit.Object
            : hit.Object;
    }

    // Floors, ceilings and the like have no layer that names their kind, only a tag.
    private static ObjectType KindOf(SceneObject? hovered) => HelperFunctions.GetObjectType(hovered) switch
    {
        ObjectType.Other when hovered is not null => HelperFunctions.ObjectTypeOfTag(hovered.Tag) ?? ObjectType.Other,
        var kind => kind,
    };

    private static void Light(SceneObject? target)
    {
        if (target == Highlights.PreviousHoverObject)
        {
            return;
        }

        Highlights.RemoveHighlights();
        Highlights.PreviousHoverObject = target;
        if (target is not null)
        {
            Highlights.ShowHighlights(Pool.MainController.CurrentStep);
        }
    }
}
