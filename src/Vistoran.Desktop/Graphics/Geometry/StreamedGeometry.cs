/*
 * Gathers small meshes into one vertex list and one index list, so that many can be drawn from the
 * same buffers. Clear empties the lists, Add appends a sub-mesh already transformed and tinted,
 * Upload sends both lists to the GPU, and Draw then draws a range of the indices. Draw sees only
 * what the last Upload sent, so additions must come before it.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>
/// Small meshes, placed and coloured by the processor and sent anew for every view. A gallery is thousands of quads and
/// boxes, and moving their few vertices costs far less than a draw call for each.
/// </summary>
internal sealed unsafe class StreamedGeometry : IDisposable
{
    /// <summary>
    /// Suits includes this limit itself. MeshCache and DrawState ask Suits as well, so a change
    /// here moves meshes between the two ways of drawing.
    /// </summary>
    private const int MostVertices = 256;

    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private readonly List<Vertex> _vertices = new(1 << 15);
    private readonly List<int> _indices = new(1 << 16);

    public StreamedGeometry(GL gl)
    {
        (_gl, _layout, _vertexBuffer, _indexBuffer) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        // The vertex array remembers this binding, which is why Upload binds the layout but not
        // the index buffer.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
        (uint attribute, int offset) = (0, 0);
        // Floats per attribute, in the order of Vertex's fields: the offsets come to 0, 12, 24 and
        // 32 bytes, with a stride of 48.
        foreach (int floats in (int[])[3, 3, 2, 4])
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribPointer(attribute++, floats, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)offset);
            offset += floats * sizeof(float);
        }
    }

    /// <summary>
    /// Read before and after an Add, it gives the range that Draw needs for that piece.
    /// </summary>
    public int IndexCount => _indices.Count;

    public static bool Suits(Mesh mesh) => mesh.Positions.Length <= MostVertices;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>
    /// Appends all the mesh's vertices, whichever sub-mesh is asked for, so that its indices need
    /// only be shifted by first.
    /// </summary>
    public void Add(Mesh mesh, int subMesh, in Appearance appearance)
    {
        (int first, int count) = (_vertices.Count, mesh.Positions.Length);
        // Grows the list without filling it, so the loop must write every field. The span is taken
        // afterwards because growing may move the storage.
        CollectionsMarshal.SetCount(_vertices, first + count);
        Span<Vertex> vertices = CollectionsMarshal.AsSpan(_vertices)[first..];
        // Reinterprets the memory without converting it, so Color must stay four floats in the
        // order of a Vector4.
        ReadOnlySpan<Vector4> colors = appearance.UsesVertexColors ? MemoryMarshal.Cast<Color, Vector4>(mesh.Colors) : [];
        Vector2 scale = appearance.UvTransform.AsVector2();
        Vector2 offset = new(appearance.UvTransform.Z, appearance.UvTransform.W);
        (Vector3[] positions, Vector3[] normals, Vector2[] uvs) = (mesh.Positions, mesh.Normals, mesh.Uvs);
        for (int i = 0; i < count; i++)
        {
            ref Vertex vertex = ref vertices[i];
            vertex.Position = Vector3.Transform(positions[i], appearance.ToEye);
            // The result is not normalised: at a uniform scale of 2 the cofactors are 4 times as
            // large, and so is the normal.
            vertex.Normal = i < normals.Length ? Vector3.TransformNormal(normals[i], appearance.ForNormals) : Vector3.Up;
            vertex.Uv = i < uvs.Length ? uvs[i] * scale + offset : offset;
            vertex.Color = i < colors.Length ? colors[i] * appearance.Tint : appearance.Tint;
        }

        SubMesh part = mesh.SubMeshAt(subMesh);
        // Leaves out an incomplete last triangle: of 8 indices, 6 are taken.
        ReadOnlySpan<int> source = mesh.Indices.AsSpan(part.Start, part.Count - part.Count % 3);
        CollectionsMarshal.SetCount(_indices, _indices.Count + source.Length);
        Span<int> indices = CollectionsMarshal.AsSpan(_indices)[^source.Length..];
        (int second, int third) = appearance.IsMirrored ? (2, 1) : (1, 2);
        // Mirroring reverses the winding, so the last two corners are swapped back. With first at
        // 100, the triangle 0, 1, 2 becomes 100, 102, 101.
        for (int i = 0; i < source.Length; i += 3)
        {
            indices[i] = first + source[i];
            indices[i + 1] = first + source[i + second];
            indices[i + 2] = first + source[i + third];
        }
    }

    public void Upload()
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(_vertices), BufferUsageARB.StreamDraw);
        _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, CollectionsMarshal.AsSpan(_indices), BufferUsageARB.StreamDraw);
    }

    public void Draw(int firstIndex, int count)
    {
        _gl.BindVertexArray(_layout);
        // OpenGL takes the start in bytes: index 6 lies at byte 24.
        _gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffers([_vertexBuffer, _indexBuffer]);
    }

    /// <summary>
    /// Copied to the GPU as it lies in memory, so the fields' order and sizes must match the
    /// attributes set in the constructor.
    /// </summary>
    private struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public Vector2 Uv;
        public Vector4 Color;
    }
}
