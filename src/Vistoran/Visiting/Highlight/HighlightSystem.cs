namespace Vistoran.Visiting;

/// <summary>Knows what is hovered and selected, and what a click on it selects in each step.</summary>
public sealed partial class HighlightSystem : Component
{
    public SceneObject? SelectedObject;
    public SceneObject? HoverObject;

    /// <summary>The object whose highlight <see cref="RemoveHighlights"/> takes away.</summary>
    public SceneObject? PreviousHoverObject;

    /// <summary>The tags of what has a selection of its own. Such objects become <see cref="SelectedObject"/> as well.</summary>
    public List<string> tagsToIngnoreIsSelection = [Tags.StoryPoint];

    /// <summary>Raised with the artifact that is hovered, and with none when it no longer is.</summary>
    public event Action<ArtifactInfo?>? OnArtifactHover;

    public ObjectType HoverObjectType { get; set; }

    private static ControllerPool Pool => ControllerPool.Instance;

    private static bool IsDrawing => Pool.ConstructionController.CurrentStep != ConstructionStep.None;

    public void SelectObject()
    {
        SelectedObject = null;
        if (Pool.ArtifactController.IsPlacing() || EventSystem.Current.IsPointerOverInterface
            || Pool.LevelDesignController.IsPointerOverHandles())
        {
            return;
        }

        if (HoverObject is not { IsAlive: true } hovered)
        {
            Pool.PopupController.OnObjectClicked(null);
        }
        else if (!IsDrawing)
        {
            HighlightStartingMarker(hovered, false);
            SetSelectedObject(SelectionOf(hovered, Pool.MainController.CurrentStep));
            Pool.PopupController.OnObjectClicked(SelectedObject);
        }
    }

    public void DoubleClickObject()
    {
        SelectedObject = HoverObject is { IsAlive: true } hovered && Pool.MainController.CurrentStep == ExhibitionStep.Preview
            ? SelectionOf(hovered, ExhibitionStep.Preview)
            : null;
        Pool.PopupController.OnDoubleClickedObject(SelectedObject);
    }

    public void SetSelectedObject(SceneObject? selected) => SelectedObject = selected;

    public void OnDeletedObject() => SelectedObject = null;

    /// <summary>While artifacts are being placed, all of them answer the pointer.</summary>
    public bool IsObjectInteractive(SceneObject? candidate) => candidate?.Get<ArtifactInfo>() is { } info
        && (!info.NonInteractive || Pool.MainController.CurrentStep == ExhibitionStep.PlacingArtifacts);

    private SceneObject? SelectionOf(SceneObject hovered, ExhibitionStep step)
    {
        SceneObject top = HelperFunctions.GetTopParent(hovered);
        ObjectType type = HelperFunctions.GetObjectType(hovered);
        bool isArtifact = Pool.ArtifactController.IsArtifact(type);
        return (step, type) switch
        {
            (ExhibitionStep.Construction, ObjectType.Wall) => top,
            (ExhibitionStep.Construction, ObjectType.Entrance) => top.Find("Walls"),
            (ExhibitionStep.Materials, _) when Pool.MaterialController.CurrentStep != DesignStep.None => null,
            ( >= ExhibitionStep.Materials and <= ExhibitionStep.Preview, _) when hovered.Tag == Tags.Entrance => hovered,
            (ExhibitionStep.Materials, ObjectType.Wall) => hovered,
            (ExhibitionStep.Materials, ObjectType.Entrance) => top.Find("Walls"),
            (ExhibitionStep.PlacingArtifacts, _) when isArtifact => top,
            (ExhibitionStep.PlacingArtifacts, ObjectType.DisplayCase) => top.Find("BoundBox") ?? top,
            (ExhibitionStep.StoryTelling, _) when hovered.Tag == Tags.StoryPoint => hovered,
            (ExhibitionStep.Preview, _) when isArtifact && IsObjectInteractive(hovered) => hovered,
            _ => null,
        };
    }
}
