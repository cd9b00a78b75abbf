/*
 * Registers what a host needs to steer a visit: walking and teleporting, the guided tour,
 * interactions, popups and the mini map. AddVisiting is the entry point and pulls in the walking
 * rows and the tour editing rows. Clicks on artifacts and visits to story points travel back to
 * the host as events that carry an id.
 */
namespace Vistoran.Composition;

public sealed partial class HostTable
{
    partial void AddVisiting()
    {
        AddWalks();
        AddTourEditing();
        // The text is parsed inside the lambda, so an error in the JSON arises during the call,
        // after the row has been chosen. The spread copies the array into the collection type that
        // the method takes.
        Add("InteractionController.InitializeInteractions", (InteractionController interactions, string json) =>
            interactions.InitializeInteractions([.. Json.Read<InteractionData[]>(json)]));
        Add("StoryTellingPlayer.PlayStory", (StoryTellingPlayer tour) => tour.PlayStory());
        Add("StoryTellingPlayer.PauseStory", (StoryTellingPlayer tour) => tour.PauseStory());
        Add("StoryTellingPlayer.NextStoryPoint", (StoryTellingPlayer tour, bool back) => tour.NextStoryPoint(back));
        Add("ArtifactPresenter.HidePopup", (ArtifactPresenter presenter) => presenter.HidePopup());
        Add("MiniMapState.Toggle", (MiniMapState map) => map.Toggle());
    }

    private void AddWalks()
    {
        Add(
            "SceneNavigationController.MovePlayerToPosition",
            (SceneNavigationController walks, Vector3 point, bool resetCamera) => walks.MovePlayerToPosition(point, resetCamera));
        Add(
            "SceneNavigationController.MovePlayerToArtifact",
            (SceneNavigationController walks, string id) => walks.MovePlayerToArtifact(id));
        Add(
            "SceneNavigationController.TeleportPlayerToArtifact",
            (SceneNavigationController walks, string id) => walks.TeleportPlayerToArtifact(id));
        Add("SceneNavigationController.StopPlayer", (SceneNavigationController walks) => walks.StopPlayer());
        Add("SceneNavigationController.ResetPlayerPosition", (SceneNavigationController walks) => walks.ResetPlayerPosition());
        // One watcher covers both events, so they are attached together and once for each
        // controller found.
        Watch((SceneNavigationController walks) =>
        {
            walks.OnArtifactClicked += artifact => Raise("OnArtifactClicked", artifact.ArtifactInstanceId);
            walks.OnStoryPointVisited += point => Raise("OnStoryPointVisited", point.StoryPointId);
        });
    }
}
