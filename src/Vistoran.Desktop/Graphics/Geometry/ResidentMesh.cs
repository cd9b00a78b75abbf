using Silk.NET.OpenGL;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>A large mesh on the GPU, as it was at one version.</summary>
internal sealed unsafe class ResidentMesh : IDisposable
{
    private const uint NormalAttribute = 1;
    private const uint ColorAttribute = 3;

    // A mesh that is gone or changed sooner than this is not worth simplifying.
    private const int DrawsBeforeSimplifying = 5;

    private readonly GL _gl;
    private readonly Mesh _mesh;
    private readonly uint _layout;
    private readonly List<uint> _buffers = [];
    private readonly bool _hasColors;

    // A large mesh takes seconds to simplify, and the work holds the mesh until it ends.
    private readonly CancellationTokenSource _released = new();
    private Task<DetailLevels>? _simplifying;
    private DetailLevels? _levels;
    private int _draws;

    public ResidentMesh(GL gl, Mesh mesh)
    {
        (_gl, _mesh, _layout, Version) = (gl, mesh, gl.GenVertexArray(), mesh.Version);
        gl.BindVertexArray(_layout);
        int count = mesh.Positions.Length;
        TryAddAttribute(0, mesh.Positions, count);
        TryAddAttribute(NormalAttribute, mesh.Normals, count);
        TryAddAttribute(2, mesh.Uvs, count);
        _hasColors = TryAddAttribute(ColorAttribute, mesh.Colors, count);
        AddBuffer(BufferTargetARB.ElementArrayBuffer, mesh.Indices);
    }

    public int Version { get; }
    public long LastUsedFrame { get; set; }

    /// <summary>The indices to draw for a sub-mesh that may be off by so much.</summary>
    public SubMesh Choose(int subMesh, float error)
    {
        if (_simplifying is null && DetailLevels.WouldHelp(_mesh, error) && ++_draws >= DrawsBeforeSimplifying)
        {
            _simplifying = Simplify();
        }
        else if (_levels is null && _simplifying is { IsCompletedSuccessfully: true })
        {
            _levels = Finished.ResultOf(_simplifying);
            _gl.BindVertexArray(_layout);
            _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, _levels.Indices, BufferUsageARB.StaticDraw);
            _levels.ReleaseIndices();
        }

        return _levels?.Choose(subMesh, error) ?? _mesh.SubMeshAt(subMesh);
    }

    public void Draw(SubMesh part, bool usesColors)
    {
        _gl.BindVertexArray(_layout);
        if (_hasColors && usesColors)
        {
            _gl.EnableVertexAttribArray(ColorAttribute);
        }
        else
        {
            _gl.DisableVertexAttribArray(ColorAttribute);
        }

        // What an attribute without an array reads.
        _gl.VertexAttrib3(NormalAttribute, 0f, 1f, 0f);
        _gl.VertexAttrib4(ColorAttribute, 1f, 1f, 1f, 1f);
        _gl.DrawElements(
            PrimitiveType.Triangles, (uint)part.Count, DrawElementsType.UnsignedInt, (void*)((long)part.Start * sizeof(int)));
    }

    public void Dispose()
    {
        _released.Cancel();
        _released.Dispose();
        _gl.DeleteVertexArray(_layout);
        _buffers.ForEach(_gl.DeleteBuffer);
    }

    private bool TryAddAttribute<T>(uint attribute, T[] values, int count)
        where T : unmanaged
    {
        if (values.Length < count)
        {
            return false;
        }

        AddBuffer(BufferTargetARB.ArrayBuffer, values);
        _gl.EnableVertexAttribArray(attribute);
        _gl.VertexAttribPointer(attribute, sizeof(T) / sizeof(float), GLEnum.Float, false, 0, null);
        return true;
    }

    private void AddBuffer<T>(BufferTargetARB target, T[] values)
        where T : unmanaged
    {
        _buffers.Add(_gl.GenBuffer());
        _gl.BindBuffer(target, _buffers[^1]);
        _gl.BufferData<T>(target, values, BufferUsageARB.StaticDraw);
    }

    // Apart, so that the closure is made only when it starts and not on every draw.
    private Task<DetailLevels> Simplify()
    {
        (Mesh mesh, CancellationToken released) = (_mesh, _released.Token);
        return BackgroundWork.Current.Run(() => new DetailLevels(mesh, released));
    }
}
