using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Physics;

/// <summary>
/// The triangles of a mesh, convex or not. Rays hit their fronts only; for trigger volumes it counts as its box.
/// Set the mesh again after changing it.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;

    public Mesh? Mesh
    {
        get;
        set => Change(ref field, value);
    }

    private protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    /// <summary>Does ahead of time, on any thread, the sorting that the first ray to reach a large mesh would wait for.</summary>
    public static void Prepare(Mesh mesh) => _ = (mesh.Bounds, TriangleTree.Of(mesh));

    internal override bool Raycast(in Probe ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (Mesh is null)
        {
            return false;
        }

        var triangles = TriangleTree.Of(Mesh);
        int index = triangles.Raycast(ray.Transformed(_worldToLocal), ref maxDistance);
        if (index < 0)
        {
            return false;
        }

        Vector3 normal = Vector3.Normalize(triangles[index].Transformed(_localToWorld).Normal);
        normal = Vector3.Dot(normal, ray.Direction) > 0f ? -normal : normal;
        hit = new RaycastHit(this, ray.Origin + ray.Direction * maxDistance, normal, maxDistance, index);
        return true;
    }

    internal override Capsule PushOut(Capsule capsule) =>
        Mesh is null ? capsule : TriangleTree.Of(Mesh).PushOut(capsule, _localToWorld, _worldToLocal);

    internal override ColliderGeometry Snapshot() =>
        new(this, Mesh?.Positions ?? [], Mesh?.Indices ?? [], _localToWorld, Bounds, IsSolid: false);

    private protected override Bounds Measure()
    {
        // A flat mesh is often scaled to nothing across its plane, which would leave the matrix without an inverse.
        _localToWorld = Object.LocalToWorld;
        for (int axis = 0; axis < 3; axis++)
        {
            if (_localToWorld[axis] == Vector4.Zero)
            {
                _localToWorld[axis] = (Object.Rotation * Vector3.Zero.WithElement(axis, 1e-4f)).AsVector4();
            }
        }

        Matrix4x4.Invert(_localToWorld, out _worldToLocal);
        return LocalBounds.Transformed(_localToWorld);
    }
}
