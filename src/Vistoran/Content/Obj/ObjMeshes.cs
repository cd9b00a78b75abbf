/*
 * Turns the corners of a parsed model into scene objects, either one for the whole file or one for
 * each group. CreateObjects settles each group's run of corners and its material; CreateObject
 * then builds a mesh from a run, places it, and completes its normals and tangents. CreateMesh
 * merges corners into vertices through _vertexOf, which all the meshes share, so they must be
 * built one after another.
 */
using System.Runtime.InteropServices;

namespace Vistoran.Content;

/// <summary>Builds the objects of a parsed OBJ file.</summary>
internal sealed class ObjMeshes(ObjGeometry geometry, ObjSettings settings)
{
    private const int MostShortIndexVertices = 65534;

    /// <summary>For each position of the file, its vertex in the mesh being built, counted from 1.</summary>
    private readonly int[] _vertexOf = new int[geometry.Positions.Count];

    public SceneObject[] CreateObjects(Dictionary<string, Material> library, Material standard)
    {
        // Without sub-meshes the first group alone gives the name and material, and having no
        // successor here, its run reaches to the last corner.
        List<ObjGroup> groups = settings is { combineMultipleGroups: true, useSubmeshesWhenCombining: false }
            ? [geometry.Groups[0]]
            : geometry.Groups;
        var runs = new SubMesh[groups.Count];
        var materials = new Material[groups.Count];
        Material inherited = standard;
        for (int i = 0; i < groups.Count; i++)
        {
            int end = i + 1 < groups.Count ? groups[i + 1].FirstCorner : geometry.Corners.Count;
            runs[i] = new SubMesh(groups[i].FirstCorner, end - groups[i].FirstCorner);
            // A group that names no material goes on with the last one found, while a name that
            // the library lacks gives the standard material to that group only. With just red in
            // the library, groups naming red, nothing, blue and nothing get red, red, standard and
            // red.
            Material? named = groups[i].MaterialName is { } name ? library.GetValueOrDefault(name) : inherited;
            (materials[i], inherited) = (named ?? standard, named ?? inherited);
        }

        return settings.combineMultipleGroups
            ? [CreateObject(groups[0].Name, new SubMesh(0, geometry.Corners.Count), runs, materials)]
            : [.. groups.Select((group, i) => CreateObject(group.Name, runs[i], [], [materials[i]]))];
    }

    /// <summary>
    /// As a uint a negative index becomes huge, so one comparison rejects both ends.
    /// </summary>
    private static T At<T>(List<T> values, int index) => (uint)index < (uint)values.Count ? values[index] : throw MissingEntry();

    private static InvalidDataException MissingEntry() =>
        new("A face names a vertex, texture coordinate or normal that the file does not have.");

    private SceneObject CreateObject(string? name, SubMesh corners, SubMesh[] subMeshes, Material[] materials)
    {
        Mesh mesh = CreateMesh(CollectionsMarshal.AsSpan(geometry.Corners).Slice(corners.Start, corners.Count));
        if (!settings.use32BitIndices && mesh.Positions.Length > MostShortIndexVertices)
        {
            throw new InvalidDataException($"The number of vertices in the object {name} exceeds the maximum allowable limit of "
                + $"{MostShortIndexVertices}. Consider setting use32BitIndices.");
        }

        (mesh.Name, mesh.SubMeshes) = (name ?? "", subMeshes);
        // The order matters: missing normals are computed from positions already placed, as Place
        // turns only those of the file, and the tangents read the finished normals.
        Place(mesh);
        if (mesh.Normals.Length == 0)
        {
            mesh.RecalculateNormals();
        }

        mesh.Tangents = settings.computeTangents ? Tangents.Of(mesh) : [];
        return new SceneObject(name ?? "") { IsActive = false, Components = { new MeshRenderer(mesh, materials) } };
    }

    // Corners share a vertex until their texture coordinates differ: such a corner gets a vertex of its own.
    private Mesh CreateMesh(ReadOnlySpan<ObjCorner> corners)
    {
        var vertices = new List<ObjCorner>(Math.Min(corners.Length, geometry.Positions.Count));
        int[] indices = new int[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            ObjCorner corner = corners[i];
            if ((uint)corner.Position >= (uint)_vertexOf.Length)
            {
                throw MissingEntry();
            }

            ref int known = ref _vertexOf[corner.Position];
            // Only the first vertex made for a position is compared, so corners with texture
            // coordinates A, B, B there give three vertices. Different indices with equal values
            // still share, and a shared vertex keeps the normal of the corner that made it.
            if (known > 0 && (vertices[known - 1].Uv == corner.Uv || UvOf(vertices[known - 1]) == UvOf(corner)))
            {
                indices[i] = known - 1;
                continue;
            }

            indices[i] = vertices.Count;
            vertices.Add(corner);
            known = known > 0 ? known : vertices.Count;
        }

        ReadOnlySpan<ObjCorner> made = CollectionsMarshal.AsSpan(vertices);
        ReadOnlySpan<Vector3> filePositions = CollectionsMarshal.AsSpan(geometry.Positions);
        var positions = new Vector3[made.Length];
        var uvs = new Vector2[made.Length];
        Vector3[] normals = geometry.Normals.Count > 0 ? new Vector3[made.Length] : [];
        for (int i = 0; i < made.Length; i++)
        {
            // Clearing just the entries used leaves _vertexOf all zero for the next mesh, without
            // a pass over the whole file's positions.
            _vertexOf[made[i].Position] = 0;
            positions[i] = filePositions[made[i].Position];
            uvs[i] = UvOf(made[i]);
        }

        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = NormalOf(made[i]);
        }

        return new Mesh { Indices = indices, Positions = positions, Uvs = uvs, Normals = normals };
    }

    /// <summary>
    /// If the file lists no texture coordinates, an index to one gives zero instead of failing.
    /// </summary>
    private Vector2 UvOf(ObjCorner corner) =>
        corner.Uv == ObjCorner.Absent || geometry.Uvs.Count == 0 ? default : At(geometry.Uvs, corner.Uv);

    private Vector3 NormalOf(ObjCorner corner) =>
        corner.Normal == ObjCorner.Absent ? Vector3.Up : At(geometry.Normals, corner.Normal).Normalized;

    /// <summary>
    /// Scales, turns, then shifts. Centring comes last and so cancels objPosition: x from 2 to 6
    /// becomes -2 to 2. Each object is centred by itself.
    /// </summary>
    private void Place(Mesh mesh)
    {
        var rotation = Quaternion.Euler(settings.objRotation);
        foreach (ref Vector3 position in mesh.Positions.AsSpan())
        {
            position = rotation * (position * settings.scaleFactor) + settings.objPosition;
        }

        Vector3 center = settings.autoCenterOnOrigin ? Bounds.Around(mesh.Positions).Center : Vector3.Zero;
        foreach (ref Vector3 position in mesh.Positions.AsSpan())
        {
            position -= center;
        }

        mesh.Normals = Array.ConvertAll(mesh.Normals, normal => rotation * normal);
    }
}
