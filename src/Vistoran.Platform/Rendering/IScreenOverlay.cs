using SkiaSharp;

namespace Vistoran.Platform.Rendering;

/// <summary>
/// Something painted over the cameras' pictures. The painting is kept between frames, and only the parts of it that are
/// not transparent are drawn. All its measures are pixels from the top left.
/// </summary>
public interface IScreenOverlay
{
    /// <summary>The overlay is painted again when this changes, and when the screen does.</summary>
    long Version { get; }

    /// <summary>
    /// What may look different since the last painting; null for everything. Read just before <see cref="Paint"/>.
    /// </summary>
    SKRect? ChangedArea => null;

    /// <summary>
    /// Render textures and films, which change without a repainting. They are drawn under the painting every frame, so
    /// <see cref="Paint"/> must leave or clear a hole for each.
    /// </summary>
    IReadOnlyList<LiveTexture> LiveTextures => [];

    /// <summary>Paints everything. The canvas is cleared and clipped to what needs it.</summary>
    void Paint(SKCanvas canvas);
}

/// <summary>A texture stretched over a part of the screen.</summary>
public readonly record struct LiveTexture(Texture Texture, SKRect Area, float CornerRadius = 0f, float Opacity = 1f);
