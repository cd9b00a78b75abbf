using Vistoran.Platform.Handles;

namespace Vistoran.Editing;

// Keeps the kit's selection, and the buttons, in step with the editing step and the other tools.
public sealed partial class LevelDesignActionController
{
    private static void OnCameraChanged(bool isFirstPerson, Camera camera)
    {
        HandleKit kit = HandleKit.Current;
        kit.FocusCamera.TargetCamera = camera;
        kit.Renderer.RemoveRenderCamera(camera);
        kit.Renderer.AddRenderCamera(camera);
    }

    private static void Select(SceneObject? placed) =>
        Selection.Set(placed is null ? [] : [HandleKitUtils.GetSelectableObjectInHierarchy(placed)]);

    // Left open, the frame choices would change a picture that is no longer selected, or that an undo has taken away,
    // and "Delete selected" would delete what a box has deselected.
    private static void HidePopupsOf(List<SceneObject> deselected)
    {
        PopupController popups = Pool.PopupController;
        SceneObject?[] clicked =
            [popups.ClickedArtifact?.Body, popups.ClickedDisplayCase?.Body, popups.ClickedWall?.Body, popups.ClickedDoor?.TopPart?.Body];
        if (Array.Exists(clicked, body => body is not null && deselected.Exists(left => left.Root == body)
            && !Selection.SelectedObjects.Exists(selected => selected.Root == body)))
        {
            popups.HidePopups();
        }
    }

    private static void SetDrawing(bool isDrawing)
    {
        Selection.AllowsClickSelection = !isDrawing;
        Selection.Clear();
    }

    private void FollowOtherTools()
    {
        Pool.MainController.OnStepChangeFinished += OnStepChanged;
        Pool.CameraController.OnCameraChanged += OnCameraChanged;
        OnCameraChanged(Pool.CameraController.IsFirstPerson, Pool.CameraController.GetCurrentCamera());
        Pool.ContentController.OnDeleteExhibitionFinished += UpdateUIState;
        Pool.ActionController.OnRegisterAction += _ => UpdateUIState();
        Pool.ActionController.OnPreExecuteUndoAction += record =>
        {
            if (record.ActionType == ActionType.Addition)
            {
                Selection.Clear();
            }
        };

        Pool.ArtifactController.OnPlacementStarted += (_, _) => Selection.Clear();
        Pool.ArtifactController.OnArtifactPlaced += Select;
        Pool.StoryTellingController.OnStoryPointPlaced += Select;
        Pool.ConstructionController.OnWallPlacementStarted += () => SetDrawing(true);
        Pool.ConstructionController.OnDoorPlacementStarted += () => SetDrawing(true);
        Pool.ConstructionController.OnWallPlacementFinished += () => SetDrawing(false);
        Pool.ConstructionController.OnDoorPlacementFinished += () => SetDrawing(false);

        Selection.Changed += (_, _) => UpdateUIState();
        Selection.Changed += (_, deselected) => HidePopupsOf(deselected);
        HandleKit.Current.Recorder.Recorded += action =>
        {
            if (action is SelectionChangedAction)
            {
                HandleKitUtils.UpdateSelectionByType();
            }
        };
    }

    // Each step has an undo history of its own, and a box that was never drawn must not leave the camera locked.
    private void OnStepChanged(ExhibitionStep step)
    {
        Selection.IsEnabled = step != ExhibitionStep.Preview;
        Selection.DrawsHighlight = step < ExhibitionStep.StoryTelling;
        UpdateUIState();
        if (IsMultiSelecting)
        {
            ToggleMultiSelect(false);
        }
    }
}
