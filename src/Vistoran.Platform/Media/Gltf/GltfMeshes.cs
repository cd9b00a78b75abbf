/*
 * Builds engine meshes from glTF primitives and pairs each with its materials. Convert keeps the
 * primitives that have triangles, reads each into a mesh of its own and joins several into one,
 * whose sub-meshes stand in the order of the materials. Reading mirrors the geometry, checks
 * attributes and indices, and works out flat normals where the file has none. Results are cached
 * by source mesh, while a running count limits what one instance may read in total.
 */
using Vistoran.Platform.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Vistoran.Platform.Media;

/// <summary>Converts each mesh of a model once, with a sub-mesh for each of its primitives that has triangles.</summary>
internal sealed class GltfMeshes
{
    // Many primitives can name one large accessor, so a small file may ask for any amount of memory.
    private const long MostElements = 30_000_000;

    private readonly Dictionary<Gltf.Mesh, (Mesh Mesh, Material[] Materials)> _converted = [];
    private readonly GltfMaterials _materials = new();
    /// <summary>
    /// Sums vertices and indices over the primitives read so far and is never reset, so the limit
    /// holds for the meshes together and not for each alone.
    /// </summary>
    private long _elements;

    public (Mesh Mesh, Material[] Materials) Convert(Gltf.Mesh source)
    {
        if (!_converted.TryGetValue(source, out (Mesh Mesh, Material[] Materials) converted))
        {
            List<Gltf.MeshPrimitive> primitives = [.. source.Primitives.Where(HasTriangles)];
            converted.Mesh = Join([.. primitives.Select(Read)]);
            converted.Mesh.Name = source.Name ?? "Mesh";
            // Takes the same list in the same order as the parts above, so that each material
            // meets its own sub-mesh.
            converted.Materials = [.. primitives.Select(part => _materials.Convert(part.Material, HasColors(part)))];
            _converted[source] = converted;
        }

        return converted;
    }

    /// <summary>
    /// Relies on the order of glTF's modes: points and lines are 0 to 3, while triangles, strips
    /// and fans are 4 to 6.
    /// </summary>
    private static bool HasTriangles(Gltf.MeshPrimitive primitive) =>
        primitive.DrawPrimitiveType >= Gltf.PrimitiveType.TRIANGLES && primitive.GetVertexAccessor("POSITION") is not null;

    private static bool HasColors(Gltf.MeshPrimitive primitive) => primitive.GetVertexAccessor("COLOR_0") is not null;

    private Mesh Read(Gltf.MeshPrimitive primitive)
    {
        Gltf.Accessor positions = primitive.GetVertexAccessor("POSITION");
        int count = positions.Count;
        // Counted before the arrays below are filled. Without an index accessor each vertex also
        // counts as an index, so 300 vertices add 600.
        _elements += count + (primitive.IndexAccessor?.Count ?? count);
        GltfFile.Require(_elements <= MostElements, "The model has too many triangles.");

        (int uvSet, Matrix3x2 uvTransform) = GltfMaterials.TextureMapping(primitive.Material);
        // Mirroring in z reverses the winding of a triangle, so its corners are written as A, C, B
        // to keep the front in front. Missing texture coordinates become zeros, whereas missing
        // normals and colours stay empty.
        var mesh = new Mesh
        {
            Positions = [.. positions.AsVector3Array().Select(GltfScene.Mirror)],
            Normals = [.. primitive.GetVertexAccessor("NORMAL")?.AsVector3Array().Select(GltfScene.Mirror) ?? []],
            Uvs = [.. primitive.GetVertexAccessor($"TEXCOORD_{uvSet}")?.AsVector2Array().Select(ToOurUv) ?? new Vector2[count]],
            Colors = [.. primitive.GetVertexAccessor("COLOR_0")?.AsColorArray().Select(GltfMaterials.FromLinear) ?? []],
            Indices = [.. primitive.GetTriangleIndices().SelectMany(triangle => new[] { triangle.A, triangle.C, triangle.B })],
        };
        GltfFile.Require(
            mesh.Positions.Length == count && mesh.Uvs.Length == count
            && (mesh.Normals.Length == 0 || mesh.Normals.Length == count)
            && (mesh.Colors.Length == 0 || mesh.Colors.Length == count),
            "The attributes of a mesh differ in length.");
        // With 4 vertices only 0 to 3 may pass. This has to come before Faceted, which looks
        // values up by these indices.
        GltfFile.Require(
            !mesh.Indices.AsSpan().ContainsAnyExceptInRange(0, count - 1), "A triangle names a vertex that does not exist.");
        GltfFile.Require(mesh.Positions.All(position => position.IsFinitePoint), "A vertex is at no real place.");
        return mesh.Normals.Length > 0 ? mesh : Faceted(mesh);

        // The file's own transform comes first, then v is turned over: without a transform, (0.25,
        // 0.2) becomes (0.25, 0.8).
        Vector2 ToOurUv(Vector2 uv) => Vector2.Transform(uv, uvTransform) * new Vector2(1f, -1f) + Vector2.UnitY;
    }

    // The format asks for flat shading where normals are missing, so no two triangles may share a vertex.
    private static Mesh Faceted(Mesh mesh)
    {
        // Indices 0, 1, 2, 2, 1, 3 turn four vertices into six, and the new indices just count
        // from 0 to 5.
        var faceted = new Mesh
        {
            Positions = PerCorner(mesh.Positions),
            Uvs = PerCorner(mesh.Uvs),
            Colors = mesh.Colors.Length > 0 ? PerCorner(mesh.Colors) : [],
            Indices = [.. Enumerable.Range(0, mesh.Indices.Length)],
        };
        faceted.RecalculateNormals();
        return faceted;

        T[] PerCorner<T>(T[] values) => Array.ConvertAll(mesh.Indices, index => values[index]);
    }

    private static Mesh Join(List<Mesh> parts)
    {
        if (parts is [var only])
        {
            return only;
        }

        List<int> indices = [];
        List<SubMesh> subMeshes = [];
        int firstVertex = 0;
        foreach (Mesh part in parts)
        {
            subMeshes.Add(new SubMesh(indices.Count, part.Indices.Length));
            // Indices are local to their part, so they move up by the vertices before it: after a
            // part with 4 vertices, 2 becomes 6.
            indices.AddRange(part.Indices.Select(index => index + firstVertex));
            firstVertex += part.Positions.Length;
        }

        return new Mesh
        {
            Positions = [.. parts.SelectMany(part => part.Positions)],
            Normals = [.. parts.SelectMany(part => part.Normals)],
            Uvs = [.. parts.SelectMany(part => part.Uvs)],
            Colors = parts.Any(part => part.Colors.Length > 0) ? [.. parts.SelectMany(ColorsOrWhite)] : [],
            Indices = [.. indices],
            SubMeshes = [.. subMeshes],
        };
    }

    /// <summary>
    /// Once any part has colours, the others are filled with white, so that colours and positions
    /// keep the same length and order.
    /// </summary>
    private static IEnumerable<Color> ColorsOrWhite(Mesh part) =>
        part.Colors.Length > 0 ? part.Colors : Enumerable.Repeat(Color.White, part.Positions.Length);
}
