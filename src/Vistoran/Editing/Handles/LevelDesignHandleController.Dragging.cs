/*
 * Follows handle drags and artifact placement on behalf of the editor. FollowDrags, which Start
 * calls, makes the subscriptions: a drag's begin blocks the view and places the eye-level
 * indicator, its updates correct scale or rotation for the current step, and its end releases both
 * and raises OnTransformationFinished. Record separately turns what the kit's recorder reports
 * into undo history. The step is read afresh on each event, so the same subscriptions serve all
 * steps.
 */
using Vistoran.Platform.Handles;

namespace Vistoran.Editing;

public delegate void TransformationFinishedEvent(List<SceneObject> draggedObjects);

public sealed partial class LevelDesignHandleController
{
    private const float IndicatorGap = 0.2f;

    /// <summary>Marks the height of a visitor's eyes beside what is being moved.</summary>
    public SceneObject EyeLevelIndicator = null!;

    /// <summary>Raised at the end of every drag with the selected objects.</summary>
    public event TransformationFinishedEvent? OnTransformationFinished;

    /// <summary>While Left Shift is held, scaling does not keep proportions.</summary>
    public static bool OverrideTransformRatio => InputState.Current.IsHeld(Key.LeftShift);

    /// <summary>
    /// Stands beyond the artifact's left edge: with a LocalScale.X of 2 the offset is 2 * 0.5 + 0.2
    /// = 1.2 against Right.
    /// </summary>
    public void ShowEyeLevelIndicator(SceneObject artifact) =>
        ShowEyeLevelIndicator(artifact.Position - artifact.Right * (artifact.LocalScale.X * 0.5f + IndicatorGap));

    /// <remarks>The indicator turns to the camera by itself.</remarks>
    public void ShowEyeLevelIndicator(Vector3 position) =>
        EyeLevelIndicator.Position = position with { Y = Pool.CameraController.FirstPersonCamera.Position.Y };

    public void HideEyeLevelIndicator() => EyeLevelIndicator.Position = Constants.NullVector;

    /// <summary>Lets shadows and tour lines catch up with objects that were changed.</summary>
    public void AnnounceTransformation(List<SceneObject> changed) => OnTransformationFinished?.Invoke(changed);

    private static void OnDragUpdate(Handle handle, HandleId part)
    {
        // The box handle moves one face and leaves the opposite one where it is, so it is left to the kit.
        if (handle is { ActiveChannel: DragChannel.Scale, Kind: HandleKind.Scale } && Step == ExhibitionStep.PlacingArtifacts
            && !OverrideTransformRatio && part.Shape is HandleShape.Slider or HandleShape.Cap)
        {
            // The kit has scaled the dragged axis; the other two follow.
            Vector3 others = new Vector3(handle.RelativeDragScale[part.Axis]).WithElement(part.Axis, 1f);
            // Dragging axis 0 by a factor of 1.1 gives (1, 1.1, 1.1) here. It is multiplied in on
            // every update, so it has to be the change since the last update and not that of the
            // whole drag.
            Selection.SelectedObjects.ForEach(selected => selected.LocalScale *= others);
        }
        else if (handle.ActiveChannel == DragChannel.Rotation && Step == ExhibitionStep.StoryTelling)
        {
            // Turning about two axes in succession can add roll although the roll ring is hidden,
            // so Z is set back to 0 on every update.
            Selection.SelectedObjects.ForEach(
                selected => selected.Rotation = Quaternion.Euler(selected.Rotation.EulerAngles with { Z = 0f }));
        }
    }

    /// <summary>
    /// Files a kit action under the step in which it arrives; a pair without a case, such as a
    /// duplication during story telling, adds nothing to the history.
    /// </summary>
    private static void Record(IKitAction action)
    {
        ActionController history = Pool.ActionController;
        switch (action, Step)
        {
            case (TransformsChangedAction change, ExhibitionStep.StoryTelling):
                history.NewStoryAction(new StoryAction { ActionType = ActionType.TransformHandles, TransformChange = change });
                break;
            case (TransformsChangedAction change, ExhibitionStep.PlacingArtifacts):
                history.NewArtifactAction(new ArtifactAction
                {
                    ActionType = ActionType.TransformHandles,
                    TransformChange = change,
                    InstanceIds = InstanceIdsOf(change.Objects),
                });
                break;
            case (ObjectsDuplicatedAction duplication, ExhibitionStep.PlacingArtifacts):
                history.NewArtifactAction(new ArtifactAction
                {
                    ActionType = ActionType.Duplicated,
                    DuplicatedObject = duplication,
                    InstanceIds = InstanceIdsOf(duplication.Copies),
                });
                break;
        }
    }

    /// <summary>
    /// Objects without an ArtifactInfo or with an empty identifier are left out. An object listed
    /// twice would make ToDictionary throw.
    /// </summary>
    private static Dictionary<SceneObject, string> InstanceIdsOf(IEnumerable<SceneObject> objects) =>
        objects.Select(recorded => (recorded, recorded.Get<ArtifactInfo>()?.ArtifactInstanceId))
            .Where(pair => !string.IsNullOrEmpty(pair.ArtifactInstanceId))
            .ToDictionary(pair => pair.recorded, pair => pair.ArtifactInstanceId!);

    private void FollowDrags()
    {
        Pool.ArtifactController.OnArtifactMoved += ShowEyeLevelIndicator;
        Pool.ArtifactController.OnPlacementFinished += HideEyeLevelIndicator;
        HandleKit.Current.Recorder.Recorded += Record;
        foreach (Handle handle in Handles.All)
        {
            handle.AfterDragBegin += OnDragBegin;
            handle.AfterDragUpdate += OnDragUpdate;
            handle.AfterDragEnd += OnDragEnd;
            // Which object counts as selected depends on the work handle, so a story point has to
            // be mapped again between head and root when another handle comes on.
            handle.AfterEnabled += _ => HandleKitUtils.UpdateSelectionByType();
        }
    }

    private void OnDragBegin(Handle handle, HandleId part)
    {
        Pool.FirstPersonController.BlockRotation = true;
        ShowEyeLevelIndicator(handle.Position);
    }

    private void OnDragEnd(Handle handle, HandleId part)
    {
        Pool.FirstPersonController.BlockRotation = false;
        HideEyeLevelIndicator();
        AnnounceTransformation(Selection.SelectedObjects);
    }
}
