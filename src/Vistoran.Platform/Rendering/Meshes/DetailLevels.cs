namespace Vistoran.Platform.Rendering;

/// <summary>
/// Ever coarser sets of triangles over a mesh's vertices, for when it is too far away for the difference to show.
/// </summary>
public sealed class DetailLevels
{
    private const int LeastTriangles = 2000;

    // As fractions of the mesh's size.
    private static readonly float[] Errors = [1f / 1024f, 1f / 512f, 1f / 256f, 1f / 128f, 1f / 64f, 1f / 32f];

    private readonly SubMesh[,] _parts;
    private readonly float _size;

    /// <summary>Slow: make it in the background, and cancel it when the mesh is done with.</summary>
    public DetailLevels(Mesh mesh, CancellationToken cancellation)
    {
        (_parts, _size) = (new SubMesh[mesh.SubMeshCount, Errors.Length], mesh.Bounds.Size.Length());
        List<int> indices = [];
        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            SubMesh part = mesh.SubMeshAt(subMesh);
            var simplifier = new Simplifier(mesh, part, cancellation);
            for (int level = 0; level < Errors.Length; level++)
            {
                simplifier.Reduce(Errors[level] * _size, cancellation);
                cancellation.ThrowIfCancellationRequested();
                if (simplifier.Indices.Count() < part.Count * 0.8f)
                {
                    part = new SubMesh(mesh.Indices.Length + indices.Count, simplifier.Indices.Count());
                    indices.AddRange(simplifier.Indices);
                }

                _parts[subMesh, level] = part;
            }
        }

        Indices = [.. mesh.Indices, .. indices];
    }

    /// <summary>The mesh's own indices, then those of the levels, until they are released.</summary>
    public int[] Indices { get; private set; }

    /// <summary>Lets go of the indices once the GPU has its own copy, which it keeps for as long as the mesh is drawn.</summary>
    public void ReleaseIndices() => Indices = [];

    /// <summary>Whether levels could be of use for a mesh that may be off by so much. Vertex colours would be smeared.</summary>
    public static bool WouldHelp(Mesh mesh, float error) =>
        mesh.TriangleCount >= LeastTriangles && mesh.Colors.Length == 0 && Errors[0] * mesh.Bounds.Size.Length() <= error;

    /// <summary>
    /// The fewest triangles that are off by no more than the error, in the mesh's units; null when only all will do.
    /// </summary>
    public SubMesh? Choose(int subMesh, float error)
    {
        int level = Errors.Length - 1;
        while (level >= 0 && !(Errors[level] * _size <= error))
        {
            level--;
        }

        return level < 0 ? null : _parts[subMesh, level];
    }
}
