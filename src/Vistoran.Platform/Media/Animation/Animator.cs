namespace Vistoran.Platform.Media;

/// <summary>
/// Moves the objects of its subtree by clips that named parameters play. Loops add up. Of the other clips one plays at
/// a time: the next waits until it is back at its start.
/// </summary>
public sealed class Animator : Component
{
    private const float FadeSeconds = 0.15f;

    private readonly Dictionary<string, float> _parameters = [];
    private Playback[] _playbacks = [];
    private Playback? _oneWay;

    /// <summary>Set before the animator wakes. How the objects stand then is their pose at rest.</summary>
    [NotCopied]
    public AnimationClip[] Clips { get; set; } = [];

    public bool GetBool(string parameter) => GetFloat(parameter) != 0f;

    public void SetBool(string parameter, bool value) => SetFloat(parameter, value ? 1f : 0f);

    public float GetFloat(string parameter) => _parameters.GetValueOrDefault(parameter);

    public void SetFloat(string parameter, float value) => _parameters[parameter] = float.IsFinite(value) ? value : 0f;

    protected internal override void OnCopiedFrom(Component original)
    {
        var twins = original.Object.Subtree().Zip(Object.Subtree()).ToDictionary();
        Clips = Array.ConvertAll(((Animator)original).Clips, clip => clip with
        {
            Tracks = Array.ConvertAll(clip.Tracks, track => track with { Target = twins[track.Target] }),
        });
    }

    protected override void Wake() => _playbacks = Array.ConvertAll(Clips, clip => new Playback(clip));

    protected override void Update()
    {
        bool hasMoved = false;
        foreach (Playback playback in _playbacks)
        {
            (float, float) before = (playback.Position, playback.Weight);
            Advance(playback, GetFloat(playback.Clip.Parameter));
            hasMoved |= before != (playback.Position, playback.Weight);
        }

        if (hasMoved)
        {
            Array.ForEach(_playbacks, static playback => playback.Rest());
            Array.ForEach(_playbacks, static playback => playback.Apply());
        }
    }

    private void Advance(Playback playback, float value)
    {
        if (playback.Clip.IsLooping)
        {
            playback.Weight = Scalar.MoveTowards(playback.Weight, Scalar.Clamp01(MathF.Abs(value)), Time.Delta / FadeSeconds);
            playback.Position = (playback.Position + MathF.Sign(value) * Time.Delta + playback.Duration) % playback.Duration;
        }
        else if (_oneWay is null || _oneWay == playback)
        {
            playback.Position = Scalar.MoveTowards(playback.Position, value != 0f ? playback.Duration : 0f, Time.Delta);
            (playback.Weight, _oneWay) = playback.Position > 0f ? (1f, playback) : (0f, null);
        }
    }

    private sealed class Playback(AnimationClip clip)
    {
        public float Position;
        public float Weight;

        private readonly Vector4[] _rest = Array.ConvertAll(clip.Tracks, track => track.Read());

        public AnimationClip Clip => clip;

        // A clip of one key is a pose, which must still be able to leave its start.
        public float Duration { get; } = Math.Max(clip.Duration, 0.001f);

        public void Rest()
        {
            for (int i = 0; i < _rest.Length; i++)
            {
                clip.Tracks[i].Write(_rest[i]);
            }
        }

        public void Apply()
        {
            for (int i = 0; Weight > 0f && i < _rest.Length; i++)
            {
                clip.Tracks[i].Add(Position, Weight, _rest[i]);
            }
        }
    }
}
