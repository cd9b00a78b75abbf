/*
 * Draws the sky as one strip of four vertices, with a panorama where one is resident and a
 * gradient otherwise. AskForTexture must come before Draw in each frame, because Draw forgets the
 * panorama when it ends.
 */
using Silk.NET.OpenGL;
using Vistoran.Platform.Rendering;
using Shader = Vistoran.Platform.Rendering.Shader;

namespace Vistoran.Desktop.Graphics;

/// <summary>Fills whatever the solid surfaces left open.</summary>
internal sealed class SkyPass(GL gl, TextureCache textures) : IDisposable
{
    private readonly ShaderVariants _shaders = new(gl, "Sky");
    /// <summary>
    /// The core profile refuses to draw without a vertex array, even one that holds no attributes.
    /// </summary>
    private readonly uint _noVertices = gl.GenVertexArray();
    private readonly Material _plainDay = new(Shader.SkyGradient);
    private ResidentTexture? _panorama;

    private Material Sky => RenderWorld.Current.Sky ?? _plainDay;

    public void AskForTexture() => _panorama = Sky is { Shader: not Shader.SkyGradient, MainTexture: { } texture }
        ? textures.Ask(texture, 1f)
        : null;

    public void Draw(in View view)
    {
        // Null until some of the picture has been uploaded; the gradient stands in meanwhile.
        TextureStorage? panorama = _panorama?.Best;
        ShaderProgram program = _shaders.Use(panorama is null ? ShaderFeatures.None : ShaderFeatures.Textured);
        panorama?.Bind(repeats: true);
        // Scaling by the corner at distance 1 spreads rays across a perspective view. Orthographic
        // rays are parallel, so x and y are scaled away.
        Vector3 corner = view.IsOrthographic ? Vector3.Forward : view.ToViewSpace(Vector2.One, 1f);
        program.Set(Uniform.ToEye, Matrix4x4.CreateScale(corner) * Matrix4x4.CreateFromQuaternion(view.Rotation));
        program.Set(Uniform.Tint, Appearance.ToVector(Sky.Color));
        program.Set(Uniform.Gradient, Matrix4x4.Create(
            ColorOf(MaterialProperties.SkyColor, 0x7FAEE0),
            ColorOf(MaterialProperties.HorizonColor, 0xE9EFF4),
            ColorOf(MaterialProperties.GroundColor, 0xB9BFC6),
            default));
        gl.BindVertexArray(_noVertices);
        // The sky must leave no depth behind. Writing is turned on again because the mask also
        // governs later draws and depth clears.
        gl.DepthMask(false);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        gl.DepthMask(true);
        _panorama = null;
    }

    public void Dispose()
    {
        _shaders.Dispose();
        gl.DeleteVertexArray(_noVertices);
    }

    /// <summary>
    /// A sky with another shader and neither this property nor a texture gives its own colour, so
    /// missing bands turn out alike.
    /// </summary>
    private Vector4 ColorOf(string property, uint plainDay) => Appearance.ToVector(
        Sky.HasProperty(property) ? Sky.GetColor(property)
        : Sky is { Shader: not Shader.SkyGradient, MainTexture: null } ? Sky.Color
        : Color.FromRgb(plainDay));
}
