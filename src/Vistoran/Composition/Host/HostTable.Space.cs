/*
 * Registers the host operations that shape the exhibition space: undo, walls and doors, wall
 * colours and textures, templates, the navigation mesh and the graphics quality. Each row forwards
 * to one controller, which is looked up in the loaded scene at the time of the call. In the other
 * direction, a watcher tells the host when a template has loaded.
 */
namespace Vistoran.Composition;

public sealed partial class HostTable
{
    partial void AddSpace()
    {
        Add("ActionController.Undo", (ActionController history) => history.Undo());
        Add("ActionController.HasActions", (ActionController history) => history.HasActions());
        Add("ConstructionController.ToggleWallPlacement", (ConstructionController c) => c.ToggleWallPlacement());
        Add("ConstructionController.ToggleDoorPlacement", (ConstructionController c) => c.ToggleDoorPlacement());
        // The host sends the wanted state here, whereas the wall and door rows above take no
        // argument.
        Add("ConstructionController.ToggleCeilingCollider", (ConstructionController c, bool on) => c.ToggleCeilingCollider(on));
        Add("StructureController.DeleteSelectedWall", (StructureController s) => s.DeleteSelectedWall());
        Add("StructureController.DeleteSelectedDoor", (StructureController s) => s.DeleteSelectedDoor());
        Add("MaterialController.StartPainting", (MaterialController m, string color) => m.StartPainting(color));
        Add("MaterialController.StartWallTexturing", (MaterialController m, string path) => m.StartWallTexturing(path));
        Add("MaterialController.StartRemovingTexture", (MaterialController m) => m.StartRemovingTexture());
        Add("MaterialController.StopEverything", (MaterialController m) => m.StopEverything());
        Add("ConstructionController.StopPlacement", (ConstructionController c) => c.StopPlacement());
        Add("MaterialController.ChangeEveryWallColor", (MaterialController m, string color) => m.ChangeEveryWallColor(color));
        Add("MaterialController.ApplyColorTheme", (MaterialController m, string theme) => m.ApplyColorTheme(theme));
        Add("MaterialController.TestWallTheme", (MaterialController m) => m.TestWallTheme());
        Add("NavMeshController.BakeMesh", (NavMeshController navigation) => navigation.BakeMesh());
        Add("ConstructionController.LoadTemplate", (ConstructionController c, string template) => c.LoadTemplate(template));
        // Reading the argument checks only that it is a whole number, so 2 passes and 2.5 is
        // refused; the range is left to GraphicsController.
        Add("GraphicsController.ChangeGraphics", (GraphicsController graphics, int quality) => graphics.ChangeGraphics(quality));

        // Watch subscribes again when a later scene brings another TemplateController. The event
        // carries the id because HostValues.Write would refuse the template object itself.
        Watch((TemplateController templates) =>
            templates.OnTemplateLoaded += template => Raise("OnTemplateLoaded", template.TemplateId));
    }
}
