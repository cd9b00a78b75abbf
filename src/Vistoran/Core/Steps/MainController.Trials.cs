namespace Vistoran.Core;

// Shortcuts with which a developer tries the import and the export by hand.
public sealed partial class MainController
{
    private const string TestModelAddress = "models/test.glb";

    public SceneObject TestUi = null!;

    public void EnableTest() => TestUi.IsActive = !TestUi.IsActive;

    public void TestReImport() => TestImport(fromResource: false, StartingStep);

    /// <summary>Imports the resource "Untitled", or else the exhibition's own export.</summary>
    public void TestImport(bool fromResource, int step)
    {
        if (!fromResource)
        {
            Pool.ContentController.ExportExhibition(out ExhibitionData exhibition);
            Replace(exhibition, ContentSource.Current.AllowsFiles);
        }
        else if (ResourceLibrary.Current.LoadText("Untitled") is { } json)
        {
            ImportExhibition(json);
        }

        SetCurrentStepInstant(step);
    }

    public void TestImport(string json, int step)
    {
        ImportExhibition(json);
        SetCurrentStepInstant(step);
    }

    /// <summary>Swaps the model of the first 3-D artifact.</summary>
    public void TestUpdate()
    {
        if (Pool.ArtifactController.ObjectList.FirstOrDefault()?.GetExportModel() is { } artifact)
        {
            artifact.Uri = TestModelAddress;
            Pool.ContentController.UpdateArtifact(artifact, deleteOnly: false);
        }
    }
}
