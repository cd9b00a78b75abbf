namespace Vistoran.Mobile;

/// <summary>
/// Holds a sheet up at eye level, between the visitor and its object. It faces them and always looks the same size, so it
/// can be read from anywhere, even when the object is in a wall.
/// </summary>
public sealed class Placard : Component
{
    private const float NearestDegrees = 45f, FarthestDegrees = 50f;

    /// <summary>Laid out as it should look from one unit away.</summary>
    public SceneObject Sheet = null!;

    public float Distance = 1.5f;

    /// <summary>When set, the sheet shows only to a visitor within <see cref="Reach"/> of this object.</summary>
    public SceneObject? Stand;

    public float Reach = 1.5f;

    /// <summary>When set, the sheet keeps clear of this object, yet near enough to be noticed by someone looking at it.</summary>
    public SceneObject? Subject;

    private static CameraController Visitor => ControllerPool.Instance.CameraController;

    protected override void LateUpdate()
    {
        Sheet.IsActive = Stand is null || Vector3.Distance(Visitor.FirstPersonView.Position, Stand.Position) <= Reach;
        float bearing = BearingOf(Object);
        if (Subject is { IsAlive: true })
        {
            float aside = Scalar.DeltaAngle(BearingOf(Subject), bearing);
            bearing += MathF.CopySign(Math.Clamp(MathF.Abs(aside), NearestDegrees, FarthestDegrees), aside) - aside;
        }

        (Sheet.Rotation, Sheet.LocalScale) = (Quaternion.Euler(0f, bearing, 0f), new Vector3(Distance));
        Sheet.Position = Visitor.FirstPersonCamera.Position + Sheet.Forward * Distance;
    }

    private static float BearingOf(SceneObject target)
    {
        Vector3 way = target.Position - Visitor.FirstPersonCamera.Position;
        return MathF.Atan2(way.X, way.Z) * Scalar.RadiansToDegrees;
    }
}
