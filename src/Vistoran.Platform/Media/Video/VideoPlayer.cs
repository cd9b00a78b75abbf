using Vistoran.Platform.Rendering;
using Vistoran.Platform.Web;

namespace Vistoran.Platform.Media;

/// <summary>Plays a film into a texture, paced by the engine's clock. Its processes end when it is destroyed.</summary>
public sealed partial class VideoPlayer : Component
{
    private const float FrameTime = 1f / VideoDecoder.FramesPerSecond;

    // Each loop starts a process, so a very short film rests on its last frame.
    private const int FewestFramesPerLoop = VideoDecoder.FramesPerSecond / 2;

    private Film? _film;
    private VideoDecoder? _decoder;
    private Task? _awaitedFrame;
    private float _owedTime;

    /// <summary>The first frame is in <see cref="Texture"/>.</summary>
    public event Action? Prepared;

    /// <summary>The film cannot be played, or no further; with the reason.</summary>
    public event Action<string>? Failed;

    /// <summary>Takes effect at the next <see cref="Open"/>.</summary>
    public bool IsLooping { get; set; }

    /// <summary>Null until the film is prepared. The player puts it on its <see cref="Screen"/>.</summary>
    public PixelTexture? Texture { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The frame on show, counted from the start of the film.</summary>
    public int Frame { get; private set; }

    /// <summary>
    /// Begins to prepare the film at an absolute address; <see cref="Prepared"/> or <see cref="Failed"/> follows.
    /// </summary>
    /// <param name="allowsFiles">Whether it may be a "file://" one. Never for an address that came from the network.</param>
    public void Open(string address, bool allowsFiles = false)
    {
        Close();
        (Texture, Frame, _owedTime) = (null, 0, 0f);
        if (!WebAddress.TryParse(address, allowsFiles, out Uri? source))
        {
            Failed?.Invoke($"Not an http or https address: {address}");
            return;
        }

        _film = new Film(source);
        if (IsRunning)
        {
            Enlist();
        }
    }

    /// <summary>Plays on from where it paused; before the film is prepared, as soon as it is.</summary>
    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    // Only a component that has woken hears of its destruction, so no process may start before then.
    protected override void OnEnabled() => Enlist();

    protected override void Update()
    {
        if (_decoder is not { } decoder)
        {
            return;
        }

        if (Texture is not null && !_showsStill)
        {
            Advance(decoder, Texture);
        }
        else if (decoder.TryPeek(out VideoFrame first))
        {
            bool isFirst = Texture is null;
            Show(new PixelTexture(first.Width, first.Height, [.. first.Pixels]), isStill: false);
            Frame = first.Index;
            decoder.Drop();
            if (isFirst)
            {
                Prepared?.Invoke();
            }
        }

        if (decoder == _decoder)
        {
            Supervise(decoder);
        }
    }

    protected override void OnDisabled()
    {
        StopDecoding();
        VideoSchedule.Current.Players.Remove(this);
    }

    protected override void OnDestroyed() => Close();

    private void Enlist()
    {
        if (_film is not null && !VideoSchedule.Current.Players.Contains(this))
        {
            VideoSchedule.Current.Players.Add(this);
        }
    }

    private void Advance(VideoDecoder decoder, PixelTexture texture)
    {
        for (_owedTime += IsPlaying && IsWatched ? Time.Delta : 0f; decoder.TryPeek(out VideoFrame next); decoder.Drop())
        {
            float wait = FrameTime * (next.Index == 0 ? Math.Max(FewestFramesPerLoop - Frame, 1) : 1);
            if (_owedTime < wait || !IsPlaying)
            {
                return;
            }

            (_owedTime, Frame) = (next.Index == 0 ? 0f : _owedTime - wait, next.Index);
            if (next.Index == 0)
            {
                StopSound();
            }

            if (next.Pixels.Length == texture.Pixels.Length)
            {
                next.Pixels.CopyTo(texture.Pixels, 0);
                texture.MarkChanged();
            }
        }

        // After a long wait for the network the film goes on where it stood, and its sound starts again from there.
        if (_owedTime > 1f)
        {
            _owedTime = 0f;
            StopSound();
        }
    }

    private void Supervise(VideoDecoder decoder)
    {
        if (decoder.HasEnded)
        {
            Close();
            IsPlaying = false;
            if (decoder.Error is { } error)
            {
                Failed?.Invoke(error);
            }

            return;
        }

        bool hasFrame = decoder.TryPeek(out _);
        if (!hasFrame && _awaitedFrame is not { IsCompleted: false })
        {
            _awaitedFrame = BackgroundWork.Current.Track(decoder.WaitForFrame());
        }

        if (!IsPlaying || Volume == 0f)
        {
            StopSound();
        }
        else if (_sound is null && hasFrame && Texture is not null)
        {
            StartSound();
        }
    }

    private void Close()
    {
        OnDisabled();
        _film?.Dispose();
        _film = null;
    }
}
