namespace Vistoran.Social;

/// <summary>
/// Keeps an avatar's labels legible near and far, and hides it while the camera is inside it: everyone arrives on one spot.
/// </summary>
public sealed class AvatarDistance : Component
{
    private const float EyeHeight = 1.6f, PersonalSpace = 0.6f;

    // Metres per unit. Between these the labels are as large as the screen's own; larger, they would reach into ceilings.
    private const float SmallestUnit = 0.0015f, LargestUnit = 0.011f;

    /// <summary>All that is seen of the avatar.</summary>
    public SceneObject Looks = null!;

    /// <summary>Laid out in interface units.</summary>
    public SceneObject Labels = null!;

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        Vector3 toHead = Object.Position + Vector3.Up * EyeHeight - camera.Object.Position, view = camera.Object.Forward;
        Looks.IsActive = toHead.Length() > PersonalSpace;
        float viewHeight = 2f * Vector3.Dot(toHead, view) * MathF.Tan(camera.FieldOfView / 2f * Scalar.DegreesToRadians);
        float unit = viewHeight * Canvas.ScaleFactor / Screen.Current.Height;
        Labels.LocalScale = new Vector3(Math.Clamp(unit, SmallestUnit, LargestUnit));

        // Parallel to the screen: turned toward the camera, text would slant at its edges.
        Labels.Rotation = Quaternion.Looking(view);
    }
}
