namespace Vistoran.Mobile;

/// <summary>Keeps the VR interface with the visitor, upright.</summary>
public sealed class AnchorVRUI : Component
{
    public SceneObject Player = null!;

    protected override void LateUpdate() =>
        (Object.Position, Object.Rotation) = (Player.Position, Quaternion.Euler(0f, Player.Rotation.EulerAngles.Y, 0f));
}
