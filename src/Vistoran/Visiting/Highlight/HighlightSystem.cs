namespace Vistoran.Visiting;

/// <summary>Knows which object is selected.</summary>
public sealed partial class HighlightSystem : Component
{
    public SceneObject? SelectedObject;
}
