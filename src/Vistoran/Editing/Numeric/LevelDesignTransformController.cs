/*
 * Keeps the numeric fields and the selected objects in agreement, both ways. A selection change
 * fills SelectedObjects and shows or hides the panel; handle drags and undo refresh the fields
 * while it is open. A typed number goes through one of the three value handlers to
 * RecordTransformChange, which changes all the objects and records a single action. Wake has to
 * find the inputs before Start subscribes to them.
 */
using Vistoran.Platform.Handles;

namespace Vistoran.Editing;

/// <summary>Shows the position, rotation and scale that the selection shares, and writes typed values to all of it.</summary>
public sealed class LevelDesignTransformController : Component
{
    public SceneObject TransformOptions = null!;

    public Vector3Input PositionInput { get; private set; } = null!;
    public Vector3Input RotationInput { get; private set; } = null!;
    public Vector3Input ScaleInput { get; private set; } = null!;
    public List<SceneObject> SelectedObjects { get; private set; } = [];

    private static LevelDesignController Design => ControllerPool.Instance.LevelDesignController;

    public void ShowArtifactOptions()
    {
        TransformOptions.IsActive = true;
        UpdateTransformOptionsUI();
    }

    public void HideArtifactOptions() => TransformOptions.IsActive = false;

    public void UpdateTransformOptionsUI()
    {
        // ShowArtifactOptions turns the panel on before calling this, so an empty selection has to
        // turn it off again here.
        if (SelectedObjects.Count == 0)
        {
            HideArtifactOptions();
        }

        Show(PositionInput, selected => selected.Position);
        Show(RotationInput, selected => selected.Rotation.EulerAngles);
        Show(ScaleInput, selected => selected.LocalScale);
    }

    /// <summary>
    /// The typed number is absolute: objects at X 1 and 3 both end at 5 when 5 is typed, and their
    /// Y and Z stay.
    /// </summary>
    public void OnPositionValueChange(float value, Axis axis) =>
        RecordTransformChange(selected => selected.Position = selected.Position.ChangeAxisValue(axis, value));

    public void OnRotationValueChange(float value, Axis axis) => RecordTransformChange(
        selected => selected.Rotation = Quaternion.Euler(selected.Rotation.EulerAngles.ChangeAxisValue(axis, value)));

    public void onScaleValueChange(float value, Axis axis) =>
        RecordTransformChange(selected => selected.LocalScale = selected.LocalScale.ChangeAxisValue(axis, value));

    /// <summary>Changes every selected object, as one step that can be undone.</summary>
    public void RecordTransformChange(Action<SceneObject> change)
    {
        List<TransformSnapshot> before = TransformSnapshot.Of(SelectedObjects);
        SelectedObjects.ForEach(change);
        List<TransformSnapshot> after = TransformSnapshot.Of(SelectedObjects);
        // Both snapshots are taken before this point because enabling the handle runs
        // UpdateSelectionByType, and a selection change replaces SelectedObjects.
        HandleKitUtils.UpdateHandles();
        new TransformsChangedAction(before, after).Execute(HandleKit.Current.Recorder);
        Design.Handles.AnnounceTransformation(SelectedObjects);
    }

    protected override void Wake()
    {
        (PositionInput, RotationInput, ScaleInput) = (FindInput("Position"), FindInput("Rotation"), FindInput("Scale"));
        HideArtifactOptions();
    }

    protected override void Start()
    {
        PositionInput.OnValueChanged += OnPositionValueChange;
        RotationInput.OnValueChanged += OnRotationValueChange;
        ScaleInput.OnValueChanged += onScaleValueChange;
        Design.Actions.OnUndo += RefreshIfShown;
        HandleKit.Current.Selection.Changed += (_, _) => OnSelectionChanged();
        foreach (Handle handle in HandleKit.Current.Handles.All)
        {
            handle.AfterDragUpdate += (_, _) => RefreshIfShown();
        }
    }

    // Only artifacts and stops: a wall's body can be selected too, but its model would not follow the numbers.
    private void OnSelectionChanged()
    {
        // While the rotation handle is at work a story point is mapped to its head, so typed
        // numbers go to the head and not to the whole stop.
        SelectedObjects = Design.AreAdvancedToolsEnabled && HandleKit.Current.Handles.IsVisible
            ? HandleKit.Current.Selection.SelectedObjects.ConvertAll(HandleKitUtils.GetSelectableObjectInHierarchy)
            : [];
        ShowArtifactOptions();
    }

    private void RefreshIfShown()
    {
        if (TransformOptions.IsActive)
        {
            UpdateTransformOptionsUI();
        }
    }

    /// <summary>
    /// An axis on which the objects differ yields null and shows a dash: with positions (1, 2, 0)
    /// and (1, 3, 0), X and Z show numbers and Y does not.
    /// </summary>
    private void Show(Vector3Input input, Func<SceneObject, Vector3> read)
    {
        input.SetXValue(SelectedObjects.CommonValueOrNull(selected => read(selected).X));
        input.SetYValue(SelectedObjects.CommonValueOrNull(selected => read(selected).Y));
        input.SetZValue(SelectedObjects.CommonValueOrNull(selected => read(selected).Z));
    }

    private Vector3Input FindInput(string name)
    {
        return new Vector3Input(Field('X'), Field('Y'), Field('Z'));

        // For Position and X the path is "Content/Transformations/Position/Values/Input X/Input
        // Field", so renaming one of these children breaks the lookup.
        InputField Field(char axis) =>
            TransformOptions.Child($"Content/Transformations/{name}/Values/Input {axis}/Input Field").Require<InputField>();
    }
}
