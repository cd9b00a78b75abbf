namespace Vistoran.Editing;

/// <summary>Turns the start marker toward the pointer.</summary>
public sealed class StartRotationDrag : StartMarkerHandle
{
    protected override void DragTo(Vector3 point) => StructureController.RotateTowards(Marker, point);

    protected override void Drop() => Pool.SceneNavigationController.StartingRotation = Marker.Rotation;
}
