using Vistoran.Platform.Handles;

namespace Vistoran.Editing;

/// <summary>Maps what the kit picked to what the editor treats as one object.</summary>
public static class HandleKitUtils
{
    private static Handle WorkHandle => HandleKit.Current.Handles.WorkHandle;

    /// <summary>Of a story point, the rotation handle turns only the head, which holds its viewing direction.</summary>
    public static SceneObject GetSelectableObjectInHierarchy(SceneObject picked) => picked.Layer switch
    {
        Layers.StoryPoint when WorkHandle.Kind == HandleKind.Rotation => picked.Root.Child("Head"),
        Layers.StoryPoint or Layers.ArtifactObject or Layers.DisplayCase or Layers.Canvas => picked.Root,
        _ => picked,
    };

    public static void UpdateSelectionByType()
    {
        ObjectSelection selection = HandleKit.Current.Selection;
        selection.Set(selection.SelectedObjects.Select(GetSelectableObjectInHierarchy));
    }

    /// <summary>Has the work handle take up the selection afresh.</summary>
    public static void UpdateHandles()
    {
        if (WorkHandle is { IsEnabled: true } handle)
        {
            handle.IsEnabled = false;
            handle.IsEnabled = true;
        }
    }
}
