namespace Vistoran.Composition;

/// <summary>The exhibition scene as a visitor gets it: it fetches the chosen exhibition and offers the way back.</summary>
public static class ViewerScene
{
    /// <summary>The viewer on the phone's screen.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        var scene = new ExhibitionScene();
        AudioPlayer audio = InteractionComposition.WireAudio(scene);
        WireLoader(scene, audio);
        TourComposition.Wire(scene, audio);
        ArtifactPopupComposition.Wire(scene, audio);
        scene.Controllers.Add(new DoorInteractionHandler());
        return scene.Roots;
    }

    // After the shared scene, whose controllers listen for the preview step it enters, and before the tour, so that a
    // failed import is heard by the tour after the step change that follows it.
    private static void WireLoader(ExhibitionScene scene, AudioPlayer audio)
    {
        ExhibitionLoader loader = scene.Controllers.Add(new ExhibitionLoader { AudioPlayer = audio });
        Page cover = LoadingComposition.Cover(loader);
        scene.CornerButtons.Children.Add(new IconButton("VrButton", Icons.VrViewer, Emphasis.Glass)
        {
            IsActive = GameManager.Current.DeviceHasGyro,
            OnClick = loader.ChangeToVrView,
        });
        scene.Hud.Children.Add(BackButton(Emphasis.Glass));
        cover.Children.Add(BackButton(Emphasis.Soft));
        scene.Add(cover);
    }

    private static IconButton BackButton(Emphasis emphasis)
    {
        var view = new BackButtonView();
        return new IconButton("Back", Icons.Back, emphasis)
        {
            Anchor = Anchor.TopLeft,
            Margin = Spacing.Large,
            OnClick = view.Back,
            Components = { view },
        };
    }
}
