namespace Vistoran.Core;

/// <summary>Keeps an object at another's position and turns it along about the chosen axes only.</summary>
public sealed class FollowObjectRotation : Component
{
    public SceneObject Target = null!;
    public bool FollowRotationX;
    public bool FollowRotationY;
    public bool FollowRotationZ;

    private Vector3 _ownAngles;

    // Read once: angles read back from a rotation that looks straight down would drift from axis to axis.
    protected override void Wake() => _ownAngles = Object.Rotation.EulerAngles;

    protected override void Update()
    {
        Vector3 followed = Target.Rotation.EulerAngles;
        Object.Position = Target.Position;
        Object.Rotation = Quaternion.Euler(
            FollowRotationX ? followed.X : _ownAngles.X,
            FollowRotationY ? followed.Y : _ownAngles.Y,
            FollowRotationZ ? followed.Z : _ownAngles.Z);
    }
}
