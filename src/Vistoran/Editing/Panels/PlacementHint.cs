namespace Vistoran.Editing;

/// <summary>Says what the pointer and the keys do while something is being placed.</summary>
public sealed class PlacementHint : Component
{
    public SceneObject Bar = null!;

    /// <summary>The part of the bar that is about flat artifacts only.</summary>
    public SceneObject Aids = null!;

    protected override void LateUpdate()
    {
        ControllerPool pool = ControllerPool.Instance;
        Bar.IsActive = pool.ArtifactController.IsPlacing() || pool.StoryTellingController.CurrentPoint is not null;
        Aids.IsActive = pool.ArtifactController.ArtifactPlacementType
            is ArtifactType.Image or ArtifactType.Video or ArtifactType.Html or ArtifactType.Text;
    }
}
