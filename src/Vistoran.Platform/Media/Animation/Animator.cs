namespace Vistoran.Platform.Media;

/// <summary>
/// Holds named parameters and plays the clips named for them: to the end while the parameter is set, and back when it is
/// cleared. One clip plays at a time; the next waits until it is back at its start.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> _parameters = [];
    private AnimationClip? _playing;
    private float _time;

    /// <summary>Their tracks name the very objects they move, so a copy of the animator has none.</summary>
    [NotCopied]
    public AnimationClip[] Clips { get; set; } = [];

    public bool GetBool(string parameter) => GetFloat(parameter) != 0f;

    public void SetBool(string parameter, bool value) => SetFloat(parameter, value ? 1f : 0f);

    public float GetFloat(string parameter) => _parameters.GetValueOrDefault(parameter);

    public void SetFloat(string parameter, float value) => _parameters[parameter] = value;

    protected override void Update()
    {
        for (int i = 0; _time == 0f && i < Clips.Length; i++)
        {
            _playing = GetBool(Clips[i].Parameter) ? Clips[i] : _playing;
        }

        float time = Scalar.MoveTowards(_time, _playing is { } clip && GetBool(clip.Parameter) ? clip.Duration : 0f, Time.Delta);
        if (time != _time)
        {
            _time = time;
            foreach (AnimationTrack track in _playing!.Tracks)
            {
                track.Apply(time);
            }
        }
    }
}
