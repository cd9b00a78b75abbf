namespace Vistoran.Social;

/// <summary>
/// Keeps an avatar's labels legible near and far, and hides it while the camera is inside it: everyone arrives on one spot.
/// </summary>
public sealed class AvatarDistance : Component
{
    private const float EyeHeight = 1.6f, PersonalSpace = 0.6f;

    // Between these distances the labels keep their size on the screen.
    private const float Nearest = 1.2f, Farthest = 8f;

    /// <summary>All that is seen of the avatar.</summary>
    public SceneObject Looks = null!;

    /// <summary>Made for a distance of one metre.</summary>
    public SceneObject Labels = null!;

    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            float distance = Vector3.Distance(camera.Object.Position, Object.Position + Vector3.Up * EyeHeight);
            Looks.IsActive = distance > PersonalSpace;
            Labels.LocalScale = new Vector3(Math.Clamp(distance, Nearest, Farthest));
        }
    }
}
