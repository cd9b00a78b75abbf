using Silk.NET.OpenGL;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>Draws the engine's world into the current OpenGL 3.3 context.</summary>
public sealed class GlRenderer(Func<string, nint> getProcAddress, int? samples = null) : IGraphics, IDisposable
{
    private readonly GL _gl = GL.GetApi(getProcAddress);

    public int Samples => samples ?? 0;
    public int MaxTextureSize => _gl.GetInteger(GetPName.MaxTextureSize);

    public void Draw() => _gl.Clear(ClearBufferMask.ColorBufferBit);

    public PixelTexture Capture(in View view, int width, int height) => new(width, height);

    public PixelTexture CaptureScreen() => new(Screen.Current.Width, Screen.Current.Height);

    public void Dispose() => _gl.Dispose();
}
