namespace Vistoran.Platform.Rendering;

/// <summary>What the index last read of a renderer.</summary>
internal sealed class IndexEntry(Renderer renderer)
{
    // Smaller or more detailed things cost more to rasterise than they hide.
    private const float LeastOccluderArea = 1.5f;
    private const int MostOccluderTriangles = 128;

    public Matrix4x4 Placement;
    public Bounds Bounds;

    public Renderer Renderer => renderer;

    /// <summary>Null when there is nothing that can be drawn.</summary>
    public Mesh? Mesh { get; private set; }

    /// <summary>Null unless all faces lie in one plane and turn the same way.</summary>
    public Vector4? Plane { get; private set; }

    public int Layer { get; private set; }
    public bool MayOcclude { get; private set; }
    public bool ShowsThroughWalls { get; private set; }
    public IndexCell? Cell { get; set; }
    public int PlaceInCell { get; set; }
    public int PlaceAmongOccluders { get; set; }

    public void Read(Mesh? geometry)
    {
        (Placement, Layer) = (renderer.Placement, renderer.Object.Layer);
        Bounds = (geometry?.Bounds ?? default).Transformed(Placement);
        Vector3 size = Bounds.Size;
        Mesh = geometry is { IsWellFormed: true } && float.IsFinite(
            size.LengthSquared() + Bounds.Min.LengthSquared()) ? geometry : null;
        MayOcclude = Mesh is { TriangleCount: <= MostOccluderTriangles }
            && Math.Max(size.Y * Math.Max(size.X, size.Z), size.X * size.Z) >= LeastOccluderArea;
        Plane = Mesh is { TriangleCount: <= FacePlane.MostTriangles } ? FacePlane.Of(Mesh, Placement) : null;
        ShowsThroughWalls = false;
        for (int i = 0; i < Mesh?.SubMeshCount; i++)
        {
            ShowsThroughWalls |= renderer.SurfaceAt(i).DrawsOverEverything;
        }
    }
}
