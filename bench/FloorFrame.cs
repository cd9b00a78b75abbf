/*
 * Draws a cheap full-screen frame whose time serves as the floor that other frames are divided by.
 * The constructor needs a current GL context, and builds on it one shader program, an empty vertex
 * array and one texture. Draw then uses these and presents on the window it was given, so a timing
 * of it covers the swap as well.
 */
using Silk.NET.OpenGL;
using Window = Vistoran.Desktop.Windowing.Window;

namespace Vistoran.Bench;

/// <summary>The least that a frame can cost: clear, draw one textured quad over the screen, swap.</summary>
internal sealed class FloorFrame
{
    private const uint TextureSize = 1024;

    /// <summary>
    /// No vertex buffer is needed, since the corner comes from the vertex number: 0, 1, 2, 3 give
    /// uv (0,0), (1,0), (0,1), (1,1), which become the corners of the screen.
    /// </summary>
    private const string VertexShader = """
        #version 330
        out vec2 uv;
        void main() { uv = vec2(gl_VertexID & 1, gl_VertexID >> 1); gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0); }
        """;

    private const string FragmentShader = """
        #version 330
        uniform sampler2D picture;
        in vec2 uv;
        out vec4 color;
        void main() { color = texture(picture, uv); }
        """;

    private readonly GL _gl = GL.GetApi(Window.GetProcAddress);
    private readonly Window _window;
    private readonly uint _program;
    private readonly uint _vertices;
    private readonly uint _texture;

    public FloorFrame(Window window)
    {
        (_window, _program, _vertices, _texture) = (window, _gl.CreateProgram(), _gl.GenVertexArray(), _gl.GenTexture());
        Attach(ShaderType.VertexShader, VertexShader);
        Attach(ShaderType.FragmentShader, FragmentShader);
        _gl.LinkProgram(_program);
        _gl.BindTexture(TextureTarget.Texture2D, _texture);
        ReadOnlySpan<byte> pixels = new byte[TextureSize * TextureSize * 4];
        _gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, TextureSize, TextureSize, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        // Only level 0 is uploaded, and GL's default minifying filter reads mipmaps, so without
        // this the texture would be incomplete.
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
    }

    public void Draw()
    {
        // Other drawing on the same context may have left these on, and they could hide or clip
        // the quad or add to its cost.
        ReadOnlySpan<EnableCap> features = [EnableCap.DepthTest, EnableCap.Blend, EnableCap.CullFace, EnableCap.ScissorTest];
        foreach (EnableCap feature in features)
        {
            _gl.Disable(feature);
        }

        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        _gl.UseProgram(_program);
        _gl.BindVertexArray(_vertices);
        _gl.BindTexture(TextureTarget.Texture2D, _texture);
        _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        _window.Present();
    }

    /// <summary>
    /// Must run before the program is linked, as linking takes in the shaders attached by then.
    /// </summary>
    private void Attach(ShaderType type, string source)
    {
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.AttachShader(_program, shader);
    }
}
