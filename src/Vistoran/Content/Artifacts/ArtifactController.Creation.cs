/*
 * Turns the record of a new artifact, given as JSON or as an object, into an artifact that the
 * pointer carries. The JSON overloads only parse and pass on. Flat kinds end in PlaceNew, whereas
 * a 3-D object starts its own placement, because a placeholder is carried while its model
 * downloads. Complete fills gaps in a pose before it is parsed, and Named copies the identity for
 * the kinds whose constructor does not take the record. The test methods feed in sample records.
 */
namespace Vistoran.Content;

// Each of these makes one new artifact and hands it to the pointer. It is listed only once it has been put down.
public sealed partial class ArtifactController
{
    public void GetPainting(string json) => GetPainting(Json.Read<ArtifactData>(json));

    public void Get3dObject(string json) => Get3dObject(Json.Read<ArtifactData>(json));

    public void GetText(string json) => GetText(Json.Read<ArtifactData>(json));

    public void GetVideo(string json) => GetVideo(Json.Read<ArtifactData>(json));

    public void GetHtmlPage(string json) => GetHtmlPage(Json.Read<ArtifactData>(json));

    public void GetPainting(ArtifactData painting) =>
        PlaceNew(new ArtifactImage(Complete(painting, CanvasTemplate.Rotation)) { Type = ArtifactKinds.Image });

    /// <summary>
    /// Complete must run before CreateArtifactLoader, which parses the position. It changes the
    /// record itself, so the download request further down sees the filled pose too.
    /// </summary>
    public void Get3dObject(ArtifactData object3d)
    {
        SceneObject placeholder = CreateArtifactLoader(Complete(object3d, Quaternion.Identity));
        ArtifactObject model = Named(new ArtifactObject { ObjectPath = object3d.Uri }, object3d, ArtifactKinds.Object);
        model.AssignInstanceId(object3d);
        model.Base = placeholder;
        // The model starts with the placeholder's scale; the scale in the record is not used here.
        Vector3 scale = placeholder.LocalScale;
        (model.ScaleX, model.ScaleY, model.ScaleZ) = (scale.X, scale.Y, scale.Z);

        // The placement comes first: giving up an earlier one may cancel the download of this very address.
        StartArtifactPlacement(model, replace: false);
        Pool.ObjDownloadManager.Get3dArtifact(object3d, body =>
        {
            // The download may end after the model has been given up or moved, so TakeBody decides
            // whether the body is still wanted, and the placeholder's position is read only now.
            if (model.TakeBody(body))
            {
                // The placeholder floats BaseLift above its surface, so that lift is taken off and
                // the body's own height put in its place. Over a floor at 2, with a HeightOfOrigin
                // of 0.4, the body lands at 2.4 whatever the lift.
                body.Position = placeholder.Position + Vector3.Up * (HeightOfOrigin(body) - ArtifactObject.BaseLift);
            }
        });
    }

    /// <summary>
    /// The record is not completed, because CreateText copes with an empty position by keeping the
    /// template's pose.
    /// </summary>
    public void GetText(ArtifactData text)
    {
        ArtifactText lettering = Named(new ArtifactText { Body = CreateText(text) }, text, ArtifactKinds.Text);
        lettering.UpdateTextProperties(text.TextProperties, text.ColorTint);
        PlaceNew(lettering);
    }

    public void GetVideo(ArtifactData video)
    {
        var screen = new ArtifactVideo
        {
            Height = video.ScaleY,
            Width = video.ScaleX,
            FrameType = video.FrameType,
            HasCanvas = true,
            URL = video.Uri,
            NonInteractive = video.NonInteractive,
            ThumbnailSource = video.Thumbnail,
            Body = CreateVideo(video.Uri, video.ArtifactId, video.Thumbnail),
        };
        // Both sides must be positive, or the template's size stays: 1.6 by 0 changes nothing,
        // rather than flattening the screen.
        if (video is { ScaleX: > 0f, ScaleY: > 0f })
        {
            screen.Body.LocalScale = screen.Body.LocalScale with { X = video.ScaleX, Y = video.ScaleY };
        }

        screen.ShowCanvas();
        PlaceNew(Named(screen, video, ArtifactKinds.Video));
    }

    public void GetHtmlPage(ArtifactData htmlPage)
    {
        // CreateHtmlPage would parse a pose that a host need not send, so the page is built from a
        // plain canvas and its picture requested separately.
        SceneObject body = CreateCanvas(htmlPage.ScaleX, htmlPage.ScaleY);
        var page = new ArtifactHTML { Height = htmlPage.ScaleY, Width = htmlPage.ScaleX, Thumpnail = htmlPage.Uri, Body = body };
        Images.GetTexture(page.Thumpnail, texture => ShowPicture(body, texture), isArtifact: true);
        PlaceNew(Named(page, htmlPage, ArtifactKinds.Html));
    }

    public void testText() => GetText(new ArtifactData
    {
        ArtifactId = "a1",
        ScaleX = 1.5f,
        ScaleY = 1.5f,
        Uri = "Mewlora",
        TextProperties = new TextProperties { FontSize = 50, LineSpacing = 1f, Alignment = 1, FontStyle = 0 },
        ColorTint = "#ff0000ff",
        Title = "Logo",
        Description = "",
    });

    public void testHTML() => GetHtmlPage(new ArtifactData
    {
        ArtifactId = "a1",
        ScaleX = 1.5f,
        ScaleY = 1.1f,
        Title = AppSettings.Current.SamplePageTitle,
        Description = AppSettings.Current.SamplePageDescription,
        Uri = AppSettings.Current.SamplePageThumbnail,
    });

    /// <summary>Places the case chosen on the test panel, which lists the eight from type 1. The argument is not read.</summary>
    public void testDisplayPlacement(int type) =>
        StartDisplayPlacement(HelperFunctions.FindIncludingInactive("DisplayCaseDropdown")!.Require<Dropdown>().Value + 1);

    // The pointer is about to decide where the artifact goes, so a host need not say.
    private static ArtifactData Complete(ArtifactData record, Quaternion rotation)
    {
        // NullVector stands for no place yet, and IsCanvasPositionValid refuses it as a point. It
        // is written as text because the record keeps its pose that way and PoseOf parses it
        // again.
        record.Position = string.IsNullOrEmpty(record.Position) ? Constants.NullVector.ToText() : record.Position;
        record.Rotation = string.IsNullOrEmpty(record.Rotation) ? rotation.ToText(Artifact.Decimals) : record.Rotation;
        return record;
    }

    /// <summary>
    /// Returns the same artifact under its own type, so that a call can wrap an initializer.
    /// </summary>
    private static T Named<T>(T artifact, ArtifactData record, string kind)
        where T : Artifact
    {
        (artifact.ArtifactId, artifact.Type) = (record.ArtifactId, kind);
        (artifact.Title, artifact.Description) = (record.Title, record.Description);
        return artifact;
    }

    /// <summary>
    /// The artifact needs its kind by now, since its type is read here and again by Hang. With
    /// replace off, Hang records an addition and lists the artifact when the placement is
    /// confirmed.
    /// </summary>
    private void PlaceNew(Artifact flat)
    {
        flat.SetArtifactInfo(flat.GetArtifactType());
        StartArtifactPlacement(flat, replace: false);
    }
}
