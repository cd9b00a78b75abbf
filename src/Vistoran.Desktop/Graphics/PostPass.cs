/*
 * Draws a view through the scene pass into a target of its own, then runs a shader over that
 * picture to fill the area in the framebuffer that was bound before. The target is kept between
 * calls and made anew when the area's size changes. The scene pass belongs to the caller and is
 * not disposed here.
 */
using Silk.NET.OpenGL;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>Draws a view aside, and from there into a rectangle of the bound framebuffer with its effects applied.</summary>
internal sealed class PostPass(Device device, ScenePass scene, int samples) : IDisposable
{
    private readonly GL _gl = device.Gl;
    private readonly ShaderVariants _shaders = new(device.Gl, "Post");
    /// <summary>
    /// A core profile context refuses to draw without a vertex array, even when no attributes are
    /// read.
    /// </summary>
    private readonly uint _noVertices = device.Gl.GenVertexArray();
    private RenderTarget? _raw;

    public void Draw(in View view, Rect area, bool waitsForTextures)
    {
        // Must be read first, since both Fit and Bind change the binding.
        uint outer = device.BoundFramebuffer;
        RenderTarget raw = RenderTarget.Fit(ref _raw, device, (int)area.Width, (int)area.Height, samples);
        raw.Bind();
        scene.Draw(view, new Rect(0f, 0f, raw.Width, raw.Height), waitsForTextures);
        raw.Resolve();

        PostProcessProfile profile = view.Profile;
        ShaderProgram program = _shaders.Use(
            (view.Antialiasing == Antialiasing.FastApproximate ? ShaderFeatures.Antialiased : ShaderFeatures.None)
            | (profile.Bloom > 0f ? ShaderFeatures.Glowing : ShaderFeatures.None));
        program.Set(Uniform.Levels, new Vector4(profile.Contrast, profile.Vignette, profile.Bloom, 0f));
        raw.Picture.Bind(repeats: false);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, outer);
        _gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        _gl.BindVertexArray(_noVertices);
        // Keeps the strip from being rejected by depth already there, and from writing any.
        _gl.Disable(EnableCap.DepthTest);
        _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        _gl.Enable(EnableCap.DepthTest);
    }

    public void Dispose()
    {
        _raw?.Dispose();
        _shaders.Dispose();
        _gl.DeleteVertexArray(_noVertices);
    }
}
