using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Graphics;

/// <summary>Keeps on the GPU what the frames ask for, within a budget, at a pace that holds up no frame.</summary>
internal sealed class TextureCache(Device device, int samples) : IDisposable
{
    private const int MillisecondsPerFrame = 4;
    private const int MostDecodes = 3;

    private readonly Dictionary<Texture, ResidentTexture> _residents = [];
    private readonly List<ResidentTexture> _asked = new(256);
    private readonly List<ResidentImage> _loading = [];
    private readonly Queue<ResidentImage> _lackingPreview = new();
    private Deadline? _deadline;

    /// <summary>The software renderer's textures are the process's own memory.</summary>
    public long Budget { get; set; } = (device.IsSoftware ? 128L : 512L) << 20;

    public long Frame { get; private set; }
    public int Count => _residents.Count;

    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (ResidentTexture resident in _residents.Values)
            {
                bytes += resident.Bytes;
            }

            return bytes;
        }
    }

    public void BeginFrame() => (Frame, _deadline) = (Frame + 1, null);

    /// <summary>Notes that a texture is still in use, if perhaps out of sight.</summary>
    public ResidentTexture Keep(Texture texture)
    {
        if (!_residents.TryGetValue(texture, out ResidentTexture? resident))
        {
            _residents[texture] = resident = texture switch
            {
                ImageTexture image => new ResidentImage(device, image),
                PixelTexture pixels => new ResidentPixels(device, pixels),
                PaintedTexture painting => new ResidentPainting(device, painting),
                _ => new ResidentTarget(device, (RenderTexture)texture, samples),
            };
            if (resident is ResidentImage unseen)
            {
                _lackingPreview.Enqueue(unseen);
            }
        }

        resident.LastUsedFrame = Frame;
        return resident;
    }

    /// <summary>Asks for a texture that is about to be shown with each texel covering so many pixels.</summary>
    public ResidentTexture Ask(Texture texture, float pixelsPerTexel)
    {
        ResidentTexture resident = Keep(texture);
        resident.Show(Frame, pixelsPerTexel);
        if (resident.IsWanting)
        {
            _asked.Add(resident);
        }

        return resident;
    }

    /// <summary>Works on what has been asked for: for this frame's share of time, or until all of it is there.</summary>
    public void Deliver(bool waits)
    {
        Deadline deadline = waits ? Deadline.Never : _deadline ??= Deadline.In(MillisecondsPerFrame);
        _asked.Sort(static (a, b) => b.NeededSide.CompareTo(a.NeededSide));
        bool isFirst = true;
        foreach (ResidentTexture resident in _asked)
        {
            if (resident is not ResidentImage && resident.IsWanting && (isFirst || !deadline.HasPassed))
            {
                isFirst = false;
                MakeRoom(0);
                resident.Advance(deadline);
            }
        }

        do
        {
            FinishLoads(deadline);
            StartLoads();
        }
        while (waits && _loading.Count > 0);

        _asked.Clear();
        while (_loading.Count < MostDecodes - 1 && _lackingPreview.TryDequeue(out ResidentImage? image))
        {
            StartPreview(image);
        }
    }

    /// <summary>Lets go of every texture that has been neither kept nor asked for since a frame.</summary>
    public void ReleaseUnusedSince(long frame)
    {
        foreach ((Texture texture, ResidentTexture resident) in _residents)
        {
            if (resident.LastUsedFrame < frame && resident is not ResidentImage { IsLoading: true })
            {
                resident.Dispose();
                _residents.Remove(texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (ResidentTexture resident in _residents.Values)
        {
            resident.Dispose();
        }
    }

    private void FinishLoads(Deadline deadline)
    {
        foreach (ResidentImage image in _loading)
        {
            image.Advance(deadline);
            if (!image.IsLoading && image.LacksPreview)
            {
                _lackingPreview.Enqueue(image);
            }
        }

        _loading.RemoveAll(static image => !image.IsLoading);
    }

    private void StartLoads()
    {
        foreach (ResidentTexture resident in _asked)
        {
            if (_loading.Count < MostDecodes && resident is ResidentImage { IsWanting: true, IsLoading: false } image
                && image.TryLoadDetail(MakeRoom(image.WantedBytes)))
            {
                _loading.Add(image);
            }
        }
    }

    private void StartPreview(ResidentImage image)
    {
        if (image is { LacksPreview: true, IsLoading: false } && _residents.GetValueOrDefault(image.Source) == image)
        {
            image.LoadPreview();
            _loading.Add(image);
        }
    }

    // Evicts what has been out of sight longest, then what is in sight but far sharper than it needs to be.
    private long MakeRoom(long bytes)
    {
        long room = Budget - Bytes;
        while (room < bytes && FindEvictable() is { } victim)
        {
            room += victim.Bytes;
            victim.Evict();
            room -= victim.Bytes;
        }

        return room;
    }

    private ResidentTexture? FindEvictable()
    {
        ResidentTexture? oldest = null;
        foreach (ResidentTexture resident in _residents.Values)
        {
            if (resident.CanEvict && (resident.LastShownFrame < Frame - 1 || resident.IsOversized)
                && resident.LastShownFrame < (oldest?.LastShownFrame ?? long.MaxValue))
            {
                oldest = resident;
            }
        }

        return oldest;
    }
}
