namespace Vistoran.Composition;

public sealed partial class HostTable
{
    partial void AddSpace()
    {
        Add("ActionController.Undo", (ActionController history) => history.Undo());
        Add("ActionController.HasActions", (ActionController history) => history.HasActions());
        Add("ConstructionController.ToggleWallPlacement", (ConstructionController c) => c.ToggleWallPlacement());
        Add("ConstructionController.ToggleDoorPlacement", (ConstructionController c) => c.ToggleDoorPlacement());
        Add("ConstructionController.ToggleCeilingCollider", (ConstructionController c, bool on) => c.ToggleCeilingCollider(on));
        Add("MaterialController.ChangeEveryWallColor", (MaterialController m, string color) => m.ChangeEveryWallColor(color));
        Add("MaterialController.ApplyColorTheme", (MaterialController m, string theme) => m.ApplyColorTheme(theme));
        Add("MaterialController.TestWallTheme", (MaterialController m) => m.TestWallTheme());
        Add("NavMeshController.BakeMesh", (NavMeshController navigation) => navigation.BakeMesh());
        Add("ConstructionController.LoadTemplate", (ConstructionController c, string template) => c.LoadTemplate(template));
        Add("GraphicsController.ChangeGraphics", (GraphicsController graphics, int quality) => graphics.ChangeGraphics(quality));

        Watch((TemplateController templates) =>
            templates.OnTemplateLoaded += template => Raise("OnTemplateLoaded", template.TemplateId));
    }
}
