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
        for (int i = 0; i < 3; i++)
        {
            if (IsSeparatedAlong(Axis(i), other) || IsSeparatedAlong(other.Axis(i), other))
            {
                return false;
            }

            for (int j = 0; j < 3; j++)
            {
                if (IsSeparatedAlong(Vector3.Cross(Axis(i), other.Axis(j)).Normalized, other))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private Vector3 Axis(int index) => Rotation * Vector3.Zero.WithElement(index, 1f);

    private float ReachAlong(Vector3 direction) => Vector3.Dot(Vector3.Abs(Rotation.Inverted * direction), Extents);

    // Boxes that merely touch, like two pictures hung edge to edge, count as apart.
    private bool IsSeparatedAlong(Vector3 direction, in OrientedBox other) =>
        direction != Vector3.Zero
        && MathF.Abs(Vector3.Dot(other.Center - Center, direction)) > ReachAlong(direction) + other.ReachAlong(direction) - 1e-4f;
}
