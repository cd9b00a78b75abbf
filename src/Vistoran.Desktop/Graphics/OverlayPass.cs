/*
 * Puts the overlays on the bound framebuffer in two layers: live textures as rounded rectangles,
 * then the painted picture above them. Prepare has to run first in each frame, as it refreshes the
 * painting and lists the live textures that Draw goes through. Draw records both layers in the
 * shared painter and issues them in that order.
 */
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>Draws the overlays' live textures, and their painting over those.</summary>
internal sealed class OverlayPass(Device device, Painter painter, TextureCache textures) : IDisposable
{
    private const int CornerPoints = 9;
    private const int OutlinePoints = 4 * CornerPoints;

    internal static readonly DrawState Flat = new()
    {
        Features = ShaderFeatures.Textured | ShaderFeatures.Blended,
        IsDoubleSided = true,
        IgnoresDepth = true,
    };

    private readonly List<(LiveTexture Live, ResidentTexture Resident)> _live = [];
    /// <summary>
    /// A fan around point 0, with triangles (0, 1, 2) to (0, 34, 35), which works because the
    /// outline is convex. Shape overwrites the points for each live texture, so the painter has to
    /// take them before the next one.
    /// </summary>
    private readonly Mesh _roundedRectangle = new()
    {
        Positions = new Vector3[OutlinePoints],
        Uvs = new Vector2[OutlinePoints],
        Indices = [.. Enumerable.Range(1, OutlinePoints - 2).SelectMany(i => (int[])[0, i, i + 1])],
    };

    private OverlayPainting? _painting;

    /// <summary>Paints what has changed and asks for the live textures, whose cameras can then draw in the same frame.</summary>
    public void Prepare(int width, int height)
    {
        List<IScreenOverlay> overlays = RenderWorld.Current.Overlays;
        if (overlays.Count == 0 || (_painting?.Picture.Width, _painting?.Picture.Height) != (width, height))
        {
            _painting?.Dispose();
            _painting = overlays.Count == 0 ? null : new OverlayPainting(device, width, height);
        }

        _painting?.Refresh(overlays);
        _live.Clear();
        foreach (IScreenOverlay overlay in overlays)
        {
            IReadOnlyList<LiveTexture> all = overlay.LiveTextures;
            for (int i = 0; i < all.Count; i++)
            {
                LiveTexture live = all[i];
                // The larger ratio counts: a 400 x 400 texture in an area of 200 x 100 gives 0.5,
                // not 0.25.
                float scale = Math.Max(live.Area.Width / live.Texture.Width, live.Area.Height / live.Texture.Height);
                _live.Add((live, textures.Ask(live.Texture, scale)));
            }
        }
    }

    public void Draw(bool waitsForTextures)
    {
        textures.Deliver(waitsForTextures);
        if (_painting is not { Picture: var picture })
        {
            return;
        }

        painter.Clear();
        foreach ((LiveTexture live, ResidentTexture resident) in _live)
        {
            // A texture with nothing to show yet is left out of this frame.
            if (resident.Best is { } storage)
            {
                Shape(live, resident.IsTopRowFirst);
                ShaderFeatures features = Flat.Features | (resident.IsPremultiplied ? ShaderFeatures.Premultiplied : 0);
                Appearance faded = Appearance.Plain with { Tint = new Vector4(Vector3.One, live.Opacity) };
                painter.Add(Flat with { Texture = storage, Features = features }, _roundedRectangle, 0, faded);
            }
        }

        // Added last to lie on top, so live textures show where the painting is transparent.
        // Skia's pixels are already multiplied by their alpha.
        DrawState painted = Flat with { Texture = picture, Features = Flat.Features | ShaderFeatures.Premultiplied };
        painter.Add(painted, _painting.Cover, 0, Appearance.Plain);
        painter.Upload();
        device.Gl.Viewport(0, 0, (uint)picture.Width, (uint)picture.Height);
        // Bottom and top are swapped to let y grow downwards in pixels, as in the painting: (0, 0)
        // is the top left corner.
        painter.Draw(.., Matrix4x4.CreateOrthographicOffCenter(0f, picture.Width, picture.Height, 0f, -1f, 1f), 0f);
    }

    public void Dispose() => _painting?.Dispose();

    private void Shape(LiveTexture live, bool isTopRowFirst)
    {
        (Vector2 center, Vector2 size) = (new(live.Area.MidX, live.Area.MidY), new(live.Area.Width, live.Area.Height));
        // Limited to half the shorter side: 80 becomes 50 in an area of 200 x 100.
        float radius = Math.Min(live.CornerRadius, Math.Min(size.X, size.Y) / 2f);
        for (int i = 0; i < OutlinePoints; i++)
        {
            // Each corner covers a quarter turn with both ends included. Points 8 and 9 both lie
            // at 90 degrees but belong to corners 0 and 1, and the straight edge runs between
            // them.
            int corner = i / CornerPoints;
            (float sin, float cos) = float.SinCosPi((corner + i % CornerPoints / (CornerPoints - 1f)) / 2f);
            var signs = new Vector2(corner is 0 or 3 ? 1f : -1f, corner < 2 ? 1f : -1f);
            Vector2 offset = signs * (size / 2f - new Vector2(radius)) + new Vector2(cos, sin) * radius;
            _roundedRectangle.Positions[i] = new Vector3(center + offset, 0f);
            // Positions grow downwards, so a picture stored bottom row first needs its v turned
            // round.
            _roundedRectangle.Uvs[i] = new Vector2(0.5f) + offset / size * new Vector2(1f, isTopRowFirst ? 1f : -1f);
        }
    }
}
