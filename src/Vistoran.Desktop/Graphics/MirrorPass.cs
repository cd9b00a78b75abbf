using Silk.NET.OpenGL;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>Draws what the reflective floors of a view mirror. Floors of one height share a picture.</summary>
internal sealed class MirrorPass(Device device, ScenePass scene) : IDisposable
{
    // Each costs a drawing of the scene. Further floors stay matt.
    private const int MostHeights = 2;

    private const float SameHeight = 0.01f;

    // Polished stone blurs what it shows, so half the resolution is enough.
    private const int Coarseness = 2;

    private readonly RenderTarget?[] _pictures = new RenderTarget?[MostHeights];
    private readonly List<float> _heights = new(MostHeights);

    /// <summary>Leaves bound the framebuffer that was.</summary>
    public void Draw(ReadOnlySpan<DrawItem> items, in View view, Rect area, bool waitsForTextures)
    {
        _heights.Clear();
        foreach (ref readonly DrawItem item in items)
        {
            if (item.Reflection is not null && item.Bounds.Max.Y < view.Position.Y && !view.IsOrthographic
                && _heights.Count < MostHeights && PictureFor(item) is null)
            {
                uint outer = device.BoundFramebuffer;
                RenderTarget picture = RenderTarget.Fit(
                    ref _pictures[_heights.Count], device,
                    (int)area.Width / Coarseness, (int)area.Height / Coarseness, samples: 0);
                _heights.Add(item.Bounds.Max.Y);
                picture.Bind();
                scene.Draw(view.MirroredAt(_heights[^1]), new Rect(0f, 0f, picture.Width, picture.Height), waitsForTextures);
                device.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, outer);
            }
        }
    }

    /// <summary>What the last <see cref="Draw"/> made for a mirror at the item's top, upside down.</summary>
    public TextureStorage? PictureFor(in DrawItem item)
    {
        for (int i = 0; i < _heights.Count; i++)
        {
            if (MathF.Abs(_heights[i] - item.Bounds.Max.Y) < SameHeight)
            {
                return _pictures[i]!.Picture;
            }
        }

        return null;
    }

    public void Dispose()
    {
        Array.ForEach(_pictures, static picture => picture?.Dispose());
        scene.Dispose();
    }
}
