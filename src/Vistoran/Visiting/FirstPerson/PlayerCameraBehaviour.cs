namespace Vistoran.Visiting;

/// <summary>Keeps the first-person camera at the visitor's eyes, also while a scripted turn has taken it off the body.</summary>
public sealed class PlayerCameraBehaviour : Component
{
    public SceneObject Player = null!;
    public bool IsHeadAttached = true;

    /// <summary>The height of the eyes above the feet.</summary>
    public float HeightOffset = CameraController.CAMERA_HEIGHT;

    private FirstPersonController Controller => field ??= Player.Require<FirstPersonController>();

    public void AttachCamera()
    {
        Object.SetParent(Player);

        // Keeping the placement through each change of parent leaves rounding errors in the scale, which would add up.
        Object.LocalScale = Vector3.One;
        Controller.UserControllEnabled = IsHeadAttached = true;
    }

    public void DeattachCamera()
    {
        Object.SetParent(null);
        Controller.UserControllEnabled = IsHeadAttached = false;
    }

    public void FollowPlayer()
    {
        Vector3 offset = Vector3.Up * HeightOffset + Controller.EyeOffset;
        Object.LocalPosition = IsHeadAttached ? Player.Rotation.Inverted * offset : Player.Position + offset;
    }

    protected override void LateUpdate() => FollowPlayer();
}
