/*
 * Turns button clicks and shortcut keys into commands on the handle kit's selection, and leaves
 * the changes themselves to the pool's controllers. Start hooks up the buttons and the kit's
 * events, while Update polls the keys and ends a box selection. The kit makes the copies itself;
 * AdoptCopies, called through its Duplicated event, then gives them models. UpdateUIState works
 * out the buttons afresh from the selection and the undo history, so it has to run after either
 * changes.
 */
using Vistoran.Platform.Handles;

namespace Vistoran.Editing;

/// <summary>The editor's four commands on the selection: box selection, duplication, undo and deletion.</summary>
public sealed partial class LevelDesignActionController : Component
{
    public Button MultiSelectButton = null!;
    public Button DuplicateButton = null!;
    public Button UndoButton = null!;
    public Button DeleteButton = null!;

    public event Action? OnUndo;
    public event Action? OnDelete;
    public event Action? OnDuplicate;

    public bool IsMultiSelecting { get; private set; }

    private static ControllerPool Pool => ControllerPool.Instance;
    private static ObjectSelection Selection => HandleKit.Current.Selection;

    public static void DeleteObjects(List<SceneObject> objects)
    {
        Pool.PopupController.HidePopups();
        Selection.Clear();
        // The filter is lazy, so IsAlive is tested as each object's turn comes, and one that went
        // away with an earlier deletion is skipped.
        foreach (SceneObject doomed in objects.Where(candidate => candidate.IsAlive))
        {
            switch (HelperFunctions.GetObjectType(doomed))
            {
                case ObjectType.Wall:
                    Pool.StructureController.DeleteWall(doomed.Root);
                    break;
                case ObjectType.StoryPoint:
                    Pool.StoryTellingController.DeleteStoryPoint(doomed.Root);
                    break;
                case ObjectType.DisplayCase:
                    Pool.ArtifactController.DeleteCase(doomed);
                    break;
                // Artifacts are of several kinds, so a test picks them instead of a constant. An
                // object that no case takes stays in place.
                case var type when Pool.ArtifactController.IsArtifact(type):
                    Pool.ArtifactController.DeleteObject(doomed, type);
                    break;
            }
        }
    }

    /// <summary>While the box is drawn, the drag neither walks nor orbits.</summary>
    public void ToggleMultiSelect(bool enable)
    {
        // Movement and orbiting stay off until a call with false, so whatever ends the mode has to
        // come through here, as Update and OnStepChanged do.
        Pool.SceneNavigationController.MovementController.UserControllEnabled = !enable;
        IsMultiSelecting = Selection.AllowsMultipleSelection = enable;
        Pool.ConstructionController.StopPlacement();
        Pool.CameraController.ShouldOrbit = !enable;
        MultiSelectButton.Color = enable ? MultiSelectButton.SelectedColor : Color.Clear;
    }

    public void DeleteSelected()
    {
        DeleteObjects(Selection.SelectedObjects);
        OnDelete?.Invoke();
    }

    /// <summary>
    /// The handles and buttons are refreshed after the undo, because they have to show the scene
    /// and the history that it leaves.
    /// </summary>
    public void UndoAction()
    {
        Pool.ActionController.Undo();
        HandleKitUtils.UpdateHandles();
        UpdateUIState();
        OnUndo?.Invoke();
    }

    /// <summary>
    /// The pattern matches a selection of exactly one: after copying three objects no popup is
    /// opened, but OnDuplicate is still raised.
    /// </summary>
    public void DuplicateSelected()
    {
        Selection.Duplicate();

        // The frame choices pass to the copy, along with the handles.
        if (Selection.SelectedObjects is [var copy] && Selection.CanDuplicate(copy))
        {
            Pool.PopupController.OnObjectClicked(copy);
        }

        OnDuplicate?.Invoke();
    }

    public void UpdateUIState()
    {
        List<SceneObject> selected = Selection.SelectedObjects;
        // One object that can be copied is enough to enable the button, even if others in the
        // selection cannot.
        DuplicateButton.SetDisabled(!selected.Exists(Selection.CanDuplicate));
        DeleteButton.SetDisabled(selected.Count == 0);
        UndoButton.SetDisabled(!Pool.ActionController.HasActions());
    }

    protected override void Start()
    {
        FollowOtherTools();
        Selection.Duplicated += AdoptCopies;
        MultiSelectButton.OnClick += () => ToggleMultiSelect(true);
        DuplicateButton.OnClick += DuplicateSelected;
        UndoButton.OnClick += UndoAction;
        DeleteButton.OnClick += DeleteSelected;
        UpdateUIState();
    }

    protected override void Update()
    {
        InputState input = InputState.Current;
        if (Pool.MainController.CurrentStep != ExhibitionStep.Preview && !input.IsTyping && !HandleKit.IsDragging)
        {
            CheckShortcuts(input);
        }

        // This stands outside the check above, so a box can end even while shortcuts are barred. A
        // release over the interface does not count, or letting go of the button that starts the
        // mode could end it.
        bool isBoxDrawn = input.WasButtonReleased(0) && !HandleKit.IsPointerOverInterface;
        if (IsMultiSelecting && (isBoxDrawn || input.WasPressed(Key.Escape)))
        {
            ToggleMultiSelect(false);
        }
    }

    /// <summary>Gives each copied body a model of its own, so that it is listed and saved.</summary>
    private static void AdoptCopies(List<SceneObject> copies)
    {
        ArtifactController registry = Pool.ArtifactController;
        foreach (SceneObject copy in copies)
        {
            if (registry.IsArtifact(copy))
            {
                if (copy.Get<ArtifactInfo>() is not { } info
                    || registry.FindArtifactByInstanceId(info.ArtifactInstanceId) is not { } source)
                {
                    return;
                }

                // The copy's info still carries its source's instance id, which is how the source
                // was found. Only after that lookup does the clone get its own id, so that the two
                // can be told apart.
                Artifact clone = source.Clone();
                clone.Body = copy;
                clone.ReAssingInstanceId();
                registry.AddArtifactToList(info.Type, clone);
            }
            else if (registry.IsDisplayCase(copy))
            {
                // A display case is looked up by place, which relies on the copy still standing
                // where its source does.
                if (registry.FindDisplayCaseByPosition(copy.Position)?.Clone() is not { } clone)
                {
                    return;
                }

                // The host picks a case up again by its id, so the copy needs one of its own.
                (clone.Body, clone.DisplayCaseId) = (copy, $"{Guid.NewGuid()}");
                registry.DisplayCases.Add(clone);
            }
        }
    }

    private void CheckShortcuts(InputState input)
    {
        // At most one shortcut is taken in a frame, with B ahead of Delete and Delete ahead of
        // undo.
        if (input.WasPressed(Key.B))
        {
            ToggleMultiSelect(true);
        }
        else if (input.WasPressed(Key.Delete))
        {
            DeleteSelected();
        }
        else if (input.IsControlHeld && input.WasPressed(Key.Z))
        {
            UndoAction();
        }
    }
}
