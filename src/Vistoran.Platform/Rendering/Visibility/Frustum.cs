/*
 * Holds six inward-facing planes of a view, worked out once in the constructor. MayContain tests a
 * box against them and stops at the first it lies wholly behind.
 */
namespace Vistoran.Platform.Rendering;

/// <summary>The space a view can see.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public Frustum(in View view)
    {
        // Transposing turns the columns into rows, so W + X dotted with a world point gives w + x,
        // negative beyond the left edge.
        var clip = Matrix4x4.Transpose(view.WorldToView * view.Projection);
        (_left, _right, _bottom, _top) = (clip.W + clip.X, clip.W - clip.X, clip.W + clip.Y, clip.W - clip.Y);
        var ahead = new Vector4(view.Forward, -Vector3.Dot(view.Forward, view.Position));
        (_near, _far) = (ahead - Vector4.UnitW * view.Near, Vector4.UnitW * view.Far - ahead);
    }

    /// <summary>False only for a box that lies wholly outside.</summary>
    public bool MayContain(in Bounds bounds)
    {
        (Vector4 center, Vector4 extents) = (new Vector4(bounds.Center, 1f), new Vector4(bounds.Extents, 0f));
        return Reaches(_left) && Reaches(_right) && Reaches(_near) && Reaches(_bottom) && Reaches(_top) && Reaches(_far);

        bool Reaches(Vector4 plane) => Vector4.Sum(plane * center + Vector4.Abs(plane) * extents) >= 0f;
    }
}
