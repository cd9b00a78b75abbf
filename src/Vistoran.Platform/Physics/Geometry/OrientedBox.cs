namespace Vistoran.Platform.Physics;

internal readonly record struct OrientedBox(Vector3 Center, Quaternion Rotation, Vector3 Extents) : IConvex
{
    /// <summary>A box in an object's own space, as it stands in the world.</summary>
    public static OrientedBox Of(SceneObject owner, Bounds local) =>
        new(owner.ToWorldPoint(local.Center), owner.Rotation, Vector3.Abs(local.Extents * owner.WorldScale));

    /// <summary>Takes the unit cube around the origin to this box.</summary>
    public Matrix4x4 FromUnitCube =>
        Matrix4x4.CreateScale(Extents * 2f) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Center);

    public Bounds Bounds => Bounds.FromCenter(Vector3.Zero, Vector3.One).Transformed(FromUnitCube);

    public Vector3 ClosestPoint(Vector3 point) =>
        Center + Rotation * new Bounds(-Extents, Extents).ClosestPoint(Rotation.Inverted * (point - Center));

    public bool IsEnteredBy(in Probe ray, out float distance, out Vector3 normal)
    {
        var local = new Probe(Rotation.Inverted * (ray.Origin - Center), Rotation.Inverted * ray.Direction);
        bool isHit = local.Enters(new Bounds(-Extents, Extents), out distance, out normal);
        normal = Rotation * normal;
        return isHit;
    }

    /// <summary>Two boxes are apart exactly when one of their face normals, or a cross of two edges, separates them.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        // In this box's own space, where its axes are the unit vectors.
        Quaternion turn = Rotation.Inverted * other.Rotation;
        Vector3 offset = Rotation.Inverted * (other.Center - Center), own = Extents, others = other.Extents;
        Vector3 x = turn * Vector3.UnitX, y = turn * Vector3.UnitY, z = turn * Vector3.UnitZ;
        return !(Separates(Vector3.UnitX) || Separates(Vector3.UnitY) || Separates(Vector3.UnitZ)
            || SeparatesByEdge(x) || SeparatesByEdge(y) || SeparatesByEdge(z));

        bool SeparatesByEdge(Vector3 edge) => Separates(edge)
            || Separates(Vector3.Cross(Vector3.UnitX, edge))
            || Separates(Vector3.Cross(Vector3.UnitY, edge))
            || Separates(Vector3.Cross(Vector3.UnitZ, edge));

        // Boxes that merely touch, like two pictures hung edge to edge, count as apart.
        bool Separates(Vector3 axis)
        {
            var along = new Vector3(Vector3.Dot(x, axis), Vector3.Dot(y, axis), Vector3.Dot(z, axis));
            float reach = Vector3.Dot(Vector3.Abs(axis), own) + Vector3.Dot(Vector3.Abs(along), others), length = axis.Length();
            return length > 1e-3f && MathF.Abs(Vector3.Dot(offset, axis)) > reach - 1e-4f * length;
        }
    }
}
