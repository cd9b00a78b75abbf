using System.Globalization;
using System.Text;

namespace Vistoran.Content;

/// <summary>Writes the meshes of one OBJ text, whose faces count their vertices from the start of that text.</summary>
public sealed class ObjExporterScript
{
    private const string MissingMesh = "####Error####";

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>How many vertices have been written.</summary>
    public int StartIndex { get; private set; }

    /// <summary>The world position that becomes the origin of the text.</summary>
    public Vector3 Origin { get; init; }

    public void Start() => StartIndex = 0;

    public void End() => StartIndex = 0;

    /// <summary>A mesh as it stands in the world, with one block of faces for each material.</summary>
    public string MeshHolderToString(MeshRenderer holder)
    {
        if (holder.Mesh is not { } mesh)
        {
            return MissingMesh;
        }

        StringBuilder text = MeshToStringBuilder(mesh, holder.Object);
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            string material = (holder.SharedMaterials.ElementAtOrDefault(i) ?? holder.SharedMaterial).Name;
            text.Append(Invariant, $"\nusemtl {material}\nusemap {material}\n");
            AppendFaces(text, mesh, mesh.SubMeshAt(i), hasUvs: true);
        }

        StartIndex += mesh.Positions.Length;
        return text.ToString();
    }

    public string MeshToString(Mesh? mesh)
    {
        if (mesh is null)
        {
            return MissingMesh;
        }

        StringBuilder text = MeshToStringBuilder(mesh, placement: null);
        AddTrianglesFromMeshToString(mesh, text);
        StartIndex += mesh.Positions.Length;
        return text.ToString();
    }

    /// <summary>The vertices, normals and texture coordinates. OBJ space is right-handed, so z changes its sign.</summary>
    public StringBuilder MeshToStringBuilder(Mesh mesh, SceneObject? placement)
    {
        var text = new StringBuilder();
        foreach (Vector3 local in mesh.Positions)
        {
            Vector3 point = placement?.ToWorldPoint(local) - Origin ?? local;
            text.Append(Invariant, $"v {point.X:G7} {point.Y:G7} {Negated(point.Z):G7}\n");
        }

        text.Append('\n');
        foreach (Vector3 local in mesh.Normals)
        {
            Vector3 normal = placement is null ? local : placement.LocalRotation * local;
            text.Append(Invariant, $"vn {Negated(normal.X):G7} {Negated(normal.Y):G7} {normal.Z:G7}\n");
        }

        text.Append('\n');
        foreach (Vector2 uv in mesh.Uvs)
        {
            text.Append(Invariant, $"vt {uv.X:G7} {uv.Y:G7}\n");
        }

        return text;
    }

    public void AddTrianglesFromMeshToString(Mesh mesh, StringBuilder text)
    {
        foreach (SubMesh subMesh in mesh.SubMeshes)
        {
            AppendFaces(text, mesh, subMesh, hasUvs: false);
        }
    }

    // Plain negation would write zero as "-0".
    private static float Negated(float value) => 0f - value;

    private void AppendFaces(StringBuilder text, Mesh mesh, SubMesh subMesh, bool hasUvs)
    {
        for (int i = subMesh.Start; i + 2 < subMesh.Start + subMesh.Count; i += 3)
        {
            text.Append('f');
            foreach (int index in mesh.Indices.AsSpan(i, 3))
            {
                int number = StartIndex + index + 1;
                text.Append(Invariant, $" {number}/{(hasUvs ? number : (int?)null)}/{number}");
            }

            text.Append('\n');
        }
    }
}
