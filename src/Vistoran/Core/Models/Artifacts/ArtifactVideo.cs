namespace Vistoran.Core;

/// <summary>A screen that plays a film, or shows the thumbnail of one that is hosted elsewhere.</summary>
public sealed class ArtifactVideo : Artifact
{
    public float Width;
    public float Height;
    public string? URL;
    public Texture? Thumpnail;
    public string? VideoType;
    public FrameProperties? FrameProperties;
    public bool HasCanvas;

    /// <summary>Where the thumbnail came from. It is never saved, but a rebuilt screen needs it again.</summary>
    public ThumbnailProperties? ThumbnailSource;

    public ArtifactVideo()
    {
    }

    public ArtifactVideo(ArtifactData record)
        : base(record)
    {
        Height = record.ScaleY;
        Width = record.ScaleX;
        URL = record.Uri;
        FrameType = record.FrameType;
        HasCanvas = true;
        ThumbnailSource = record.Thumbnail;
        Body = ControllerPool.Instance.ArtifactController.CreateVideo(record);
        ShowCanvas();
    }

    public override bool Frameable => true;

    public void ShowCanvas()
    {
        CanvasUtilities canvas = RequiredBody.Require<CanvasUtilities>();
        canvas.ShowCanvas(HasCanvas);
        canvas.AddFrame(FrameType);
        canvas.RemoveShadow();
    }

    public override ArtifactData GetExportModel()
    {
        ArtifactData record = ExportFlatRecord(URL);
        record.HasCanvas = HasCanvas;
        record.FrameType = FrameType;
        record.FrameProperties = FrameProperties;
        return record;
    }
}
