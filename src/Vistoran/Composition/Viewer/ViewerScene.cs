namespace Vistoran.Composition;

/// <summary>The exhibition scene as a visitor gets it: it fetches the chosen exhibition and offers the way back.</summary>
public static class ViewerScene
{
    /// <summary>The viewer on the phone's screen.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        var scene = new ExhibitionScene();
        AudioPlayer audio = InteractionComposition.WireAudio(scene);
        TourComposition.Wire(scene, audio);
        ArtifactPopupComposition.Wire(scene, audio);
        WireLoader(scene, audio);
        return scene.Roots;
    }

    // Wired last: it enters the preview step, which the others listen for.
    private static void WireLoader(ExhibitionScene scene, AudioPlayer audio)
    {
        Page cover = LoadingComposition.Cover();
        scene.Controllers.Add(new DoorInteractionHandler());
        ExhibitionLoader loader = scene.Controllers.Add(new ExhibitionLoader { AudioPlayer = audio, LoadingOvelay = cover });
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
