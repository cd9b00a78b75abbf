namespace Vistoran.Platform.Rendering;

/// <summary>Puts a mesh together from faces and solids.</summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private readonly List<SubMesh> _subMeshes = [];

    /// <summary>The colour of the vertices added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    public int VertexCount => _positions.Count;

    private int SubMeshStart => _subMeshes is [.., var last] ? last.Start + last.Count : 0;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(Color);
        return _positions.Count - 1;
    }

    /// <summary>Joins three vertices, clockwise as seen from the front.</summary>
    public MeshBuilder AddTriangle(int a, int b, int c)
    {
        _indices.AddRange(a, b, c);
        return this;
    }

    /// <summary>A flat triangle, clockwise as seen from the front.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 normal = Direction(Vector3.Cross(b - a, c - a));
        return AddTriangle(AddVertex(a, normal), AddVertex(b, normal, Vector2.UnitY), AddVertex(c, normal, Vector2.One));
    }

    /// <summary>Joins four vertices, clockwise as seen from the front.</summary>
    public MeshBuilder AddQuad(int a, int b, int c, int d) => AddTriangle(a, b, c).AddTriangle(a, c, d);

    /// <summary>A flat face, clockwise as seen from the front, that shows the whole texture or the given part of it.</summary>
    public MeshBuilder AddQuad(Vector3 lowerLeft, Vector3 upperLeft, Vector3 upperRight, Vector3 lowerRight, Rect? uv = null)
    {
        Vector3 normal = Direction(Vector3.Cross(upperRight - lowerLeft, lowerRight - upperLeft));
        (Vector2 min, Vector2 max) = (uv?.Min ?? Vector2.Zero, uv?.Max ?? Vector2.One);
        return AddQuad(
            AddVertex(lowerLeft, normal, min),
            AddVertex(upperLeft, normal, new Vector2(min.X, max.Y)),
            AddVertex(upperRight, normal, max),
            AddVertex(lowerRight, normal, new Vector2(max.X, min.Y)));
    }

    /// <summary>
    /// Adds all of a mesh's triangles to the current sub-mesh. A mirroring placement keeps their fronts outside.
    /// </summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 placement)
    {
        int first = VertexCount;
        Matrix4x4 forNormals = Matrix4x4.Invert(placement, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : placement;
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(mesh.Positions[i], placement));
            _normals.Add(i < mesh.Normals.Length ? Direction(Vector3.TransformNormal(mesh.Normals[i], forNormals)) : Vector3.Up);
            _uvs.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : default);
            _colors.Add(i < mesh.Colors.Length ? mesh.Colors[i] : Color);
        }

        (int second, int third) = placement.GetDeterminant() < 0f ? (2, 1) : (1, 2);
        for (int i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            AddTriangle(first + mesh.Indices[i], first + mesh.Indices[i + second], first + mesh.Indices[i + third]);
        }

        return this;
    }

    /// <summary>Ends the current sub-mesh; what follows is drawn with the next material.</summary>
    public MeshBuilder NextSubMesh()
    {
        _subMeshes.Add(new SubMesh(SubMeshStart, _indices.Count - SubMeshStart));
        return this;
    }

    public Mesh Build(string name = "Mesh") => new()
    {
        Name = name,
        Positions = [.. _positions],
        Normals = [.. _normals],
        Uvs = [.. _uvs],
        Colors = _colors.TrueForAll(static color => color == Color.White) ? [] : [.. _colors],
        Indices = [.. _indices],
        SubMeshes = SubMeshStart < _indices.Count
            ? [.. _subMeshes, new SubMesh(SubMeshStart, _indices.Count - SubMeshStart)]
            : [.. _subMeshes],
    };

    private static Vector3 Direction(Vector3 vector) => vector.Length() is > 0f and var length ? vector / length : Vector3.Up;
}
