/*
 * Registers the host operations that place and remove artifacts, and those that edit and play the
 * storytelling tour. A row pairs the exact name a host must send with a lambda: its first
 * parameter is looked up in the loaded scene, and the others are filled from the call. The lookup
 * waits until a call arrives, so the rows can be added before any scene holds these controllers.
 * AddVisiting adds the tour rows.
 */
namespace Vistoran.Composition;

public sealed partial class HostTable
{
    private void AddPlacing()
    {
        // The JSON of the Get rows is handed on as plain text, so its content is first examined
        // inside ArtifactController and not while the arguments are read.
        Add("ArtifactController.GetPainting", (ArtifactController artifacts, string json) => artifacts.GetPainting(json));
        Add("ArtifactController.Get3dObject", (ArtifactController artifacts, string json) => artifacts.Get3dObject(json));
        Add("ArtifactController.GetText", (ArtifactController artifacts, string json) => artifacts.GetText(json));
        Add("ArtifactController.GetVideo", (ArtifactController artifacts, string json) => artifacts.GetVideo(json));
        Add("ArtifactController.GetHtmlPage", (ArtifactController artifacts, string json) => artifacts.GetHtmlPage(json));
        Add(
            "ArtifactController.StartDisplayPlacement",
            (ArtifactController artifacts, int type) => artifacts.StartDisplayPlacement(type));
        // This row takes the pool because the id may belong to either of two sources. BodyOf is
        // asked first, and the display cases are searched only when it gives null.
        Add("ArtifactController.StartPlacement", (ControllerPool pool, string id) =>
        {
            ArtifactController artifacts = pool.ArtifactController;
            // An id unknown to both sources ends as null, as does a case without a body. The
            // pattern then fails, and the call returns without starting a placement or telling the
            // host of an error.
            if ((BodyOf(pool, id) ?? artifacts.DisplayCases.Find(other => other.DisplayCaseId == id)?.Body) is { } body)
            {
                artifacts.StartPlacement(body, replace: true);
            }
        });
        Add("ArtifactController.StopPlacement", (ArtifactController artifacts) => artifacts.StopPlacement());
        Add("ArtifactController.IsPlacing", (ArtifactController artifacts) => artifacts.IsPlacing());
        Add("ArtifactController.DeleteSelectedObject", (ArtifactController artifacts) => artifacts.DeleteSelectedObject());
        Add("ArtifactController.DeleteSelectedArtifact", (ArtifactController artifacts) => artifacts.DeleteSelectedArtifact());
        Add("ArtifactController.DeleteSelectedCase", (ArtifactController artifacts) => artifacts.DeleteSelectedCase());
        Add("ArtifactController.testText", (ArtifactController artifacts) => artifacts.testText());
        Add("ArtifactController.testHTML", (ArtifactController artifacts) => artifacts.testHTML());
        Add(
            "ArtifactController.testDisplayPlacement",
            (ArtifactController artifacts, int type) => artifacts.testDisplayPlacement(type));
    }

    private void AddTourEditing()
    {
        Add("StoryTellingController.AddStoryPoint", (StoryTellingController tour, string json) => tour.AddStoryPoint(json));
        Add("StoryTellingController.EditStoryPoint", (StoryTellingController tour, string json) => tour.EditStoryPoint(json));
        Add("StoryTellingController.MoveStoryPoint", (StoryTellingController tour, string id) => tour.MoveStoryPoint(id));
        Add("StoryTellingController.RemoveStoryPoint", (StoryTellingController tour, string id) => tour.RemoveStoryPoint(id));
        Add("StoryTellingController.DeleteSelectedStoryPoint", (StoryTellingController tour) => tour.DeleteSelectedStoryPoint());
        Add("StoryTellingController.SelectPoint", (StoryTellingController tour, string id) => tour.SelectPoint(id));
        // The default stands on the lambda because the row is built from the lambda's signature; a
        // default on the called method alone would not carry over to it.
        Add(
            "StoryTellingController.DeselectPoint",
            (StoryTellingController tour, bool sendToPortal = false) => tour.DeselectPoint(sendToPortal));
        // Other controllers have a StopPlacement too. The table is keyed by the whole text, so the
        // prefix keeps their rows apart.
        Add(
            "StoryTellingController.StopPlacement",
            (StoryTellingController tour, bool sendToPortal = false) => tour.StopPlacement(sendToPortal));
        Add("StoryTellingController.MoveToStoryPoint", (StoryTellingController tour, string id) => tour.MoveToStoryPoint(id));
        Add("StoryTellingController.GoToStoryPoint", (StoryTellingController tour, string id) => tour.GoToStoryPoint(id));
        Add("StoryTellingController.StartStory", (StoryTellingController tour, string id) => tour.StartStory(id));
        Add("StoryTellingController.ShowStoryLines", (StoryTellingController tour) => tour.ShowStoryLines());
        Add("StoryTellingController.HideStoryLines", (StoryTellingController tour) => tour.HideStoryLines());
    }
}
