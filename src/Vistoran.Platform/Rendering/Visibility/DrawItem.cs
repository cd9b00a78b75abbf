namespace Vistoran.Platform.Rendering;

/// <summary>One sub-mesh that may be seen.</summary>
public struct DrawItem
{
    private const int SampledTriangles = 12;

    public Mesh Mesh;
    public int SubMesh;
    public Matrix4x4 Placement;
    public Bounds Bounds;
    public Surface Surface;
    public int SortingOrder;

    /// <summary>Null unless the surface is a mirror.</summary>
    public PlanarReflection? Reflection;

    /// <summary>From the eye to the nearest point of the bounds.</summary>
    public float Distance;

    /// <summary>The most pixels that one unit of the world covers anywhere on the item.</summary>
    public float PixelsPerUnit;

    /// <summary>The least length, in the mesh's own units, that can cover a pixel.</summary>
    public readonly float UnitsPerPixel =>
        1f / PixelsPerUnit / Math.Max(Math.Max(Placement.X.Length(), Placement.Y.Length()), Placement.Z.Length());

    /// <summary>About the most pixels that one texel covers: above 1 the texture is magnified.</summary>
    public readonly float PixelsPerTexel(Texture texture)
    {
        if (Mesh.Uvs.Length < Mesh.Positions.Length)
        {
            return 0f;
        }

        (int start, int count) = Mesh.SubMeshAt(SubMesh);
        Vector2 texels = new Vector2(texture.Width, texture.Height) * Surface.TextureScale;
        float most = 0f;
        for (int i = start; i + 2 < start + count; i += 3 * Math.Max(count / 3 / SampledTriangles, 1))
        {
            for (int edge = 0; edge < 3; edge++)
            {
                (int from, int to) = (Mesh.Indices[i + edge], Mesh.Indices[i + (edge + 1) % 3]);
                float inTexels = ((Mesh.Uvs[to] - Mesh.Uvs[from]) * texels).LengthSquared();
                float inWorld = Vector3.TransformNormal(Mesh.Positions[to] - Mesh.Positions[from], Placement).LengthSquared();
                most = inTexels > 0f && inWorld > most * inTexels ? inWorld / inTexels : most;
            }
        }

        return MathF.Sqrt(most) * PixelsPerUnit;
    }
}
