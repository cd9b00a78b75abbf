/*
 * Creates the controllers for input, interface and steps, and hangs their panels on the Hud.
 * Building a panel here also adds it to the Hud, so the order of the calls sets the order of the
 * children. Later areas reach the layouts and the GUI controller through the pool, which is why
 * this is wired before them. The panels made here for the steps, touch, debugging and tests start
 * inactive.
 */
namespace Vistoran.Composition;

/// <summary>The steps with their layouts, and the touch interface.</summary>
internal static class ShellComposition
{
    public static void Wire(ExhibitionScene scene)
    {
        (ControllerPool pool, SceneObject controllers) = (scene.Pool, scene.Controllers);
        pool.UserInputController = controllers.Add(new UserInputController());
        // Gui adds the touch and debug panels to the Hud before the step layouts below, so they
        // come first among its children.
        pool.GuiController = controllers.Add(Gui(scene));
        // The initializer runs from top to bottom, so the layouts join the Hud in this order and
        // the test panel comes last.
        pool.MainController = controllers.Add(new MainController
        {
            NewUi = scene.Hud,
            ConstructionLayout = StepLayout(scene, "ConstructionLayout"),
            SpaceModificationLayout = StepLayout(scene, "SpaceModificationLayout"),
            ArtifactPlacementLayout = StepLayout(scene, "ArtifactPlacementLayout"),
            StoryTellingLayout = StepLayout(scene, "StoryTellingLayout"),
            PreviewLayout = StepLayout(scene, "PreviewLayout"),
            TestUi = TestPanel(scene),
        });
        // The corner row sits inside the preview layout, so it is hidden whenever that layout is
        // inactive.
        pool.MainController.PreviewLayout.Children.Add(scene.CornerButtons);
        pool.MemoryManager = controllers.Add(new MemoryManager());
        controllers.Components.Add([new SceneController(), new MessageHandler(), new MessageDispatcher(), new MenuItems()]);
        scene.CornerButtons.Children.Add(LogoButton());
    }

    private static GuiController Gui(ExhibitionScene scene)
    {
        Joystick walk = Widgets.Joystick("MovementJoystick", Icons.Walk, Anchor.BottomLeft);
        Joystick look = Widgets.Joystick("CameraJoystick", Icons.Eye, Anchor.BottomRight);
        var sticks = new Panel("Joysticks") { Children = { walk, look } };
        var touch = new Panel("MobileUI") { IsActive = false, Children = { sticks } };
        // The component sits on the outer panel and targets the inner one, so switching the sticks
        // off does not switch off the component that decides about them.
        touch.Components.Add(new ShownInFirstPerson { Target = sticks });
        var debug = new GlassPanel("DebugUI")
        {
            IsActive = false,
            Anchor = Anchor.Left,
            Margin = Spacing.Large,
            Children = { Widgets.Overline("Debug"), Widgets.Caption("Text", "The log is being written to standard error.") },
        };
        scene.Hud.Children.Add([touch, debug]);
        return new GuiController { MobileUI = touch, MovementJoystick = walk, CameraJoystick = look, DebugUI = debug };
    }

    /// <summary>
    /// Creates an inactive layout, adds it to the Hud and returns it for the main controller. The
    /// tag marks it as a step layout.
    /// </summary>
    private static Panel StepLayout(ExhibitionScene scene, string name)
    {
        var layout = new Panel(name) { IsActive = false, Object = { Tag = Tags.StepLayout } };
        scene.Hud.Children.Add(layout);
        return layout;
    }

    /// <summary>
    /// The click handlers look up the pool when they are clicked, not while the panel is built.
    /// They have to: this runs inside the MainController's own initializer, before the pool holds
    /// that controller.
    /// </summary>
    private static GlassPanel TestPanel(ExhibitionScene scene)
    {
        var panel = new GlassPanel("TestUi")
        {
            IsActive = false,
            Anchor = Anchor.Right,
            Margin = Spacing.Large,
            Children =
            {
                Widgets.Overline("Test"),
                new TextButton("ReImport", "Export and import") { OnClick = () => scene.Pool.MainController.TestReImport() },
                new TextButton("Update", "Swap the first model") { OnClick = () => scene.Pool.MainController.TestUpdate() },
                new TextButton("Text", "Hang a text") { OnClick = () => scene.Pool.ArtifactController.testText() },
                new TextButton("Page", "Hang a web page") { OnClick = () => scene.Pool.ArtifactController.testHTML() },
                new ChoiceField("DisplayCaseDropdown", [.. Enumerable.Range(1, 8).Select(n => $"Case {n}")]),
                new TextButton("Case", "Place case") { OnClick = () => scene.Pool.ArtifactController.testDisplayPlacement(0) },
            },
        };
        scene.Hud.Children.Add(panel);
        return panel;
    }

    private static TextButton LogoButton()
    {
        // Kept in a variable because the click handler and the component list must share the same
        // instance.
        var logo = new Logo();
        return new TextButton("Logo", "Vistoran", Emphasis.Glass, Icons.Link)
        {
            OnClick = logo.OpenExhibitionOnVistoran,
            Components = { logo },
        };
    }
}
