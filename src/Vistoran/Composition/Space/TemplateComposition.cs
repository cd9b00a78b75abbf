namespace Vistoran.Composition;

/// <summary>Ready-made buildings: their loader, the level selector, and the quality levels with their reflections.</summary>
internal static class TemplateComposition
{
    public static void Wire(ExhibitionScene scene)
    {
        (ControllerPool pool, SceneObject controllers) = (scene.Pool, scene.Controllers);
        pool.TemplateController = controllers.Add(new TemplateController());
        pool.ReflectionController = controllers.Add(new ReflectionController());
        controllers.Add(Selector(scene.Hud));

        SceneObject eyes = pool.CameraController.FirstPersonCamera;
        eyes.Components.Add([new PostProcessVolume(), new PostProcessLayer()]);
        controllers.Add(new GraphicsController
        {
            m_camera = eyes.Require<Camera>(),
            mediumSettings = new PostProcessProfile(Contrast: 0.15f, Vignette: 0.2f),
            highSettings = new PostProcessProfile(Contrast: 0.2f, Vignette: 0.25f, Bloom: 0.2f),
        });
    }

    private static LevelSelector Selector(Overlay hud)
    {
        var selector = new LevelSelector
        {
            UpButton = new IconButton("Up", Icons.Up, size: 40f),
            DownButton = new IconButton("Down", Icons.Down, size: 40f),
            CurrentLevelText = new Label("Level", "", TextStyles.Strong) { MaxLines = 1 },
        };
        var panel = new Toolbar("LevelSelector")
        {
            IsActive = false,
            Flow = Flow.Column,
            ItemAlign = Align.Center,
            Anchor = Anchor.Right,
            Margin = Spacing.Large,
            Radius = Radii.Pill,
            Children = { selector.UpButton, selector.CurrentLevelText, selector.DownButton },
        };
        hud.Children.Add(panel);
        selector.Panel = panel;
        return selector;
    }
}
