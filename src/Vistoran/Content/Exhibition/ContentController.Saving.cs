namespace Vistoran.Content;

public sealed partial class ContentController
{
    /// <summary>The title that the document gave the exhibition.</summary>
    public string? ExhibitionTitle;

    /// <summary>
    /// The exhibition as a file: the export, which a host is sent as ever, with all else that the import reads and the export
    /// leaves to the service, so that opening the file gives back the same exhibition.
    /// </summary>
    public string ExportToFile()
    {
        ExportExhibition(out ExhibitionData saved);
        (saved.ExhibitionTitle, saved.ExhibitionId) = (ExhibitionTitle, ActiveExhibitionId);
        saved.FloorTexture = Pool.MaterialController.FloorTexturePath;
        saved.ExtraSurfaces = [.. Pool.StructureController.ExtraSurfaces.Select(ExportSurface)];
        foreach ((ArtifactData record, Artifact artifact) in saved.Artifacts!.Zip(StandingArtifacts()))
        {
            record.Thumbnail = (artifact as ArtifactVideo)?.ThumbnailSource;
        }

        foreach ((DisplayCaseData record, DisplayCase displayCase) in saved.DisplayCases!.Zip(Pool.ArtifactController.DisplayCases))
        {
            record.DisplayCaseId = displayCase.DisplayCaseId;
        }

        foreach ((StoryPointData record, StoryPoint point) in saved.StoryPoints!.Zip(Pool.StoryTellingController.ExhibitionStoryPoints))
        {
            (record.PointTitle, record.AudioUri, record.ArtifactId) = (point.Title, point.AudioUri, point.ArtifactId);
        }

        return Json.Write(saved);
    }
}
