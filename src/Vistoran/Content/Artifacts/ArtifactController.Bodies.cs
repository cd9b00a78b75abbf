/*
 * Turns artifact records into bodies in the scene by copying templates, and fills in their
 * pictures once these have been downloaded. Paintings and pages both go through CreatePicture,
 * which poses a canvas from CreateCanvas; a video's record adds size and pose to what the shorter
 * overload builds. A body is returned before its picture arrives, so the download callbacks check
 * that it is still alive. The builders list nothing themselves.
 */
namespace Vistoran.Content;

// Each builder reads its record before it makes anything: a body whose record turned out bad would belong to no list.
public sealed partial class ArtifactController
{
    private static ImageDownloadManager Images => ControllerPool.Instance.ImageDownloadManager;

    /// <summary>An empty canvas that shows its loading indicator.</summary>
    public SceneObject CreateCanvas(float width, float height)
    {
        SceneObject body = CanvasTemplate.Copy();
        // The depth stays the template's. The size is set before the shadow is dropped, since a
        // shadow fits the canvas as it then is; Refit drops it anew after a resize for the same
        // reason.
        body.LocalScale = body.LocalScale with { X = width, Y = height };
        CanvasUtilities canvas = body.Require<CanvasUtilities>();
        canvas.ShowLoader();
        canvas.DropShadow();
        return body.Spawn();
    }

    public SceneObject CreatePainting(ArtifactData painting) => CreatePicture(painting, painting.ArtifactId);

    /// <summary>
    /// A page is shown as a still picture, so its Uri must lead to an image. Its request carries no
    /// artifact id, unlike a painting's.
    /// </summary>
    public SceneObject CreateHtmlPage(ArtifactData page) => CreatePicture(page, artifactId: null);

    /// <summary>
    /// Without a position the body keeps the template's whole pose, and a rotation in the record is
    /// not read either.
    /// </summary>
    public SceneObject CreateText(ArtifactData textArtifact)
    {
        SceneObject body = TextTemplate.Copy();
        // A record without a rotation means no turn, not no place.
        if (!string.IsNullOrEmpty(textArtifact.Position))
        {
            (body.Position, body.Rotation) = PoseOf(textArtifact);
        }

        // For a text, Uri holds the words themselves and not an address.
        body.Require<TextMesh>().Text = textArtifact.Uri ?? "";
        return body.Spawn();
    }

    /// <summary>
    /// With a thumbnail, only a still with its play sign and watermark is prepared, and the video
    /// itself is not loaded here. Without one, the controls are added and start loading at once.
    /// </summary>
    public SceneObject CreateVideo(string? url, string? artifactId, ThumbnailProperties? thumpnail)
    {
        SceneObject body = VideoTemplate.Instantiate();
        if (thumpnail?.Uri is not null)
        {
            VideoService service = VideoServiceData.For(thumpnail.Service);
            Images.GetTexture(thumpnail.Uri, texture => ShowThumbnail(body, texture, service), isArtifact: true);
        }
        else
        {
            StartRoutine(body.Child("VideoImage").Add(new VideoControls()).LoadVideo(url, artifactId));
        }

        return body;
    }

    public SceneObject CreateVideo(ArtifactData video)
    {
        (Vector3, Quaternion) pose = PoseOf(video);
        SceneObject body = CreateVideo(video.Uri, video.ArtifactId, video.Thumbnail);
        body.LocalScale = body.LocalScale with { X = video.ScaleX, Y = video.ScaleY };
        (body.Position, body.Rotation) = pose;
        return body;
    }

    /// <summary>The placeholder of a 3-D model, just clear of the surface that the model will stand on.</summary>
    public SceneObject CreateArtifactLoader(ArtifactData object3d) => LoadingEffect.Instantiate(
        SerializationUtils.StringToVector3(object3d.Position) + Vector3.Up * ArtifactObject.BaseLift, LoadingEffect.Rotation);

    private static (Vector3 Position, Quaternion Rotation) PoseOf(ArtifactData record) =>
        (SerializationUtils.StringToVector3(record.Position), SerializationUtils.StringToQuaternion(record.Rotation));

    /// <summary>
    /// A null texture leaves the loading indicator on, and a body destroyed during the download is
    /// left alone.
    /// </summary>
    private static void ShowPicture(SceneObject body, Texture? texture)
    {
        if (body.IsAlive && texture is not null)
        {
            CanvasUtilities canvas = body.Require<CanvasUtilities>();
            TextureUtils.SetTexture(canvas.CanvasImage, texture);
            canvas.HideLoader();
        }
    }

    private static void ShowThumbnail(SceneObject body, Texture? texture, VideoService service)
    {
        if (!body.IsAlive)
        {
            return;
        }

        // Without a picture the signs below still appear, so the visitor can tell that this is a
        // video.
        if (texture is not null)
        {
            TextureUtils.SetTexture(body.Child("VideoImage/Canvas/Screen"), texture);
        }

        ShowSign(body.Child("VideoImage/Canvas/Play"), service.PlayButton);
        ShowSign(body.Child("VideoImage/Canvas/Watermark"), service.Watermark);
    }

    /// <summary>
    /// The sprite goes in first, so that a hidden sign does not show up blank.
    /// </summary>
    private static void ShowSign(SceneObject sign, Sprite sprite)
    {
        sign.Require<SpriteRenderer>().Sprite = sprite;
        sign.IsActive = true;
    }

    private SceneObject CreatePicture(ArtifactData record, string? artifactId)
    {
        (Vector3, Quaternion) pose = PoseOf(record);
        SceneObject body = CreateCanvas(record.ScaleX, record.ScaleY);
        (body.Position, body.Rotation) = pose;
        // Nothing waits for this: the caller gets a posed canvas whose indicator runs until
        // ShowPicture puts the texture on it.
        Images.GetTexture(record.Uri, artifactId, texture => ShowPicture(body, texture), isArtifact: true);
        return body;
    }
}
