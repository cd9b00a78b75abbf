namespace Vistoran.Platform.Media;

/// <summary>Plays one clip at a time. Without a device it is silent, and its time follows the engine's clock.</summary>
public sealed class AudioSource : Component
{
    private ClipSound? _sound;
    private IVoice? _voice;
    private float _time;

    /// <summary>Setting it stops what was playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value > 0f ? Math.Min(value, 1f) : 0f;
            _voice?.SetVolume(field);
        }
    } = 1f;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. It stays at the clip's length when the clip has played to its end.</summary>
    [NotCopied]
    public float Time
    {
        get => _time;
        set
        {
            bool wasPlaying = IsPlaying;
            Pause();
            _time = value > 0f ? Math.Min(value, Clip?.Length ?? 0f) : 0f;
            if (wasPlaying)
            {
                Play();
            }
        }
    }

    /// <summary>
    /// Plays on from <see cref="Time"/>, so it also resumes. A clip that has ended stays ended until it is rewound.
    /// </summary>
    public void Play()
    {
        if (IsPlaying || !IsRunning || Clip is null || _time >= Clip.Length)
        {
            return;
        }

        IsPlaying = true;
        _sound = new ClipSound(Clip, _time);
        _voice = Engine.Current.Find<IAudioOutput>()?.Play(_sound, Volume);
    }

    public void Pause()
    {
        _voice?.Dispose();
        (_voice, _sound, IsPlaying) = (null, null, false);
    }

    /// <summary>Pauses and rewinds.</summary>
    public void Stop()
    {
        Pause();
        _time = 0f;
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        _time = _voice is null ? _time + Platform.Time.Delta : _sound!.HasEnded ? Clip!.Length : _sound.Time;
        if (_time >= Clip!.Length)
        {
            Pause();
            _time = Clip.Length;
        }
    }

    protected override void OnDisabled() => Pause();
}
