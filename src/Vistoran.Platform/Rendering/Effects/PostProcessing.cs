namespace Vistoran.Platform.Rendering;

public enum Antialiasing
{
    None,

    /// <summary>Edges are found in the finished picture and smoothed there (FXAA).</summary>
    FastApproximate,
}

/// <summary>What is done to a finished picture. Each amount runs from 0, which does nothing, to 1.</summary>
/// <param name="Contrast">Deepens shadows and lifts highlights.</param>
/// <param name="Vignette">Darkens the corners.</param>
/// <param name="Bloom">Lets the brightest things glow into their surroundings.</param>
public readonly record struct PostProcessProfile(float Contrast = 0f, float Vignette = 0f, float Bloom = 0f);

/// <summary>While it runs, its profile is what the <see cref="PostProcessLayer"/> on its object applies.</summary>
public sealed class PostProcessVolume : Component
{
    public PostProcessProfile Profile { get; set; }
}

/// <summary>While it runs, the pictures of the camera on its object are post-processed.</summary>
public sealed class PostProcessLayer : Component
{
    public Antialiasing Antialiasing { get; set; }

    internal PostProcessProfile Profile =>
        Object.Get<PostProcessVolume>() is { IsRunning: true } volume ? volume.Profile : default;

    protected override void OnEnabled() => Object.Require<Camera>().PostProcessing = this;

    protected override void OnDisabled() => Object.Get<Camera>()?.PostProcessing = null;
}
