/*
 * Registers the operations for highlights, selection and the popups of the editor. Most only pass
 * the host's values on, but a few popups need an object the host knows just by id, so their
 * lambdas take a second component from the scene and find the object there before calling the
 * popup controller.
 */
namespace Vistoran.Composition;

public sealed partial class HostTable
{
    partial void AddEditing()
    {
        Add("LevelDesignController.SetAdvancedToolsEnabled", (LevelDesignController c, int on) => c.SetAdvancedToolsEnabled(on));
        // The step is declared as the ExhibitionStep enum, so its conversion happens while
        // arguments are read, before the highlight system is touched.
        Add("HighlightSystem.ShowHighlights", (HighlightSystem h, ExhibitionStep step) => h.ShowHighlights(step));
        Add("HighlightSystem.RemoveHighlights", (HighlightSystem h) => h.RemoveHighlights());
        Add("HighlightSystem.SelectObject", (HighlightSystem h) => h.SelectObject());
        Add("HighlightSystem.DoubleClickObject", (HighlightSystem h) => h.DoubleClickObject());
        Add("SelectionController.BindEvents", (SelectionController selection) => selection.BindEvents());
        AddPopups();
    }

    // Screen points come as vector text like any other point; the third number is not read.
    private void AddPopups()
    {
        Add("PopupController.HidePopups", (PopupController p) => p.HidePopups());
        Add("PopupController.ShowWallClickOptions", (PopupController p, Vector3 at) => p.ShowWallClickOptions(at.AsVector2()));
        Add("PopupController.ShowDoorClickOptions", (PopupController p, Vector3 at) => p.ShowDoorClickOptions(at.AsVector2()));
        Add(
            "PopupController.ShowEntranceClickOptions",
            (PopupController p, Vector3 at, bool isOpen) => p.ShowEntranceClickOptions(at.AsVector2(), isOpen));
        // Two components come first, so the host sends only the wall's id and the side. An unknown
        // wall throws FormatException, as an unreadable argument does; HostOperation unwraps it
        // and the host is answered with "No wall is" and the id.
        Add(
            "PopupController.ShowTextureClickOptions",
            (PopupController p, StructureController structure, string wallId, bool front) => p.ShowTextureClickOptions(
                structure.WallList.Find(wall => wall.WallId == wallId) ?? throw new FormatException($"No wall is {wallId}."),
                front));
        // Unlike the wall above, a failed lookup is no error: an unknown id, or an artifact
        // without a body, reaches OnArtifactHover as null.
        Add(
            "PopupController.OnArtifactHover",
            (PopupController p, ArtifactController artifacts, string instanceId) =>
                p.OnArtifactHover(artifacts.FindArtifactByInstanceId(instanceId)?.Body?.Get<ArtifactInfo>()));
        Add("PopupController.HideArtifactPopupOnMove", (PopupController p) => p.HideArtifactPopupOnMove());
        Add("PopupController.ResetMaterialChanges", (PopupController p) => p.ResetMaterialChanges());
        // Takes no target from the host: the call carries only the frame type, and what it applies
        // to is left to the popup controller.
        Add("PopupController.ChangeFrame", (PopupController p, int frameType) => p.ChangeFrame(frameType));
        Add("PopupController.OnDoorOpenClick", (PopupController p) => p.OnDoorOpenClick());
        Add("PopupController.OnDoorLockClick", (PopupController p) => p.OnDoorLockClick());
    }
}
