/*
 * Supplies the kind names that records carry and turns one into its ArtifactType; null or an
 * unlisted name such as "audio" gives None, so callers need not expect an exception.
 */
namespace Vistoran.Core;

/// <summary>How a document names the kinds of artifact. Letter case counts.</summary>
public static class ArtifactKinds
{
    public const string Image = "image";
    public const string Video = "video";
    public const string Object = "object";
    public const string Html = "html";
    public const string Text = "text";

    public static ArtifactType TypeOf(string? kind) => kind switch
    {
        Image => ArtifactType.Image,
        Video => ArtifactType.Video,
        Object => ArtifactType.Object,
        Html => ArtifactType.Html,
        Text => ArtifactType.Text,
        _ => ArtifactType.None,
    };
}
