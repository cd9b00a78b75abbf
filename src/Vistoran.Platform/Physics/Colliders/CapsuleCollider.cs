/*
 * Keeps a world-space capsule, derived from the collider's oriented box, for rays and push-out to
 * test against; since setters only mark it stale, RefreshShape must run, directly or through
 * Bounds, before Shape is read.
 */
namespace Vistoran.Platform.Physics;

/// <summary>A capsule along the object's up axis. The height includes the rounded ends.</summary>
public class CapsuleCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2f;

    internal Capsule Shape { get; private set; }

    private protected override Bounds LocalBounds => Bounds.FromCenter(Center, new Vector3(Radius * 2f, Height, Radius * 2f));

    internal override bool Raycast(in Probe ray, float maxDistance, out RaycastHit hit)
    {
        bool isHit = Shape.IsEnteredBy(ray, out float distance, out Vector3 normal) && distance < maxDistance;
        hit = new RaycastHit(this, ray.Origin + ray.Direction * distance, normal, distance);
        return isHit;
    }

    internal override Capsule PushOut(Capsule capsule) => capsule.PushedOutOf(Shape);

    private protected override Bounds Measure()
    {
        // The wider side sets the radius, so uneven scaling still leaves round ends. Extents of
        // 0.5, 1, 0.5 put the end centres 0.5 from the middle; a height below the diameter gives a
        // sphere.
        float radius = MathF.Max(Box.Extents.X, Box.Extents.Z);
        Vector3 half = Object.Up * MathF.Max(Box.Extents.Y - radius, 0f);
        Shape = new Capsule(Box.Center - half, Box.Center + half, radius);
        return Shape.Bounds;
    }
}
