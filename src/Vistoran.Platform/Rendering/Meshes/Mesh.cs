namespace Vistoran.Platform.Rendering;

/// <summary>A run of a mesh's indices that is drawn with one material.</summary>
public readonly record struct SubMesh(int Start, int Count);

/// <summary>
/// Triangles as plain data; any thread may build one. Front faces wind clockwise. After writing into one of its arrays,
/// assign the array again or call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    private static int _changes;

    private SubMesh[] _subMeshes = [];
    private Bounds _bounds;
    private bool _isWellFormed;
    private int _measuredVersion;

    public string Name { get; set; } = "Mesh";

    public Vector3[] Positions { get; set => Change(ref field, value); } = [];

    /// <summary>One for each position, or none: the mesh is then lit as if it faced up.</summary>
    public Vector3[] Normals { get; set => Change(ref field, value); } = [];

    public Vector2[] Uvs { get; set => Change(ref field, value); } = [];

    /// <summary>
    /// The direction of growing u at each vertex, with the handedness in w; none unless an importer was asked for them.
    /// </summary>
    public Vector4[] Tangents { get; set => Change(ref field, value); } = [];

    /// <summary>Shown by materials with <see cref="Material.UsesVertexColors"/>.</summary>
    public Color[] Colors { get; set => Change(ref field, value); } = [];

    /// <summary>Three for each triangle.</summary>
    public int[] Indices { get; set => Change(ref field, value); } = [];

    /// <summary>One for each material. A mesh that was given none has one, of all its indices.</summary>
    public SubMesh[] SubMeshes
    {
        get => _subMeshes.Length > 0 ? _subMeshes : [SubMeshAt(0)];
        set => Change(ref _subMeshes, value);
    }

    public int SubMeshCount => Math.Max(_subMeshes.Length, 1);
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Grows with every change.</summary>
    public int Version { get; private set; }

    /// <summary>Grows with every change to any mesh, on any thread.</summary>
    internal static int Changes => Volatile.Read(ref _changes);

    /// <summary>Whether the mesh is shared between engines and so refuses changes.</summary>
    public bool IsFrozen { get; private set; }

    public Bounds Bounds => Measured()._bounds;

    /// <summary>Whether there are triangles and every index points at something. No other mesh is drawn.</summary>
    internal bool IsWellFormed => Measured()._isWellFormed;

    public SubMesh SubMeshAt(int index) => _subMeshes.Length > 0 ? _subMeshes[index] : new SubMesh(0, Indices.Length);

    public void MarkChanged()
    {
        Version += IsFrozen ? throw new InvalidOperationException($"The mesh {Name} is shared: change a copy of it.") : 1;
        Interlocked.Increment(ref _changes);
    }

    /// <summary>Gives each vertex the mean normal of the triangles that use it, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Positions.Length];
        for (int i = 0; i + 2 < Indices.Length; i += 3)
        {
            (int a, int b, int c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            Vector3 normal = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += normal;
            normals[b] += normal;
            normals[c] += normal;
        }

        // The sums of tiny triangles are far shorter than the tolerance for directions.
        foreach (ref Vector3 normal in normals.AsSpan())
        {
            normal = normal.Length() is > 0f and var length ? normal / length : Vector3.Up;
        }

        Normals = normals;
    }

    public Mesh Copy() => new()
    {
        Name = Name,
        Positions = [.. Positions],
        Normals = [.. Normals],
        Uvs = [.. Uvs],
        Tangents = [.. Tangents],
        Colors = [.. Colors],
        Indices = [.. Indices],
        SubMeshes = [.. _subMeshes],
    };

    /// <summary>Makes the mesh safe to keep in a static field.</summary>
    public Mesh Freeze()
    {
        IsFrozen = true;
        return Measured();
    }

    private Mesh Measured()
    {
        if (_measuredVersion != Version)
        {
            _bounds = Bounds.Around(Positions);
            _isWellFormed = TriangleCount > 0 && !Indices.AsSpan().ContainsAnyExceptInRange(0, Positions.Length - 1)
                && Positions.Length > 0;
            foreach ((int start, int count) in _subMeshes)
            {
                _isWellFormed &= start >= 0 && count >= 0 && count <= Indices.Length - start;
            }

            _measuredVersion = Version;
        }

        return this;
    }

    private void Change<T>(ref T[] current, T[] value)
    {
        MarkChanged();
        current = value;
    }
}
