namespace Vistoran.Visiting;

/// <summary>Keeps the guided tour.</summary>
public sealed partial class StoryTellingController : Component
{
    public List<StoryPoint> ExhibitionStoryPoints = [];

    /// <summary>A stop's marker, with the children "Marker", "Marker/OrderNumber", "Head" and "Head/FoV", and a camera.</summary>
    public SceneObject PointTemplate = null!;
}
