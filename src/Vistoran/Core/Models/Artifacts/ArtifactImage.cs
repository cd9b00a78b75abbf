/*
 * Turns a saved record into a framed picture and back: the constructor copies the record's fields,
 * has the artifact controller build the body, and only then sets canvas and frame and marks the
 * body for clicks, since these steps throw without one.
 */
namespace Vistoran.Core;

/// <summary>A picture on a canvas, with or without a frame.</summary>
public sealed class ArtifactImage : Artifact
{
    public string? ImagePath;
    public float Width;
    public float Height;
    public Texture? Texture;
    public FrameProperties? FrameProperties;
    public bool HasCanvas;

    public ArtifactImage()
    {
    }

    public ArtifactImage(ArtifactData record)
        : base(record)
    {
        ImagePath = record.Uri;
        Height = record.ScaleY;
        Width = record.ScaleX;
        FrameType = record.FrameType;
        HasCanvas = record.HasCanvas;
        Body = ControllerPool.Instance.ArtifactController.CreatePainting(record);
        ShowCanvas();
        SetArtifactInfo(ArtifactType.Image);
    }

    public override bool Frameable => true;

    public void ShowCanvas()
    {
        CanvasUtilities canvas = RequiredBody.Require<CanvasUtilities>();
        canvas.ShowCanvas(HasCanvas);
        canvas.AddFrame(FrameType);
    }

    public override ArtifactData GetExportModel()
    {
        // Size and pose are read from the body, so a change to Width or Height alone is not saved.
        ArtifactData record = ExportFlatRecord(ImagePath);
        record.HasCanvas = HasCanvas;
        record.FrameType = FrameType;
        record.FrameProperties = FrameProperties;
        return record;
    }
}
