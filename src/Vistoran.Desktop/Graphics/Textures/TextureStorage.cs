/*
 * Allocates every level of one OpenGL texture up front, then changes only its pixels and how it is
 * sampled. The constructor, Bind, Filter and Write all leave this texture bound on the active
 * unit, replacing what was bound there. They need the thread on which the device's context is
 * current, and none of them may follow Dispose, which deletes the name.
 */
using Silk.NET.OpenGL;

namespace Vistoran.Desktop.Graphics;

/// <summary>One OpenGL texture of a fixed size. Its first row is at texture coordinate 0.</summary>
internal sealed unsafe class TextureStorage : IDisposable
{
    // Without anisotropic filtering, pictures and text seen at a slant blur. Tiled patterns would shimmer if sharpened.
    private const float SharperLevels = -0.5f;

    private readonly Device _device;
    private readonly GL _gl;
    /// <summary>
    /// Null until the first Bind. It equals neither true nor false, so that call sets the wrapping
    /// and the bias whatever it asks for.
    /// </summary>
    private bool? _repeats;

    public TextureStorage(Device device, int width, int height, bool hasMipmaps, bool hasAlpha = true)
    {
        (_device, _gl, Width, Height, HasMipmaps) = (device, device.Gl, width, height, hasMipmaps);
        Handle = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
        // Halves the longest side down to 1: for 300 by 200, Log2 gives 8, so there are 9 levels.
        // The highest level must be declared below, or OpenGL expects more levels than exist and
        // treats the texture as incomplete.
        int levels = hasMipmaps ? BitOperations.Log2((uint)Math.Max(width, height)) + 1 : 1;
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, levels - 1);
        Filter(isSmooth: true);
        for (int level = 0; level < levels; level++)
        {
            // The shorter side would shift to zero first: 8 by 2 at level 2 is 2 by 0, so it is
            // held at 1. The null reserves memory only, and the pixels are undefined until Write
            // fills them.
            _gl.TexImage2D(
                TextureTarget.Texture2D, level, hasAlpha ? InternalFormat.Rgba8 : InternalFormat.Rgb8,
                (uint)Math.Max(width >> level, 1), (uint)Math.Max(height >> level, 1), 0, PixelFormat.Rgba,
                PixelType.UnsignedByte, null);
        }
    }

    public uint Handle { get; }
    public int Width { get; }
    public int Height { get; }
    public bool HasMipmaps { get; }
    public int LongestSide => Math.Max(Width, Height);
    /// <summary>
    /// Four bytes a pixel, and a third more for the smaller levels: 256 by 256 gives 262144, or
    /// 349525 with mipmaps. The cast to long comes first so that large sizes do not overflow.
    /// </summary>
    public long Bytes => (long)Width * Height * (HasMipmaps ? 16 : 12) / 3;

    public void Bind(bool repeats)
    {
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
        if (_repeats != repeats)
        {
            _repeats = repeats;
            _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)(repeats ? GLEnum.Repeat : GLEnum.ClampToEdge));
            _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)(repeats ? GLEnum.Repeat : GLEnum.ClampToEdge));
            _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, repeats || _device.Anisotropy > 1f ? 0f : SharperLevels);
        }
    }

    public void Filter(bool isSmooth)
    {
        GLEnum near = isSmooth ? GLEnum.Linear : GLEnum.Nearest;
        // A minifying filter that names mipmaps needs them to exist, so a texture without them
        // uses the near filter at both ends. A software device blends within one level instead of
        // between two, which takes half the samples.
        GLEnum far = !HasMipmaps ? near : _device.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)near);
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)far);
        if (HasMipmaps && _device.Anisotropy > 1f)
        {
            _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy, _device.Anisotropy);
        }
    }

    /// <summary>Replaces whole rows of a level.</summary>
    public void Write(ReadOnlySpan<byte> rows, int firstRow = 0, int level = 0, PixelFormat format = PixelFormat.Rgba)
    {
        int width = Math.Max(Width >> level, 1);
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
        // The row count follows from the length at four bytes a pixel: 32 bytes at a width of 4
        // are 2 rows. Only this level changes, so the others keep their old pixels until they are
        // written too.
        _gl.TexSubImage2D(
            TextureTarget.Texture2D, level, 0, firstRow, (uint)width, (uint)(rows.Length / 4 / width),
            format, PixelType.UnsignedByte, rows);
    }

    public void Dispose() => _gl.DeleteTexture(Handle);
}
