namespace Vistoran.Platform.Navigation;

/// <summary>A triangle of the world, with x and z in cells and y in units.</summary>
/// <param name="Solid">The same non-zero number on all faces of one filled body; 0 for a mere surface.</param>
/// <param name="IsFloor">Whether it may be stood on.</param>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, int Solid, bool IsFloor)
{
    private const float FarthestCoordinate = 1e8f;
    private static readonly Vector3 ToCells = new(1f / BakeSettings.CellSize, 1f, 1f / BakeSettings.CellSize);

    public Vector3 Min => Vector3.MinNative(A, Vector3.MinNative(B, C));
    public Vector3 Max => Vector3.MaxNative(A, Vector3.MaxNative(B, C));

    /// <summary>Adds a mesh's triangles to a list, leaving out those without area or without a sane place.</summary>
    public static void Collect(
        ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices, in Matrix4x4 toWorld,
        int solid, bool bears, List<Triangle> into)
    {
        float handedness = toWorld.GetDeterminant() < 0f ? -1f : 1f;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Vector3 a = Vector3.Transform(positions[indices[i]], toWorld);
            Vector3 b = Vector3.Transform(positions[indices[i + 1]], toWorld);
            Vector3 c = Vector3.Transform(positions[indices[i + 2]], toWorld);
            Vector3 normal = Vector3.Normalize(Vector3.Cross(b - a, c - a)) * handedness;
            if (normal.IsFinitePoint && IsSane(a) && IsSane(b) && IsSane(c))
            {
                // Walls often stand exactly on a cell border. A nudge inward decides which of the two cells they block.
                Vector3 nudge = new Vector3(normal.X, 0f, normal.Z) * -0.02f;
                bool isFloor = bears && MathF.Abs(normal.Y) >= BakeSettings.LeastFloorNormal;
                into.Add(new Triangle(a * ToCells + nudge, b * ToCells + nudge, c * ToCells + nudge, solid, isFloor));
            }
        }
    }

    private static bool IsSane(Vector3 point) => Vector3.LessThanAll(Vector3.Abs(point), new Vector3(FarthestCoordinate));
}
