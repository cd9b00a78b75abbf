namespace Vistoran.Visiting;

/// <summary>Copies chosen axes of a target's position, and returns to where it began while the target is inactive.</summary>
public sealed class FollowObjectPosition : Component
{
    public SceneObject Target = null!;
    public bool FollowPositionX;
    public bool FollowPositionY;
    public bool FollowPositionZ;

    private Vector3 _defaultPosition;

    protected override void Wake() => _defaultPosition = Object.Position;

    protected override void LateUpdate()
    {
        Vector3 followed = Target.IsActiveInScene ? Target.Position : _defaultPosition;
        Object.Position = new Vector3(
            FollowPositionX ? followed.X : _defaultPosition.X,
            FollowPositionY ? followed.Y : _defaultPosition.Y,
            FollowPositionZ ? followed.Z : _defaultPosition.Z);
    }
}
