using Silk.NET.OpenGL;

namespace Vistoran.Desktop.Graphics;

/// <summary>The variants of one pair of shaders, each compiled when it is first used.</summary>
internal sealed class ShaderVariants(GL gl, string name) : IDisposable
{
    private readonly Dictionary<ShaderFeatures, ShaderProgram> _programs = [];

    public ShaderProgram Use(ShaderFeatures features)
    {
        if (!_programs.TryGetValue(features, out ShaderProgram? program))
        {
            _programs[features] = program = new ShaderProgram(gl, name, features);
        }

        gl.UseProgram(program.Handle);
        return program;
    }

    public void Dispose()
    {
        foreach (ShaderProgram program in _programs.Values)
        {
            program.Dispose();
        }
    }
}
