namespace Vistoran.Mobile;

/// <summary>
/// Holds a sheet up at eye level, between the visitor and its object. It faces them and always looks the same size, so it
/// can be read from anywhere, even when the object is in a wall.
/// </summary>
public sealed class Placard : Component
{
    /// <summary>Laid out as it should look from one unit away.</summary>
    public SceneObject Sheet = null!;

    public float Distance = 1.5f;

    /// <summary>When set, the sheet shows only to a visitor within <see cref="Reach"/> of this object.</summary>
    public SceneObject? Stand;

    public float Reach = 1.5f;

    protected override void LateUpdate()
    {
        CameraController visitor = ControllerPool.Instance.CameraController;
        Sheet.IsActive = Stand is null || Vector3.Distance(visitor.FirstPersonView.Position, Stand.Position) <= Reach;
        Vector3 eye = visitor.FirstPersonCamera.Position, direction = ((Object.Position - eye) with { Y = 0f }).Normalized;
        if (direction != Vector3.Zero)
        {
            (Sheet.Position, Sheet.Rotation) = (eye + direction * Distance, Quaternion.Looking(direction));
            Sheet.LocalScale = new Vector3(Distance);
        }
    }
}
