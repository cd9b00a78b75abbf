/*
 * Keeps a box as its least and greatest corners, and answers questions about it one axis at a
 * time. The constructor takes the corners as given, without ordering them; FromCenter and Around
 * build them in order.
 */
namespace Vistoran.Platform.Mathematics;

/// <summary>An axis-aligned box. The default is a point at the origin.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size * 0.5f;

    public static Bounds FromCenter(Vector3 center, Vector3 size) =>
        new(center - Vector3.Abs(size) * 0.5f, center + Vector3.Abs(size) * 0.5f);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // Starting from the first point keeps the origin out of the box unless a point lies there.
        Bounds bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (Vector3 point in points)
        {
            bounds = bounds.Including(point);
        }

        return bounds;
    }

    /// <summary>
    /// MinNumber and MaxNumber pass over NaN, so a broken coordinate does not spoil the box.
    /// </summary>
    public Bounds Including(Vector3 point) => new(Vector3.MinNumber(Min, point), Vector3.MaxNumber(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.MinNumber(Min, other.Min), Vector3.MaxNumber(Max, other.Max));

    /// <summary>The box with a margin added on every side.</summary>
    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) => Vector3.GreaterThanOrEqualAll(point, Min) && Vector3.LessThanOrEqualAll(point, Max);

    /// <summary>
    /// Boxes that merely touch count as overlapping.
    /// </summary>
    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.GreaterThanOrEqualAll(Max, other.Min);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>The axis-aligned box around this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        // Moves the centre and sums the absolute reach of each half axis, which spares
        // transforming eight corners. Half sizes (1, 2, 0) turned 90 degrees about z give (2, 1,
        // 0).
        Vector3 center = Vector3.Transform(Center, matrix), half = Extents;
        Vector3 extents = Vector3.Abs(matrix.X.AsVector3()) * half.X
            + Vector3.Abs(matrix.Y.AsVector3()) * half.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * half.Z;
        return new Bounds(center - extents, center + extents);
    }
}
