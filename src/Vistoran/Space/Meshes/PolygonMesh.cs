namespace Vistoran.Space;

/// <summary>Makes flat meshes from outlines.</summary>
public static class PolygonMesh
{
    /// <summary>
    /// The mesh of an outline in the plane through its first point. Texture coordinates are world units, and neither face
    /// shows its texture mirrored.
    /// </summary>
    public static Mesh Create(IReadOnlyList<Vector3> outline, Vector3 normal, bool isTwoSided)
    {
        // Seen from the front these point right and up; for a floor they are x and z.
        bool isLevel = MathF.Abs(normal.Y) > 0.9f;
        Vector3 right = (isLevel ? Vector3.Right.ProjectedOnPlane(normal) : Vector3.Cross(normal, Vector3.Up)).Normalized;
        Vector3 up = Vector3.Cross(right, normal), origin = normal * Vector3.Dot(normal, outline[0]);
        List<Vector2> corners = BuildingSite.Admits("outline", [.. outline])
            ? Triangulator.Fill([.. outline.Select(point => new Vector2(Vector3.Dot(point, right), Vector3.Dot(point, up)))])
            : [];
        var builder = new MeshBuilder();
        AddFace(normal, Vector2.One);
        if (isTwoSided)
        {
            corners.Reverse();
            AddFace(-normal, new Vector2(-1f, 1f));
        }

        return builder.Build("Polygon");

        void AddFace(Vector3 facing, Vector2 uvSigns)
        {
            for (int i = 0; i < corners.Count; i += 3)
            {
                builder.AddTriangle(Vertex(corners[i]), Vertex(corners[i + 1]), Vertex(corners[i + 2]));
            }

            int Vertex(Vector2 at) => builder.AddVertex(origin + right * at.X + up * at.Y, facing, at * uvSigns);
        }
    }

    /// <summary>The direction across a flat outline; up for one without area.</summary>
    public static Vector3 NormalOf(IReadOnlyList<Vector3> outline)
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 2; i < outline.Count; i++)
        {
            sum += Vector3.Cross(outline[i - 1] - outline[0], outline[i] - outline[0]);
        }

        return sum.Normalized is { IsFinitePoint: true } normal && normal != Vector3.Zero ? normal : Vector3.Up;
    }

    /// <summary>Lays the texture once over the whole of a level mesh.</summary>
    public static void StretchTexture(Mesh mesh)
    {
        Vector2 min = mesh.Bounds.Min.ToVector2(), size = mesh.Bounds.Size.ToVector2();
        mesh.Uvs = Array.ConvertAll(mesh.Positions, position => (position.ToVector2() - min) / size);
    }
}
