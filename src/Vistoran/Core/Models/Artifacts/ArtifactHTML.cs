namespace Vistoran.Core;

/// <summary>A web page, shown as its thumbnail on a canvas.</summary>
public sealed class ArtifactHTML : Artifact
{
    public float Width;
    public float Height;

    /// <summary>The address of the thumbnail.</summary>
    public string? Thumpnail;

    public ArtifactHTML()
    {
    }

    public ArtifactHTML(ArtifactData record)
        : base(record)
    {
        // Web pages are silent.
        AudioUri = null;
        Height = record.ScaleY;
        Width = record.ScaleX;
        Thumpnail = record.Uri;
        Body = ControllerPool.Instance.ArtifactController.CreateHtmlPage(record);
    }

    public override bool Frameable => true;

    public override ArtifactData GetExportModel()
    {
        ArtifactData record = ExportFlatRecord(Thumpnail);
        record.AudioUri = null;
        return record;
    }

    public override Artifact Clone()
    {
        Artifact clone = base.Clone();
        clone.AudioUri = null;
        return clone;
    }
}
