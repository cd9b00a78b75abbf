namespace Vistoran.Platform.Media;

/// <summary>The animations that came with a model. One of them may move many things, which are played apart.</summary>
public sealed class AnimationLibrary : Component
{
    [NotCopied]
    public AnimationClip[] Clips { get; set; } = [];

    /// <summary>An animator with all that moves within one part of the model, clips of one name being joined.</summary>
    public Animator AnimatorFor(SceneObject part) => new()
    {
        Clips =
        [
            .. Clips.SelectMany(clip => clip.Tracks, (clip, track) => (clip.Parameter, Track: track))
                .Where(entry => entry.Track.Target.IsWithin(part))
                .GroupBy(entry => entry.Parameter, entry => entry.Track)
                .Select(tracks => new AnimationClip(tracks.Key, [.. tracks])),
        ],
    };
}
