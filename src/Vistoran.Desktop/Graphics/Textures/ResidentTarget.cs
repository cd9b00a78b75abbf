/*
 * Wraps a render target that is created on first access to Target and can be evicted and created
 * again; until then Best is null.
 */
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>A render texture. It is cameras that fill it.</summary>
internal sealed class ResidentTarget(Device device, RenderTexture texture, int samples) : ResidentTexture(texture)
{
    private RenderTarget? _target;

    public override TextureStorage? Best => _target?.Picture;
    public override long Bytes => _target?.Bytes ?? 0;
    public override bool CanEvict => _target is not null;
    /// <summary>
    /// OpenGL stores what it renders from the bottom row up.
    /// </summary>
    public override bool IsTopRowFirst => false;
    /// <summary>
    /// Nothing is ever uploaded, so the cache never queues it and Advance stays empty.
    /// </summary>
    public override bool IsWanting => false;

    public double LastDrawnTime { get; set; } = double.NegativeInfinity;

    public RenderTarget Target => _target ??= new RenderTarget(device, texture.Width, texture.Height, samples);

    public override void Advance(Deadline deadline)
    {
    }

    public override void Evict()
    {
        // The time goes with the picture, so a new target counts as never drawn.
        _target?.Dispose();
        (_target, LastDrawnTime) = (null, double.NegativeInfinity);
    }

    public override void Dispose()
    {
        base.Dispose();
        Evict();
    }
}
