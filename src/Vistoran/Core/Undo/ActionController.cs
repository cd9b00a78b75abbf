/*
 * Keeps a separate history for construction, materials, artifacts and story telling, and the
 * current step decides which one Undo and HasActions look at. The New methods all go through
 * Register, which pushes the record, notifies the portal and raises an event. Undo goes through
 * UndoLatest, which pops a record and runs the revert method of that step between two events.
 * Edits of one step therefore cannot be undone from another.
 */
namespace Vistoran.Core;

/// <summary>The undo history: one stack for each editing step. There is no redo.</summary>
public sealed partial class ActionController : Component
{
    /// <summary>
    /// Used as a stack in spite of the type's name: undo relies on Pop returning the record that
    /// was pushed last.
    /// </summary>
    public readonly FIFOList<ConstructionAction> ConstructionActions = [];
    public readonly FIFOList<TextureAction> TexturingActions = [];
    public readonly FIFOList<ArtifactAction> ArtifactActions = [];
    public readonly FIFOList<StoryAction> StoryActions = [];

    public event Action<UndoAction>? OnRegisterAction;
    /// <summary>
    /// Raised when the record is already off its stack, so HasActions no longer counts it.
    /// </summary>
    public event Action<UndoAction>? OnPreExecuteUndoAction;
    /// <summary>
    /// Not raised when the revert throws.
    /// </summary>
    public event Action<UndoAction>? OnPostExecuteUndoAction;

    private static ControllerPool Pool => ControllerPool.Instance;

    private static StructureController Structure => Pool.StructureController;

    public void NewConstructionAction(ConstructionAction action) => Register(ConstructionActions, action);

    public void NewTexturingAction(TextureAction action) => Register(TexturingActions, action);

    public void NewArtifactAction(ArtifactAction action) => Register(ArtifactActions, action);

    public void NewStoryAction(StoryAction action) => Register(StoryActions, action);

    /// <summary>Whether the current step has anything to undo.</summary>
    public bool HasActions() => Pool.MainController.CurrentStep switch
    {
        ExhibitionStep.Construction => ConstructionActions.Count > 0,
        ExhibitionStep.Materials => TexturingActions.Count > 0,
        ExhibitionStep.PlacingArtifacts => ArtifactActions.Count > 0,
        ExhibitionStep.StoryTelling => StoryActions.Count > 0,
        _ => false,
    };

    /// <summary>Takes back the latest edit of the current step.</summary>
    public void Undo()
    {
        switch (Pool.MainController.CurrentStep)
        {
            case ExhibitionStep.Construction:
                UndoLatest(ConstructionActions, RevertConstruction);
                break;
            case ExhibitionStep.Materials:
                // The only step whose failures are caught and logged; in the others an exception
                // reaches the caller of Undo.
                UndoLook();
                break;
            case ExhibitionStep.PlacingArtifacts:
                UndoLatest(ArtifactActions, RevertArtifact);
                break;
            case ExhibitionStep.StoryTelling:
                UndoLatest(StoryActions, RevertStory);
                break;
        }
    }

    /// <summary>Forgets all edits, so that undo never brings pieces of one exhibition into the next.</summary>
    public void Clear()
    {
        ConstructionActions.Clear();
        TexturingActions.Clear();
        ArtifactActions.Clear();
        StoryActions.Clear();
    }

    /// <summary>
    /// Does nothing for a missing or dead body, so callers need not check first.
    /// </summary>
    private static void Place(SceneObject? body, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (body is { IsAlive: true })
        {
            (body.Position, body.Rotation, body.LocalScale) = (position, rotation, scale);
        }
    }

    private static void RevertStory(StoryAction action)
    {
        if (action.ActionType is ActionType.Addition or ActionType.Removal)
        {
            return;
        }

        if (action.ActionType == ActionType.TransformHandles)
        {
            // The kit's own record restores the objects here, and the previous position, rotation
            // and scale of the action are not used.
            action.TransformChange?.Undo();
        }
        else
        {
            Place(action.ObjectToChange, action.PreviousPosition, action.PreviousRotation, action.PreviousScale);
        }

        // Comes after the move, so that the lines are shown for the restored positions.
        Pool.StoryTellingController.ShowStoryLines();
    }

    private void Register<T>(FIFOList<T> stack, T action)
        where T : UndoAction
    {
        // Pushed before anyone is told, so a handler of OnRegisterAction already finds the record
        // in the history.
        stack.Push(action);
        Pool.MainController.NotifyPortalOnChange();
        OnRegisterAction?.Invoke(action);
    }

    private void UndoLatest<T>(FIFOList<T> stack, Action<T> revert)
        where T : UndoAction
    {
        if (stack.Count == 0)
        {
            return;
        }

        // Popping before the revert matters for connected construction records, whose revert calls
        // this method again. If A lies on top of B and is connected to it, the inner call must
        // find B, not A. The events then nest: before A, before B, after B, after A.
        T action = stack.Pop();
        OnPreExecuteUndoAction?.Invoke(action);
        revert(action);
        OnPostExecuteUndoAction?.Invoke(action);
    }
}
