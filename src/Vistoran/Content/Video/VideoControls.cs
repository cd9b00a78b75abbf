using Vistoran.Platform.Media;

namespace Vistoran.Content;

/// <summary>Plays a film on its object's screen, looping, and muted until told otherwise.</summary>
public sealed class VideoControls : Component
{
    private const float LoadDelay = 0.1f;

    private string _url = "";
    private float _volume;
    private bool _shouldPlay = true;
    private bool _isDue;
    private bool _isOpen;

    private VideoPlayer _player => Object.AddComponentIfNotExists<VideoPlayer>();

    public IEnumerator<Wait> LoadVideo(string? url, string? artifactId)
    {
        _url = url ?? "";
        yield return Wait.Seconds(LoadDelay);
        _isDue = true;
    }

    public void SetVolume(float value) => _player.Volume = _volume = value;

    public void Play(bool play)
    {
        _shouldPlay = play;
        (play ? _player.Play : (Action)_player.Pause)();
    }

    // The copy of a panel plays a film of its own.
    protected override void OnCopiedFrom(Component original) => (_url, _isDue) = (((VideoControls)original)._url, true);

    // From here rather than from the routine, so that a panel that is hidden or already deleted starts no decoder.
    protected override void Update()
    {
        if (!_isDue || _isOpen)
        {
            return;
        }

        _isOpen = true;
        VideoPlayer player = _player;
        (player.IsLooping, player.Volume) = (true, _volume);
        player.Screen = Object.Find("Canvas/Screen")?.Get<Renderer>();
        player.Failed += reason => Log.Warning("Video error: " + reason);
        player.Open(ContentSource.Current.Resolve(_url), ContentSource.Current.AllowsFiles);
        Play(_shouldPlay);
    }
}
