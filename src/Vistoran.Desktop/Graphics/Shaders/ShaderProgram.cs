/*
 * Builds one variant of a vertex and fragment shader pair and filters repeated uniform values. The
 * constructor compiles, links and looks up the locations, so a finished object is ready to use.
 * Set sends its value to whichever program is current, so this one must have been made current
 * first, as ShaderVariants.Use does.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Vistoran.Desktop.Graphics;

/// <summary>The shaders' uniforms, each named as in the source without its leading "u".</summary>
internal enum Uniform
{
    ToEye,
    ToClip,
    ForNormals,
    Tint,
    UvTransform,
    Glow,
    Levels,
    Gradient,
}

/// <summary>One variant of a pair of shaders. Setting a uniform to the value it has costs no call.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    /// <summary>
    /// Indexed by Uniform. A uniform that this variant does not use has location -1, and Set passes
    /// over it.
    /// </summary>
    private readonly int[] _locations;
    /// <summary>
    /// The last values sent. They start at zero, as uniforms do on linking, so the first zero need
    /// not be sent. A vector occupies only the first row.
    /// </summary>
    private readonly Matrix4x4[] _values;

    public ShaderProgram(GL gl, string name, ShaderFeatures features)
    {
        _gl = gl;
        Handle = gl.CreateProgram();
        // The version must come first in the source, so the defines follow it here rather than in
        // the files. None matches no bit and adds no line; DoubleSided becomes DOUBLE_SIDED.
        string header = "#version 330 core\n" + string.Concat(Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName($"{feature}")}\n"));
        Attach(ShaderType.VertexShader, header, $"{name}.vert");
        Attach(ShaderType.FragmentShader, header, $"{name}.frag");
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"The shader {name} ({features}) did not link: {gl.GetProgramInfoLog(Handle)}");
        }

        // GetValues sorts by value, which makes each position equal to its enum number. Tint is
        // looked up as uTint.
        _locations = [.. Enum.GetValues<Uniform>().Select(uniform => gl.GetUniformLocation(Handle, $"u{uniform}"))];
        _values = new Matrix4x4[_locations.Length];
    }

    public uint Handle { get; }

    public void Set(Uniform uniform, Vector4 value)
    {
        if (_locations[(int)uniform] >= 0 && _values[(int)uniform].X != value)
        {
            _values[(int)uniform].X = value;
            _gl.Uniform4(_locations[(int)uniform], value.X, value.Y, value.Z, value.W);
        }
    }

    public unsafe void Set(Uniform uniform, Matrix4x4 value)
    {
        if (_locations[(int)uniform] >= 0 && _values[(int)uniform] != value)
        {
            _values[(int)uniform] = value;
            // Rows are handed over as columns, so a matrix made for row vectors works on column
            // vectors in the shader.
            _gl.UniformMatrix4(_locations[(int)uniform], 1, transpose: false, &value.M11);
        }
    }

    public void Dispose() => _gl.DeleteProgram(Handle);

    private void Attach(ShaderType type, string header, string file)
    {
        using var source = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, header + source.ReadToEnd());
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"The shader {file} did not compile: {_gl.GetShaderInfoLog(shader)}");
        }

        _gl.AttachShader(Handle, shader);
        // This only marks the shader; it lives on until the program it is attached to is deleted.
        _gl.DeleteShader(shader);
    }
}
