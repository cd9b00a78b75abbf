namespace Vistoran.Content;

/// <summary>The two signs shown over the thumbnail of a video that a service hosts.</summary>
public sealed record VideoService(Sprite PlayButton, Sprite Watermark);

/// <summary>Video services by their name in lower case.</summary>
public sealed class VideoServiceDictionary : Dictionary<string, VideoService>
{
    /// <summary>The entry that serves every service without one of its own.</summary>
    public const string Default = "default";

    public VideoService For(string? service) => this.GetValueOrDefault(service?.ToLowerInvariant() ?? Default) ?? this[Default];
}
