using Vistoran.Platform.Media;

namespace Vistoran.Mobile;

/// <summary>The viewer's one audio channel. Clips stack up, so that an interrupted narration can go on later.</summary>
public sealed class AudioPlayer : Component
{
    public AudioSource AudioSource = null!;

    private readonly Stack<ExhibitionAudioInfo> _audioStack = new();
    private readonly List<(ExhibitionAudioType Type, Routine Download)> _downloads = [];

    public enum ExhibitionAudioType
    {
        Story,
        Artifact,
        Ambient,
    }

    public bool IsPlaying => AudioSource.IsPlaying;

    private ExhibitionAudioInfo? _activeAudio => _audioStack.TryPeek(out ExhibitionAudioInfo? top) ? top : null;

    /// <summary>Fetches a clip and plays it over whatever plays. The callback gets null for a clip that cannot be had.</summary>
    public void PlayAudio(string? url, ExhibitionAudioType type, Action<AudioClip?>? callback = null)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        _downloads.RemoveAll(entry => !entry.Download.IsRunning);
        _downloads.Add((type, StartRoutine(AudioClip.Load(ContentSource.Current.Get(url), clip =>
        {
            if (clip is not null)
            {
                Push(new ExhibitionAudioInfo(type, clip));
            }

            callback?.Invoke(clip);
        }))));
    }

    /// <summary>
    /// Drops the top clip if it is of the type, and cues the one beneath. Clips of the type that are on their way never play.
    /// </summary>
    public void StopAudio(ExhibitionAudioType type)
    {
        _downloads.FindAll(entry => entry.Type == type).ForEach(entry => entry.Download.Stop());
        if (_activeAudio?.Type == type)
        {
            _audioStack.Pop();
            AudioSource.Clip = _activeAudio?.Clip;
            AudioSource.Time = _activeAudio?.Time ?? 0f;
        }
    }

    /// <summary>Stops audio of the type, and forgets its clips that wait beneath others.</summary>
    public void DiscardAudio(ExhibitionAudioType type)
    {
        do
        {
            StopAudio(type);
        }
        while (_activeAudio?.Type == type);

        ExhibitionAudioInfo[] kept = [.. _audioStack.Where(entry => entry.Type != type).Reverse()];
        _audioStack.Clear();
        Array.ForEach(kept, _audioStack.Push);
    }

    public void PauseAudio(ExhibitionAudioType type)
    {
        if (_activeAudio?.Type == type)
        {
            AudioSource.Pause();
        }
    }

    /// <summary>Drops all artifact audio, then plays on if what is left on top is of the type.</summary>
    public void ResumeAudio(ExhibitionAudioType type)
    {
        DiscardAudio(ExhibitionAudioType.Artifact);
        if (_activeAudio?.Type == type)
        {
            AudioSource.Play();
        }
    }

    protected override void Start() =>
        AudioSource ??= Stage.Current.FindComponent<AudioSource>() ?? Object.Add(new AudioSource());

    private void Push(ExhibitionAudioInfo entry)
    {
        _activeAudio?.Time = AudioSource.Time;
        _audioStack.Push(entry);
        AudioSource.Clip = entry.Clip;
        AudioSource.Play();
    }

    private sealed record ExhibitionAudioInfo(ExhibitionAudioType Type, AudioClip Clip)
    {
        /// <summary>Where playing stood when another clip was pushed over this one.</summary>
        public float Time { get; set; }
    }
}
