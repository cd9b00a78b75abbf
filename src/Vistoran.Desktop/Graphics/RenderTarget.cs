/*
 * Wraps a framebuffer whose colour ends up in a texture. With several samples, drawing goes to a
 * second framebuffer made of multisampled buffers, and Resolve copies its colour into the texture.
 * Callers therefore bind, draw and resolve before they use Picture or Read. Without samples both
 * names mean the same framebuffer and Resolve does nothing.
 */
using Silk.NET.OpenGL;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>A picture to draw into, with a depth buffer and, if asked for, several samples for each pixel.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL _gl;
    private readonly int _samples;
    private readonly uint _drawn;
    private readonly uint _resolved;
    private readonly List<uint> _buffers = [];

    public RenderTarget(Device device, int width, int height, int samples)
    {
        (_gl, _samples) = (device.Gl, samples > 1 ? Math.Min(samples, device.MaxSamples) : 0);
        (Width, Height) = (Math.Clamp(width, 1, device.MaxTextureSize), Math.Clamp(height, 1, device.MaxTextureSize));
        Picture = new TextureStorage(device, Width, Height, hasMipmaps: false, hasAlpha: false);
        _drawn = _resolved = _gl.GenFramebuffer();
        Bind();
        _gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Picture.Handle, 0);
        if (_samples > 0)
        {
            // From here on Bind selects this framebuffer, so both attachments below go to it and
            // the resolved one keeps just its texture.
            _drawn = _gl.GenFramebuffer();
            Bind();
            Attach(GLEnum.ColorAttachment0, GLEnum.Rgb8);
        }

        Attach(GLEnum.DepthAttachment, GLEnum.DepthComponent24);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>What was drawn, bottom row first, after <see cref="Resolve"/>.</summary>
    public TextureStorage Picture { get; }

    /// <summary>
    /// An estimate that takes depth to be as large as colour: 2 pictures' worth without samples, 10
    /// with 4 samples.
    /// </summary>
    public long Bytes => Picture.Bytes * (2 + 2 * _samples);

    /// <summary>The kept target, made anew when it has another size. That changes which framebuffer is bound.</summary>
    public static RenderTarget Fit(ref RenderTarget? kept, Device device, int width, int height, int samples)
    {
        // Only the size is compared, so a caller should pass the same samples each time. A new
        // size disposes the old target, and its Picture with it.
        if (kept is null || (kept.Width, kept.Height) != (width, height))
        {
            kept?.Dispose();
            kept = new RenderTarget(device, width, height, samples);
        }

        return kept;
    }

    public void Bind() => _gl.BindFramebuffer(GLEnum.Framebuffer, _drawn);

    /// <summary>
    /// With samples this leaves the resolved framebuffer bound, so drawing on with samples needs
    /// another Bind. Without them the binding stays as it was.
    /// </summary>
    public void Resolve()
    {
        if (_samples > 0)
        {
            Copy(_drawn, _resolved);
        }
    }

    /// <summary>Puts the picture on the screen, which stays bound.</summary>
    public void Present()
    {
        // Resolving straight to the screen fails unless its format happens to be the same.
        Resolve();
        Copy(_resolved, 0);
    }

    /// <summary>Reads what the resolved picture holds.</summary>
    public PixelTexture Read()
    {
        var texture = new PixelTexture(Width, Height);
        _gl.BindFramebuffer(GLEnum.Framebuffer, _resolved);
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels.AsSpan());
        var row = new byte[Width * 4];
        // GL delivers the bottom row first, so rows are swapped in pairs. Of 5 rows, 0 and 4 then
        // 1 and 3 change places, and the middle one stays.
        for (int y = 0; y < Height / 2; y++)
        {
            Span<byte> upper = texture.Pixels.AsSpan(y * row.Length, row.Length);
            Span<byte> lower = texture.Pixels.AsSpan((Height - 1 - y) * row.Length, row.Length);
            upper.CopyTo(row);
            lower.CopyTo(upper);
            row.CopyTo(lower);
        }

        return texture;
    }

    public void Dispose()
    {
        // Without samples both names are equal, and GL ignores the second deletion.
        _gl.DeleteFramebuffers([_drawn, _resolved]);
        _buffers.ForEach(_gl.DeleteRenderbuffer);
        Picture.Dispose();
    }

    private void Attach(GLEnum attachment, GLEnum format)
    {
        _buffers.Add(_gl.GenRenderbuffer());
        _gl.BindRenderbuffer(GLEnum.Renderbuffer, _buffers[^1]);
        // Zero samples give an ordinary buffer, so depth takes this path in both cases.
        _gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)_samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, _buffers[^1]);
    }

    private void Copy(uint from, uint to)
    {
        _gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        _gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        // Source and destination are the same size, as GL demands when it resolves samples. Depth
        // is not copied.
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        _gl.BindFramebuffer(GLEnum.Framebuffer, to);
    }
}
