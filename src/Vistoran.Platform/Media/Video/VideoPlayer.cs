using Vistoran.Platform.Rendering;
using Vistoran.Platform.Web;

namespace Vistoran.Platform.Media;

/// <summary>Plays a film into a texture, paced by the engine's clock. Its processes end when it is destroyed.</summary>
public sealed partial class VideoPlayer : Component
{
    private const float FrameTime = 1f / VideoDecoder.FramesPerSecond;

    // Each loop starts a process, so a very short film rests on its last frame.
    private const int FewestFramesPerLoop = VideoDecoder.FramesPerSecond / 2;

    private Uri? _source;
    private VideoDecoder? _decoder;
    private Task? _awaitedFrame;
    private float _owedTime;

    /// <summary>The first frame is in <see cref="Texture"/>.</summary>
    public event Action? Prepared;

    /// <summary>The film cannot be played, or no further; with the reason.</summary>
    public event Action<string>? Failed;

    /// <summary>Takes effect at the next <see cref="Open"/>.</summary>
    public bool IsLooping { get; set; }

    /// <summary>Null until the film is prepared; then the same texture for as long as it plays.</summary>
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
        if (!WebAddress.TryParse(address, allowsFiles, out _source))
        {
            Failed?.Invoke($"Not an http or https address: {address}");
        }
        else if (IsAlive && Object.IsActiveInScene)
        {
            StartDecoding();
        }
    }

    /// <summary>Plays on from where it paused; before the film is prepared, as soon as it is.</summary>
    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    // Only a component that has woken hears of its destruction, so no process may start before then.
    protected override void OnEnabled() => StartDecoding();

    protected override void Update()
    {
        if (_decoder is not { } decoder)
        {
            return;
        }

        if (Texture is not null)
        {
            Advance(decoder, Texture);
        }
        else if (decoder.TryPeek(out VideoFrame first))
        {
            Texture = new PixelTexture(first.Width, first.Height, [.. first.Pixels]) { Name = "Video", Repeats = false };
            decoder.Drop();
            Prepared?.Invoke();
        }

        if (decoder == _decoder)
        {
            Supervise(decoder);
        }
    }

    protected override void OnDisabled() => StopSound();

    protected override void OnDestroyed() => Close();

    private void StartDecoding()
    {
        if (_source is not null && _decoder is null)
        {
            _decoder = new VideoDecoder(_source, IsLooping);
            _awaitedFrame = BackgroundWork.Current.Track(_decoder.WaitForFrame());
        }
    }

    private void Advance(VideoDecoder decoder, PixelTexture texture)
    {
        for (_owedTime += IsPlaying ? Time.Delta : 0f; decoder.TryPeek(out VideoFrame next); decoder.Drop())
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
        StopSound();
        _decoder?.Dispose();
        (_decoder, _source) = (null, null);
    }
}
