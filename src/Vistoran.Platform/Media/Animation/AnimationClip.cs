namespace Vistoran.Platform.Media;

/// <summary>A motion, named for the parameter of an <see cref="Animator"/> that plays it.</summary>
public sealed record AnimationClip(string Parameter, params AnimationTrack[] Tracks)
{
    /// <summary>Never zero: a clip of one key is a pose, and must still be able to leave its start.</summary>
    public float Duration { get; } = Tracks.Select(track => track.Times[^1]).Append(0.001f).Max();
}
