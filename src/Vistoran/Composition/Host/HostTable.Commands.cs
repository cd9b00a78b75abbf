/*
 * Registers the editor's selection, undo and gizmo commands under the names the host calls them
 * by. In each lambda the component parameter is found in the scene and any other is read from the
 * call's arguments. The names are plain text, so renaming a class or method in code leaves the
 * host's side unchanged.
 */
using Vistoran.Platform.Handles;
using Commands = Vistoran.Editing.LevelDesignActionController;
using Tools = Vistoran.Editing.LevelDesignHandleController;

namespace Vistoran.Composition;

public sealed partial class HostTable
{
    private void AddCommands()
    {
        Add("LevelDesignActionController.ToggleMultiSelect", (Commands commands, bool on) => commands.ToggleMultiSelect(on));
        Add("LevelDesignActionController.DeleteSelected", (Commands commands) => commands.DeleteSelected());
        Add("LevelDesignActionController.DuplicateSelected", (Commands commands) => commands.DuplicateSelected());
        Add("LevelDesignActionController.UndoAction", (Commands commands) => commands.UndoAction());
        Add("LevelDesignHandleController.ShowMoveGizmo", (Tools tools) => tools.ShowMoveGizmo());
        Add("LevelDesignHandleController.ShowRotationGizmo", (Tools tools) => tools.ShowRotationGizmo());
        Add("LevelDesignHandleController.ShowScaleGizmo", (Tools tools) => tools.ShowScaleGizmo());
        Add("LevelDesignHandleController.ShowBoxScaleGizmo", (Tools tools) => tools.ShowBoxScaleGizmo());
        Add("LevelDesignHandleController.DeselectAll", (Tools tools) => tools.DeselectAll());
        // TransformSpace is no component, so it is the one argument the host has to send.
        Add(
            "LevelDesignHandleController.ChangeTransformSpace",
            (Tools tools, TransformSpace space) => tools.ChangeTransformSpace(space));
    }
}
