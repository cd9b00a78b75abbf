/*
 * Builds an artifact record from the form and hands it to the ArtifactController method for its
 * kind. Submit checks and trims the input, and Place completes the record. Text, objects and
 * videos start at once, while the other kinds first wait for a picture, from which Hang works out
 * the size. _awaited holds the record of the latest picture request, so that an answer to an
 * earlier one is dropped.
 */
namespace Vistoran.Editing;

/// <summary>Turns an address or a few words into the record that a host would send, and starts its placement.</summary>
public sealed class ArtifactForm : Component
{
    private const float LongerSide = 1.6f;
    private const int PlainFrame = 1;

    public ArtifactType Kind;

    /// <summary>The address; for a text, its words.</summary>
    public InputField Content = null!;

    public InputField? Title;
    public TextProperties Lettering = new() { FontSize = 100, LineSpacing = 1f, Alignment = (int)TextAlignment.Center };

    /// <summary>The colour of new lettering, as colour text; null is the usual near-black.</summary>
    public string? Tint;

    private ArtifactData? _awaited;

    private static ArtifactController Artifacts => ControllerPool.Instance.ArtifactController;

    public void Submit()
    {
        if (Content.Text.Trim() is { Length: > 0 } content)
        {
            // An empty title field gives an empty title; the content stands in only when the form
            // has no title field.
            Place(new ArtifactData { Uri = content, Title = Title?.Text.Trim() ?? content });
        }
        else
        {
            Content.Focus();
        }
    }

    public void Place(ArtifactData record)
    {
        // Each placement gets a fresh identifier, replacing one that the caller may have set.
        record.ArtifactId = $"{Guid.NewGuid():N}";
        switch (Kind)
        {
            case ArtifactType.Text:
                (record.TextProperties, record.ColorTint) = (Lettering, Tint);
                Artifacts.GetText(record);
                break;
            case ArtifactType.Object:
                Artifacts.Get3dObject(record);
                break;
            case ArtifactType.Video:
                (record.ScaleX, record.ScaleY, record.FrameType) = (2.4f, 1.35f, PlainFrame);
                Artifacts.GetVideo(record);
                break;
            default:
                // Only the picture itself knows its proportions.
                _awaited = record;
                ControllerPool.Instance.ImageDownloadManager
                    .GetTexture(record.Uri, found => Hang(record, found), isArtifact: true);
                break;
        }
    }

    /// <summary>
    /// A download that ends after the form is disabled then matches nothing, and Hang ignores it.
    /// </summary>
    protected override void OnDisabled() => _awaited = null;

    private void Hang(ArtifactData record, Texture? picture)
    {
        if (record != _awaited)
        {
            return;
        }

        if (picture is null)
        {
            string? reason = ControllerPool.Instance.ImageDownloadManager.FailureOf(record.Uri);
            ToastManager.Current.ShowFailure("No picture could be loaded from that address", reason ?? "");
            return;
        }

        // The longer side becomes 1.6 and the other keeps the proportion: 1920 by 1080 pixels give
        // 1.6 / 1920 per pixel, so 1.6 by 0.9.
        float unitsPerPixel = LongerSide / Math.Max(picture.Width, picture.Height);
        (record.ScaleX, record.ScaleY) = (picture.Width * unitsPerPixel, picture.Height * unitsPerPixel);
        if (Kind == ArtifactType.Html)
        {
            Artifacts.GetHtmlPage(record);
        }
        else
        {
            (record.HasCanvas, record.FrameType) = (true, PlainFrame);
            Artifacts.GetPainting(record);
        }
    }
}
