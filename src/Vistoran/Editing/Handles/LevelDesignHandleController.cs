/*
 * Offers the move, rotation and scale tools that suit the current step and selection, and shows in
 * the toggles and drop-down what the kit is using. Start wires one direction, in which a toggle or
 * the drop-down sets the kit, while Update copies the kit's state back every frame. OnStepChanged
 * sets the limits of a step, and RestrictToSelection adjusts rotation and the visible handle parts
 * whenever the selection changes. Both go through SetToolEnabled, so a tool's toggle and its
 * shortcut are switched together.
 */
using Vistoran.Platform.Handles;

namespace Vistoran.Editing;

/// <summary>Decides which handles each step and each selection offer, and keeps their toggles in step with the kit.</summary>
public sealed partial class LevelDesignHandleController : Component
{
    private const float DisabledTextAlpha = 0.4f;

    // What would lift a story point off the floor.
    private static readonly HandleId[] VerticalMoves =
        [new(HandleShape.Slider, 1), new(HandleShape.Cap, 1), new(HandleShape.Plane, 0), new(HandleShape.Plane, 2)];

    private static readonly HandleId Roll = new(HandleShape.Ring, 2);

    public Toggle MoveHandle = null!;
    public Toggle ScaleHandle = null!;
    public Toggle RotationHandle = null!;

    /// <summary>Its items are the members of <see cref="TransformSpace"/>, in order.</summary>
    public Dropdown TransformSpaceDropdown = null!;

    /// <summary>What carries the look of the drop-down's text.</summary>
    public Element UIManagerAsset = null!;

    public List<Toggle> HandleGizmos => [MoveHandle, ScaleHandle, RotationHandle];

    private static ControllerPool Pool => ControllerPool.Instance;
    private static SelectionHandles Handles => HandleKit.Current.Handles;
    private static ObjectSelection Selection => HandleKit.Current.Selection;
    private static ExhibitionStep Step => Pool.MainController.CurrentStep;
    /// <summary>
    /// Reads CurrentStep, so OnStepChanged relies on MainController having set that before it
    /// raises OnStepChangeFinished.
    /// </summary>
    private static bool StepHasHandles => Step is ExhibitionStep.PlacingArtifacts or ExhibitionStep.StoryTelling;

    public void SetMoveEnabled(bool enabled) => SetToolEnabled(MoveHandle, Handles.ActivateMove, enabled);

    public void SetRotationEnabled(bool enabled) => SetToolEnabled(RotationHandle, Handles.ActivateRotation, enabled);

    public void SetScaleEnabled(bool enabled) => SetToolEnabled(ScaleHandle, Handles.ActivateScale, enabled);

    public void SetTransformSpaceChangeEnabled(bool enabled)
    {
        TransformSpaceDropdown.IsInteractable = Handles.ToggleTransformSpace.IsEnabled = enabled;
        UIManagerAsset.Opacity = enabled ? 1f : DisabledTextAlpha;
    }

    public void ShowMoveGizmo() => Handles.SetWorkHandle(HandleKind.Move);

    public void ShowRotationGizmo() => Handles.SetWorkHandle(HandleKind.Rotation);

    public void ShowScaleGizmo() => Handles.SetWorkHandle(HandleKind.Scale);

    public void ShowBoxScaleGizmo() => Handles.SetWorkHandle(HandleKind.BoxScale);

    public void ChangeTransformSpace(TransformSpace space) => Handles.TransformSpace = space;

    public void DeselectAll() => Selection.Clear();

    protected override void Start()
    {
        Pool.ContentController.OnDeleteExhibitionStarted += DeselectAll;
        Pool.MainController.OnStepChangeFinished += OnStepChanged;
        Selection.Changed += (_, _) => RestrictToSelection();
        FollowDrags();
        WhenSwitchedOn(MoveHandle, ShowMoveGizmo);
        WhenSwitchedOn(RotationHandle, ShowRotationGizmo);
        WhenSwitchedOn(ScaleHandle, ShowScaleGizmo);
        TransformSpaceDropdown.OnChosen += item => ChangeTransformSpace((TransformSpace)item);
    }

    // Showing what the kit is set to, rather than following its shortcuts, also shows what a host has set.
    protected override void Update()
    {
        // A box-scale handle has no toggle, so nothing is switched on for it and the toggles stay
        // as they are.
        Toggle? active = Handles.WorkHandle.Kind switch
        {
            HandleKind.Move => MoveHandle,
            HandleKind.Rotation => RotationHandle,
            HandleKind.Scale => ScaleHandle,
            _ => null,
        };
        if (active is { IsOn: false })
        {
            // A handler that this sets off asks for the kind already at work, so the tool does not
            // change. Testing IsOn first avoids assigning it each frame.
            active.IsOn = true;
        }

        TransformSpaceDropdown.Value = (int)Handles.TransformSpace;
    }

    private static void SetToolEnabled(Toggle toggle, Shortcut shortcut, bool enabled)
    {
        toggle.SetDisabled(!enabled);
        shortcut.IsEnabled = enabled;
    }

    private static void WhenSwitchedOn(Toggle toggle, Action show) => toggle.OnValueChanged += isOn =>
    {
        if (isOn)
        {
            show();
        }
    };

    private void OnStepChanged(ExhibitionStep step)
    {
        if (!Enum.IsDefined(step))
        {
            return;
        }

        bool isPlacing = step == ExhibitionStep.PlacingArtifacts;
        SetMoveEnabled(StepHasHandles);
        SetRotationEnabled(StepHasHandles);
        SetScaleEnabled(isPlacing);
        SetTransformSpaceChangeEnabled(isPlacing);
        Handles.IsVisible = StepHasHandles;
        // Scaling is not offered for stops, so a scale handle carried over from placing would stay
        // at work without its toggle or shortcut.
        if (step == ExhibitionStep.StoryTelling && Handles.WorkHandle.Kind is (HandleKind.Scale or HandleKind.BoxScale))
        {
            ShowMoveGizmo();
        }
    }

    private void RestrictToSelection()
    {
        List<SceneObject> selected = Selection.SelectedObjects;
        int storyPoints = selected.Count(item => item.Layer == Layers.StoryPoint);
        // An empty selection counts no story points, so these parts are shown again; one story
        // point among other objects is enough to hide them.
        Array.ForEach(VerticalMoves, part => Handles[HandleKind.Move].SetVisible(part, storyPoints == 0));

        // A stop is kept upright, so this ring would only be in the way of the other two.
        Handles[HandleKind.Rotation].SetVisible(Roll, storyPoints == 0);

        // One story point can be turned, two or more cannot, and a single wall in the selection
        // rules rotation out for all of it.
        bool canRotate = storyPoints <= 1 && !selected.Exists(item => item.Layer == Layers.Wall);
        SetRotationEnabled(canRotate && StepHasHandles);
        if (!canRotate)
        {
            // The rotation handle may still be at work, and disabling its toggle and shortcut does
            // not put it away.
            ShowMoveGizmo();
        }
    }
}
