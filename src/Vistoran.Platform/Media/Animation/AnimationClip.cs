namespace Vistoran.Platform.Media;

/// <summary>A motion, named for the parameter of an <see cref="Animator"/> that plays it.</summary>
public sealed record AnimationClip(string Parameter, params AnimationTrack[] Tracks)
{
    /// <summary>
    /// A loop fades in as far as its parameter is from zero, up to 1, and runs backward while that is negative. Any other
    /// clip runs to its end while its parameter is set, and back to its start when it is cleared.
    /// </summary>
    public bool IsLooping { get; init; }

    public float Duration
    {
        get
        {
            float duration = 0f;
            foreach (AnimationTrack track in Tracks)
            {
                duration = Math.Max(duration, track.Times[^1]);
            }

            return duration;
        }
    }
}
