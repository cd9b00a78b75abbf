using System.Text.Json.Serialization;

namespace Vistoran.Core;

/// <summary>One placed artifact of any kind.</summary>
public sealed class ArtifactData
{
    /// <summary>The artifact in the service's library, which may be placed several times.</summary>
    public string? ArtifactId;

    public string? ArtifactInstanceId;

    /// <summary>The id of an exhibition that the artifact leads to.</summary>
    public string? Link;

    /// <summary>"image", "video", "object", "html" or "text".</summary>
    public string? ArtifactType;

    public string? Description;
    public string? Title;

    /// <summary>The address of the image, video, model or web page's picture. For a text, the text itself.</summary>
    public string? Uri;

    public string? AudioUri;
    public string? Position;
    public string? Rotation;
    public float ScaleY;
    public float ScaleX;
    public float ScaleZ;
    public bool NonInteractive;

    /// <summary>The frame style of an image or video, 0 for none.</summary>
    public int FrameType;

    public bool HasCanvas;

    /// <summary>Carried along by the models, but never part of the JSON text.</summary>
    [JsonIgnore]
    public FrameProperties? FrameProperties;

    public TextProperties? TextProperties;

    /// <summary>The colour of a text's letters.</summary>
    public string? ColorTint;

    /// <summary>A video's still picture. Hosts send it, the export leaves it out.</summary>
    public ThumbnailProperties? Thumbnail;
}

/// <summary>The measures of a picture's frame.</summary>
public sealed class FrameProperties
{
    public float FrameOffset;
    public float FrameWidth;
    public float FrameHeight;
}

/// <summary>The font settings of a text artifact.</summary>
public sealed class TextProperties
{
    public int FontSize;
    public float LineSpacing;

    /// <summary>0 left, 1 centre, 2 right.</summary>
    public int Alignment;

    /// <summary>0 normal, 1 bold, 2 italic, 3 bold and italic.</summary>
    public int FontStyle;
}

/// <summary>A video's still picture.</summary>
public sealed class ThumbnailProperties
{
    /// <summary>The name of the video service, which chooses the play button and the watermark.</summary>
    public string? Service;

    public string? Uri;
}
