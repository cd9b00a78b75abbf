/*
 * Polls the keyboard each frame and runs at most one command, ignoring both while the author types
 * or the save prompt is asking.
 */
namespace Vistoran.Editing;

/// <summary>Escape cancels whatever is going on, and Control with S saves.</summary>
public sealed class EditorKeys : Component
{
    public EditorDocument Document = null!;

    private static ControllerPool Pool => ControllerPool.Instance;

    protected override void Update()
    {
        InputState input = InputState.Current;
        if (input.IsTyping || Pool.SavePrompt.IsAsking)
        {
            return;
        }

        if (input.WasPressed(Key.Escape))
        {
            Cancel();
        }
        else if (input.IsControlHeld && input.WasPressed(Key.S))
        {
            Document.Save();
        }
    }

    private static void Cancel()
    {
        // Escape during wall placement gives up only the wall. Popups and selection survive until
        // a press that finds no wall being placed.
        if (Pool.ConstructionController.IsPlacingWall)
        {
            Pool.ConstructionController.CancelWall();
            return;
        }

        MainController.StopEverything();
        Pool.PopupController.HidePopups();
        Pool.LevelDesignController.Kit.Selection.Clear();
    }
}
