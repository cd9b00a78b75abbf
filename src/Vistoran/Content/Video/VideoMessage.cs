namespace Vistoran.Content;

/// <summary>What a host sends to turn a video up or down, or to pause it.</summary>
public sealed class VideoMessage
{
    public string? ArtifactId;
    public float Volume;
    public bool Play;
}
