/*
 * Adds the controllers for ready-made buildings, reflections and graphics quality to the scene,
 * and puts the level selector into the inspector. Wire reads the camera from the pool, so the
 * pool's CameraController has to be set before it is called.
 */
namespace Vistoran.Composition;

/// <summary>Ready-made buildings: their loader, the level selector, and the quality levels with their reflections.</summary>
internal static class TemplateComposition
{
    public static void Wire(ExhibitionScene scene)
    {
        (ControllerPool pool, SceneObject controllers) = (scene.Pool, scene.Controllers);
        pool.TemplateController = controllers.Add(new TemplateController());
        pool.ReflectionController = controllers.Add(new ReflectionController());
        controllers.Add(Selector(scene.Inspector));

        SceneObject eyes = pool.CameraController.FirstPersonCamera;
        // The effects go on the first-person camera, the same object whose Camera the graphics
        // controller receives. The high profile strengthens the medium one and adds bloom.
        eyes.Components.Add([new PostProcessVolume(), new PostProcessLayer()]);
        controllers.Add(new GraphicsController
        {
            m_camera = eyes.Require<Camera>(),
            mediumSettings = new PostProcessProfile(Contrast: 0.15f, Vignette: 0.2f),
            highSettings = new PostProcessProfile(Contrast: 0.2f, Vignette: 0.25f, Bloom: 0.2f),
        });
    }

    private static LevelSelector Selector(Column inspector)
    {
        // The fixed width keeps the buttons from shifting as the level's text changes.
        var selector = new LevelSelector
        {
            UpButton = new IconButton("Up", Icons.Up).WithTooltip("Level up", "Show the next level of the building."),
            DownButton = new IconButton("Down", Icons.Down)
                .WithTooltip("Level down", "Take the top level off, to work below it."),
            CurrentLevelText = new Label("Level", "", TextStyles.Strong)
            {
                MaxLines = 1,
                Width = 44f,
                Alignment = TextAlignment.Center,
            },
        };
        var bar = new Toolbar("Bar")
        {
            ItemAlign = Align.Center,
            Children = { selector.DownButton, selector.CurrentLevelText, selector.UpButton },
        };
        // Starts hidden. The selector keeps a reference to the panel, through which it can be
        // shown, so the assignment below has to stay.
        var panel = new Row("LevelSelector") { IsActive = false, Justify = Align.End, Children = { bar } };
        inspector.Children.Add(panel);
        selector.Panel = panel;
        return selector;
    }
}
