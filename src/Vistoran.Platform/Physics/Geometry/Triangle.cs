/*
 * Gives a triangle its bounds, a transformed copy and its nearest point to another, through which
 * capsules are tested against it as a convex shape.
 */
namespace Vistoran.Platform.Physics;

internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : IConvex
{
    /// <summary>Points out of the front, from which the corners run clockwise. Not of length 1.</summary>
    public Vector3 Normal => Vector3.Cross(B - A, C - A);

    public Bounds Bounds => new Bounds(A, A).Including(B).Including(C);

    public Triangle Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix));

    public Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 normal = Normal;
        // The point must project strictly inside all three edges. A triangle without area has a
        // zero normal, so it fails here and goes to the edges instead of dividing by zero.
        if (IsInside(A, B) && IsInside(B, C) && IsInside(C, A))
        {
            return point - normal * (Vector3.Dot(point - A, normal) / normal.LengthSquared());
        }

        return Nearer(Nearer(Capsule.OnSegment(A, B, point), Capsule.OnSegment(B, C, point)), Capsule.OnSegment(C, A, point));

        bool IsInside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) > 0f;

        Vector3 Nearer(Vector3 one, Vector3 other) =>
            Vector3.DistanceSquared(one, point) <= Vector3.DistanceSquared(other, point) ? one : other;
    }
}
