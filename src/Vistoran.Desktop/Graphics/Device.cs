using Silk.NET.OpenGL;

namespace Vistoran.Desktop.Graphics;

/// <summary>The OpenGL context and what it is good at.</summary>
internal sealed class Device
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software"];

    public Device(Func<string, nint> getProcAddress)
    {
        Gl = GL.GetApi(getProcAddress);
        string renderer = Gl.GetStringS(StringName.Renderer) ?? "";
        IsSoftware = SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
        MaxTextureSize = Math.Min(Gl.GetInteger(GLEnum.MaxTextureSize), Gl.GetInteger(GLEnum.MaxRenderbufferSize));
        MaxSamples = Gl.GetInteger(GLEnum.MaxSamples);
        Anisotropy = !IsSoftware && Gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic")
            ? Math.Min(Gl.GetFloat(GLEnum.MaxTextureMaxAnisotropy), 16f)
            : 1f;
    }

    public GL Gl { get; }

    /// <summary>Whether the processor draws every pixel, so that each sample and each texel read counts.</summary>
    public bool IsSoftware { get; }

    public int MaxTextureSize { get; }
    public int MaxSamples { get; }
    public float Anisotropy { get; }

    public uint BoundFramebuffer => (uint)Gl.GetInteger(GLEnum.DrawFramebufferBinding);
}
