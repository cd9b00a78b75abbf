/*
 * Registers the operations on the exhibition's content, its artifacts and its image downloads, and
 * forwards the content controller's events to the host. Operations that concern one object take
 * its instance id as text and look the object up when the call runs, so the host never needs a
 * reference to it.
 */
namespace Vistoran.Composition;

public sealed partial class HostTable
{
    partial void AddContent()
    {
        // The placing operations are registered along with the content ones, ahead of them.
        AddPlacing();
        Add("ContentController.ExportExhibition", (ContentController content) => content.ExportExhibition());
        Add("ContentController.ReloadStructures", (ContentController content) => content.ReloadStructures());
        Add(
            "ContentController.ChangeGeneralSettings",
            (ContentController content, string json) => content.ChangeGeneralSettings(json));
        Add("ContentController.UpdateArtifact", (ContentController content, string json) => content.UpdateArtifact(json));
        Add("ContentController.DeleteArtifact", (ContentController content, string json) => content.DeleteArtifact(json));
        // A call with the id alone shows the canvas, since show defaults to true; sending false as
        // the second argument passes that on instead.
        Add(
            "ArtifactController.ShowPaintingCanvas",
            (ArtifactController artifacts, string id, bool show = true) => artifacts.ShowPaintingCanvas(id, show));
        Add(
            "ArtifactController.HidePaintingCanvas",
            (ArtifactController artifacts, string id) => artifacts.HidePaintingCanvas(id));
        Add(
            "ArtifactController.ToggleColliders",
            (ArtifactController artifacts, bool enabled) => artifacts.ToggleColliders(enabled));
        Add("ArtifactController.SetVideoState", (ArtifactController artifacts, string json) => artifacts.SetVideoState(json));
        // The id is resolved on each call; one that no artifact has makes BodyOf return null,
        // which is passed on to the renderer.
        Add("BoundBoxRenderer.SetBounds", (ControllerPool pool, string instanceId, bool overline) =>
            pool.CameraController.GetBoundRenderer().SetBounds(BodyOf(pool, instanceId), overline));
        Add("BoundBoxRenderer.SetSelected", (ControllerPool pool, string instanceId) =>
            pool.CameraController.GetBoundRenderer().SetSelected(BodyOf(pool, instanceId)));
        Add("ArtifactController.ResizePainting", (ArtifactController artifacts, string instanceId, float height) =>
        {
            // The type test also covers a failed lookup: an unknown id, or an artifact that is no
            // ArtifactImage, leaves everything as it is and the call still ends without an error.
            if (artifacts.FindArtifactByInstanceId(instanceId) is ArtifactImage painting)
            {
                artifacts.ResizePainting(painting, height);
            }
        });
        Add(
            "ImageDownloadManager.SetMaximumConcurrentDownloads",
            (ImageDownloadManager images, int max) => images.SetMaximumConcurrentDownloads(max));

        // Import and export report their end here, through events, apart from the answer to the
        // call that began them. OnImportFinished carries whether it succeeded, OnExportFinished
        // the exported JSON.
        Watch((ContentController content) =>
        {
            content.OnImportStarted += () => Raise("OnImportStarted");
            content.OnImportFinished += success => Raise("OnImportFinished", success);
            content.OnExportFinished += json => Raise("OnExportFinished", json);
            content.OnDeleteExhibitionFinished += () => Raise("OnDeleteExhibitionFinished");
        });
    }

    /// <summary>
    /// Null both when no artifact has the id and when the artifact has no body.
    /// </summary>
    private static SceneObject? BodyOf(ControllerPool pool, string instanceId) =>
        pool.ArtifactController.FindArtifactByInstanceId(instanceId)?.Body;
}
