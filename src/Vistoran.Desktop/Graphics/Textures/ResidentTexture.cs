using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>What the GPU holds of one texture. Each kind of texture has its own way of getting there.</summary>
internal abstract class ResidentTexture(Texture source) : IDisposable
{
    /// <summary>No texture is held larger than this, whatever its source.</summary>
    protected const int LargestSide = 4096;

    private float _neededNow;
    private float _neededBefore;

    public Texture Source => source;

    /// <summary>The best there is to draw with; null while there is nothing.</summary>
    public virtual TextureStorage? Best => Storage;

    public virtual long Bytes => Storage?.Bytes ?? 0;
    public virtual bool CanEvict => Storage is not null;
    public virtual bool IsPremultiplied => false;
    public virtual bool IsTopRowFirst => true;

    /// <summary>Whether what is held falls short of what was asked for.</summary>
    public abstract bool IsWanting { get; }

    /// <summary>
    /// The longest side that would be sharp everywhere the texture showed lately. The frame before counts too,
    /// because a view that is drawn later in this one has not asked yet.
    /// </summary>
    public float NeededSide => Math.Max(_neededNow, _neededBefore);

    public long LastShownFrame { get; private set; } = long.MinValue;
    public long LastUsedFrame { get; set; }

    /// <summary>Whether far more is held than is needed.</summary>
    public virtual bool IsOversized => false;

    protected int SourceSide => Math.Max(source.Width, source.Height);

    protected TextureStorage? Storage
    {
        get;
        set
        {
            field?.Dispose();
            field = value;
        }
    }

    public void Show(long frame, float pixelsPerTexel)
    {
        if (LastShownFrame != frame)
        {
            (_neededBefore, _neededNow, LastShownFrame) = (LastShownFrame == frame - 1 ? _neededNow : 0f, 0f, frame);
        }

        _neededNow = float.MaxNumber(_neededNow, SourceSide * pixelsPerTexel);
    }

    /// <summary>Does some of the work of catching up.</summary>
    public abstract void Advance(Deadline deadline);

    /// <summary>Gives back what can be had again.</summary>
    public virtual void Evict() => Storage = null;

    public virtual void Dispose() => Storage = null;
}
