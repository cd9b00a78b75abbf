/*
 * Records draw calls and later issues them with as few changes of shader as their order allows. A
 * pass calls Clear, adds its meshes, calls Upload once and then Draw for one or more ranges of the
 * calls. Meshes streamed with the frame merge into one call when neighbours have equal state,
 * while resident meshes keep a call each. Several passes share an instance, so each must finish
 * drawing before the next one clears it.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>Collects draws in order, joins neighbours that can share a call, and issues them.</summary>
internal sealed class Painter(GL gl) : IDisposable
{
    private readonly ShaderVariants _shaders = new(gl, "Surface");
    private readonly StreamedGeometry _streamed = new(gl);
    private readonly List<Call> _calls = new(512);
    private DrawState? _applied;
    private ShaderProgram _program = null!;

    /// <summary>
    /// Serves as a place to split the calls between two Draws. A later streamed mesh of equal state
    /// still joins the call before it, so split where the state changes.
    /// </summary>
    public int CallCount => _calls.Count;

    public void Clear()
    {
        _calls.Clear();
        _streamed.Clear();
    }

    /// <summary>Adds a mesh whose vertices are sent with the frame.</summary>
    public void Add(in DrawState state, Mesh mesh, int subMesh, in Appearance appearance)
    {
        int start = _streamed.IndexCount;
        _streamed.Add(mesh, subMesh, appearance);
        if (_calls is [.., { Mesh: null } last] && last.State == state)
        {
            // The last call is replaced by a longer one. If it held indices 0 to 5 and the mesh
            // adds six, the new call starts at 0 and counts 12.
            start = last.Indices.Start;
            _calls.RemoveAt(_calls.Count - 1);
        }

        _calls.Add(new Call(state, null, new SubMesh(start, _streamed.IndexCount - start), Appearance.Plain));
    }

    public void Add(in DrawState state, ResidentMesh mesh, SubMesh part, in Appearance appearance) =>
        _calls.Add(new Call(state, mesh, part, appearance));

    public void Upload() => _streamed.Upload();

    /// <summary>Issues some of the calls, and leaves depth testing and writing on, with no blending, culling or offset.</summary>
    public void Draw(Range calls, in Matrix4x4 toClip, float eyeHeight)
    {
        // Other passes may have changed the GL state since the last Draw, so the first call must
        // select its program again.
        _applied = null;
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        foreach (ref readonly Call call in CollectionsMarshal.AsSpan(_calls)[calls])
        {
            Apply(call.State);
            _program.Set(Uniform.ToClip, toClip);
            _program.Set(Uniform.Levels, new Vector4(eyeHeight, call.State.Cutoff, call.State.Height, 0f));
            _program.Set(Uniform.ToEye, call.Appearance.ToEye);
            _program.Set(Uniform.ForNormals, call.Appearance.ForNormals);
            _program.Set(Uniform.Tint, call.Appearance.Tint);
            _program.Set(Uniform.UvTransform, call.Appearance.UvTransform);
            // Mirroring reverses the winding of a triangle, so the front face has to change with
            // it or culling would remove the wrong side.
            gl.FrontFace(call.Appearance.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            if (call.Mesh is null)
            {
                _streamed.Draw(call.Indices.Start, call.Indices.Count);
            }
            else
            {
                call.Mesh.Draw(call.Indices, call.Appearance.UsesVertexColors);
            }
        }

        // Depth writing has to come back on, because with the mask off the next clear would leave
        // the depth buffer as it is.
        ApplySwitches(new DrawState { IsDoubleSided = true });
    }

    public void Dispose()
    {
        _shaders.Dispose();
        _streamed.Dispose();
    }

    private void Apply(in DrawState state)
    {
        if (_applied?.Features != state.Features)
        {
            _program = _shaders.Use(state.Features);
        }

        _applied = state;
        state.Texture?.Bind(state.Repeats);
        _program.Set(Uniform.Glow, new Vector4(state.Glow, 0f));
        ApplySwitches(state);
    }

    private void ApplySwitches(in DrawState state)
    {
        Switch(EnableCap.Blend, state.IsBlended);
        Switch(EnableCap.CullFace, !state.IsDoubleSided);
        Switch(EnableCap.DepthTest, !state.IgnoresDepth);
        Switch(EnableCap.PolygonOffsetFill, state.Precedence > 0);
        // Negative offsets pull a surface towards the viewer. A precedence of 3 gives -0.06 and
        // -6, which lets a glaze win over the floor it repeats.
        gl.PolygonOffset(-0.02f * state.Precedence, -2f * state.Precedence);
        // Blended surfaces are tested against depth but don't write it, so they can't hide others
        // drawn after them.
        gl.DepthMask(!state.IsBlended);
    }

    private void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }

    private readonly record struct Call(DrawState State, ResidentMesh? Mesh, SubMesh Indices, Appearance Appearance);
}
