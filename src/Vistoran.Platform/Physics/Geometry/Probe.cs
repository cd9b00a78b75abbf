namespace Vistoran.Platform.Physics;

/// <summary>
/// A ray prepared for many tests. Its direction need not have length 1, so that distances along it stay world distances
/// after it has been carried into a scaled object's space.
/// </summary>
internal readonly struct Probe(Vector3 origin, Vector3 direction)
{
    // A zero component would make 0 * infinity of a ray that grazes a face.
    private readonly Vector3 _inverse =
        Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(1e-20f)), direction);

    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction;

    public Probe Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(Origin, matrix), Vector3.TransformNormal(Direction, matrix));

    public bool Touches(in Bounds box, float maxDistance)
    {
        Cross(box.Grown(1e-4f), out Vector3 entries, out float exit);
        return MathF.Max(Largest(entries), 0f) <= MathF.Min(exit, maxDistance);
    }

    /// <summary>Where the ray enters a box from outside.</summary>
    public bool Enters(in Bounds box, out float distance, out Vector3 normal)
    {
        Cross(box, out Vector3 entries, out float exit);
        distance = Largest(entries);
        Vector3 axis = distance == entries.X ? Vector3.UnitX : distance == entries.Y ? Vector3.UnitY : Vector3.UnitZ;
        normal = Vector3.Dot(axis, Direction) > 0f ? -axis : axis;
        return distance >= 0f && distance <= exit;
    }

    /// <summary>Where the ray meets the front of a triangle (Moeller and Trumbore).</summary>
    public bool Meets(in Triangle triangle, out float distance)
    {
        // A little slack, so that no ray slips through the seam between two triangles.
        const float Slack = 1e-5f;

        Vector3 ab = triangle.B - triangle.A, ac = triangle.C - triangle.A, offset = Origin - triangle.A;
        Vector3 p = Vector3.Cross(Direction, ac), q = Vector3.Cross(offset, ab);
        float determinant = Vector3.Dot(ab, p);
        float u = Vector3.Dot(offset, p) / determinant, v = Vector3.Dot(Direction, q) / determinant;
        distance = Vector3.Dot(ac, q) / determinant;
        return determinant > 0f && u >= -Slack && v >= -Slack && u + v <= 1f + Slack && distance >= 0f;
    }

    private static float Largest(Vector3 values) => MathF.Max(values.X, MathF.Max(values.Y, values.Z));

    private void Cross(in Bounds box, out Vector3 entries, out float exit)
    {
        Vector3 toMin = (box.Min - Origin) * _inverse, toMax = (box.Max - Origin) * _inverse;
        entries = Vector3.MinNative(toMin, toMax);
        exit = -Largest(-Vector3.MaxNative(toMin, toMax));
    }
}
