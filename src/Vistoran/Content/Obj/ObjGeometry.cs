namespace Vistoran.Content;

/// <summary>What an OBJ file lists, already mirrored in x into our left-handed space.</summary>
internal sealed class ObjGeometry
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector2> Uvs { get; } = [];
    public List<Vector3> Normals { get; } = [];

    /// <summary>Three for each triangle, wound clockwise.</summary>
    public List<ObjCorner> Corners { get; } = [];

    public List<ObjGroup> Groups { get; } = [new(0)];

    /// <summary>Names the group that the next face will belong to, which is a new one if the last has faces already.</summary>
    public void Label(GroupLabel label, int nextCorner)
    {
        if (Groups[^1].HasFaces)
        {
            Groups.Add(new ObjGroup(nextCorner));
        }

        Groups[^1].MaterialName ??= label.MaterialName;
        Groups[^1].Name ??= label.Name;
    }
}

/// <summary>Indices from 0; <see cref="Absent"/> for a texture coordinate or normal that the face does not give.</summary>
internal readonly record struct ObjCorner(int Position, int Uv, int Normal)
{
    public const int Absent = int.MinValue;
}

internal sealed class ObjGroup(int firstCorner)
{
    public int FirstCorner => firstCorner;
    public bool HasFaces { get; set; }
    public string? Name { get; set; }
    public string? MaterialName { get; set; }
}
