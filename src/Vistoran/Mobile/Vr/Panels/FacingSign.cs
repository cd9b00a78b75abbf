namespace Vistoran.Mobile;

/// <summary>Turns its object's front to the visitor, and grows it once it is too far away to read.</summary>
public sealed class FacingSign : Component
{
    /// <summary>From here on it looks no smaller.</summary>
    public float ReadingDistance = 5f;

    protected override void LateUpdate()
    {
        SceneObject head = ControllerPool.Instance.CameraController.FirstPersonCamera;
        Vector3 away = Object.Position - head.Position;
        bool isUnderfoot = away.ToVector2().Length() < 1f;
        Object.Rotation = Quaternion.Looking(away, isUnderfoot ? head.Up : Vector3.Up);
        Object.LocalScale = new Vector3(MathF.Max(away.Length() / ReadingDistance, 1f));
    }
}
