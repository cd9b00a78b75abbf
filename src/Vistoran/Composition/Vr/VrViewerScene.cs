namespace Vistoran.Composition;

/// <summary>The viewer for a phone in a VR viewer. All of its interface is in the world, and is worked by gaze.</summary>
public static class VrViewerScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var scene = new ExhibitionScene();
        SwitchOffFlatInterface(scene);
        AudioPlayer audio = InteractionComposition.WireAudio(scene);
        XRGazeInputModule gaze = GazeComposition.Wire(scene);
        VRStoryTellingPlayer tour = VrTourComposition.Wire(scene, audio);
        VRArtifactPresenter presenter = WirePresenter(scene, audio, WireMovement(scene, tour));

        // Whatever is in the way stops these rays, or a click on a picture would also open the door behind its wall.
        DoorInteractionHandler doors = scene.Controllers.Add(new DoorInteractionHandler());
        doors.DoorLayers = presenter.ArtifactLayers = LayerMask.DefaultRaycast;
        gaze.OnSceneClick += doors.HandleGazeClick;
        gaze.OnSceneClick += presenter.HandleGazeClick;

        // Last, because it enters the preview step, which the others listen for.
        VrMenuComposition.Wire(scene, tour, scene.Controllers.Add(new ExhibitionLoader { AudioPlayer = audio }));
        return scene.Roots;
    }

    private static void SwitchOffFlatInterface(ExhibitionScene scene)
    {
        foreach (SceneObject root in scene.Roots.Where(root => root.Get<Canvas>() is not (null or WorldCanvas)))
        {
            root.IsActive = false;
        }

        scene.Pool.SceneNavigationController.FollowsPointer = false;
        scene.Pool.FirstPersonController.UserControllEnabled = false;
        scene.Pool.SelectionController.IsEnabled = false;
    }

    private static VRMovementController WireMovement(ExhibitionScene scene, VRStoryTellingPlayer tour)
    {
        var movement = new VRMovementController
        {
            Agent = scene.Pool.CameraController.FirstPersonView.Require<NavigationAgent>(),
            TrailController = scene.Controllers.Add(Trails.Controller()),
            MovementMarker = FloorMarks.MovementMarker(),
            MoveableLayers = LayerMask.Of(Layers.Ground, Layers.Floor),
            StoryTellingPlayer = tour,
        };
        scene.Add(movement.MovementMarker);
        return scene.Controllers.Add(movement);
    }

    private static VRArtifactPresenter WirePresenter(ExhibitionScene scene, AudioPlayer audio, VRMovementController movement)
    {
        VRArtifactPopupView popup = VrPanels.Popup("ArtifactPopup", out Button close);
        var presenter = new VRArtifactPresenter
        {
            ArtifactPopup = popup,
            PopupAnchor = new Placard { Distance = VrPanels.Distance - 0.1f },
            AudioPlayer = audio,
            StoryPlayer = movement.StoryTellingPlayer,
            MovementController = movement,
        };
        close.OnClick = presenter.HidePopup;
        scene.Add(VrPanels.Placard("ArtifactPlacard", presenter.PopupAnchor, popup.Object));
        return scene.Controllers.Add(presenter);
    }
}
