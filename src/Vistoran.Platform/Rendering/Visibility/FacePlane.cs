namespace Vistoran.Platform.Rendering;

/// <summary>
/// The plane of a mesh whose faces all lie in it and turn the same way, as a wall's side, a step or a picture does. From
/// behind it a view sees only the backs of the faces, which single-sided surfaces do not draw.
/// </summary>
internal static class FacePlane
{
    // Finding it is a pass over the faces, which pays only for the many small pieces that rooms are built of.
    public const int MostTriangles = 32;

    // Off the plane, as a share of the mesh's size.
    private const float Flatness = 1e-5f;

    // How far behind, in the world, or how far turned away in an orthographic view, before the faces are certain to be
    // dropped: nearly edge on, rounding may show a sliver of them.
    private const float Slack = 1e-3f;

    /// <summary>In the world, with the normal on the side whose faces are drawn; null unless there is one.</summary>
    public static Vector4? Of(Mesh mesh, in Matrix4x4 placement)
    {
        (Vector3[] positions, int[] indices) = (mesh.Positions, mesh.Indices);
        (Vector3 origin, Vector3 normal) = (default, default);
        float tolerance = Flatness * mesh.Bounds.Size.Length();
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            Vector3 turn = Vector3.Cross(b - a, c - a);
            if (normal == default && turn != default)
            {
                (origin, normal) = (a, Vector3.Normalize(turn));
            }

            bool isOff = MathF.Abs(Vector3.Dot(a - origin, normal)) > tolerance
                || MathF.Abs(Vector3.Dot(b - origin, normal)) > tolerance
                || MathF.Abs(Vector3.Dot(c - origin, normal)) > tolerance;
            if (isOff || Vector3.Dot(turn, normal) < 0f)
            {
                return null;
            }
        }

        if (normal == default || !Matrix4x4.Invert(placement, out Matrix4x4 toLocal))
        {
            return null;
        }

        // A mirroring placement reverses the winding, and the drawing reverses it back, so the front stays on its side.
        Vector3 inWorld = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)));
        return new Vector4(inWorld, -Vector3.Dot(inWorld, Vector3.Transform(origin, placement)));
    }

    public static bool IsTurnedFrom(Vector4 plane, in View view) => view.IsOrthographic
        ? Vector3.Dot(plane.AsVector3(), view.Forward) > Slack
        : Vector4.Dot(plane, new Vector4(view.Position, 1f)) < -Slack;
}
