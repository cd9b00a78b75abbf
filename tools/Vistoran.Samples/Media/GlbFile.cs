/*
 * Collects shapes into one glTF mesh and returns it as the bytes of a GLB file. The constructor
 * sets up the scene with a single node that holds the mesh; each call of Add then appends a
 * primitive with its own buffers and material, and ToBytes comes last. Vertices and View turn
 * arrays of plain values into the binary form that the format wants.
 */
using SharpGLTF.Schema2;

namespace Vistoran.Samples;

/// <summary>A GLB model of one mesh, put together from shapes.</summary>
internal sealed class GlbFile
{
    private readonly ModelRoot _model = ModelRoot.CreateModel();
    private readonly Mesh _mesh;

    public GlbFile()
    {
        _model.Asset.Generator = "Vistoran.Samples";
        _mesh = _model.CreateMesh();
        _model.DefaultScene = _model.UseScene(0);
        _model.DefaultScene.CreateNode("model").Mesh = _mesh;
    }

    /// <summary>Adds a shape in a linear colour, which tints the picture if there is one.</summary>
    public void Add(Shape shape, Vector3 color, byte[]? jpeg = null)
    {
        MeshPrimitive primitive = _mesh.CreatePrimitive();
        // The three vertex arrays must be equally long, because one index picks the position,
        // normal and picture coordinate together.
        primitive.SetVertexAccessor("POSITION", Vertices(shape.Positions, DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Vertices(shape.Normals, DimensionType.VEC3));
        primitive.SetVertexAccessor("TEXCOORD_0", Vertices(shape.Uvs, DimensionType.VEC2));
        primitive.IndexAccessor = _model.CreateAccessor();
        primitive.IndexAccessor.SetIndexData(
            View(shape.Indices, BufferMode.ELEMENT_ARRAY_BUFFER), 0, shape.Indices.Length, IndexEncodingType.UNSIGNED_INT);

        primitive.Material = _model.CreateMaterial();
        primitive.Material.InitializePBRMetallicRoughness();
        // The format takes a material for pure metal when this is left out, which would look dark
        // without surroundings to reflect.
        primitive.Material.FindChannel("MetallicRoughness")!.Value.SetFactor("MetallicFactor", 0f);
        MaterialChannel baseColor = primitive.Material.FindChannel("BaseColor")!.Value;
        // A picture is multiplied by this colour, so white shows it unchanged.
        baseColor.Color = new Vector4(color, 1f);
        if (jpeg is not null)
        {
            baseColor.SetTexture(0, _model.UseImage(jpeg));
        }
    }

    public byte[] ToBytes() => [.. _model.WriteGLB()];

    private Accessor Vertices<T>(T[] values, DimensionType dimensions)
        where T : struct
    {
        Accessor accessor = _model.CreateAccessor();
        var format = new SharpGLTF.Memory.AttributeFormat(dimensions, EncodingType.FLOAT);
        accessor.SetVertexData(View(values, BufferMode.ARRAY_BUFFER), 0, values.Length, format);
        return accessor;
    }

    /// <summary>
    /// Copies the values byte for byte, so their layout in memory must already be that of the file:
    /// three floats for a Vector3, four bytes for an index.
    /// </summary>
    private BufferView View<T>(T[] values, BufferMode mode)
        where T : struct =>
        _model.UseBufferView(System.Runtime.InteropServices.MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);
}
