/*
 * Assembles the editing tools of an exhibition scene: the handle kit, three camera modes, the
 * inspector's frame and the rules for what can be selected in each step. Wire builds the objects,
 * stores the main controllers in the scene's pool and adds the visible parts to the HUD and the
 * scene. It reads the pool's camera controller at once, so that must already be there.
 * PopupComposition later looks up the CameraModes bar through the pool's LevelDesignController, so
 * this must be wired before it.
 */
using Vistoran.Platform.Handles;

namespace Vistoran.Composition;

/// <summary>The handle kit, the camera modes and hovering: the editing tools that every exhibition scene has.</summary>
internal static class LevelDesignComposition
{
    /// <summary>
    /// Used twice: for what the kit may duplicate, and for what can be selected while exhibits are
    /// being placed.
    /// </summary>
    private static readonly LayerMask Exhibits = LayerMask.Of(Layers.ArtifactObject, Layers.Canvas, Layers.DisplayCase);
    private static readonly LayerMask Walls = LayerMask.Of(Layers.Wall, Layers.WallDisplay, Layers.Entrance);

    public static void Wire(ExhibitionScene scene)
    {
        (ControllerPool pool, SceneObject controllers) = (scene.Pool, scene.Controllers);
        // TargetCamera is resolved here and now, while IsPointerTaken asks the pool's input
        // controller each time it is called.
        var kit = new HandleKit
        {
            Selection = { BlockingLayers = Walls, DuplicableLayers = Exhibits },

            // On foot W walks and E turns, so the tools have keys of their own.
            Handles = { ActivateMove = { Key = Key.M }, ActivateRotation = { Key = Key.T } },
            IsPointerTaken = () => pool.UserInputController.IsClaimed,
            FocusCamera = { TargetCamera = pool.CameraController.ThirdPersonView.Require<Camera>() },
        };
        // The toggles are created on the controller and shown by CameraModes, so both work with
        // the same three objects.
        var modes = new LevelDesignCameraController
        {
            OrbitCameraToggle = new ToolToggle("Orbit", Icons.Orbit)
                .WithTooltip("Orbit", "Drag to turn, drag with the right button to pan, scroll to zoom."),
            FPCameraToggle = new ToolToggle("FirstPerson", Icons.Walk)
                .WithTooltip("First person", "Walk through the rooms while you decorate them and place works.", "W A S D"),
            FlyCameraToggle = new ToolToggle("Fly", Icons.Fly)
                .WithTooltip("Fly", "Hold the right button to look around and fly.", "W A S D, Q E, F to frame the selection"),
        };
        // The layers follow the step: walls while building, exhibits while placing, story points
        // for the tour. Materials and Preview get the default, empty mask, so a click there
        // selects nothing through it.
        var design = new LevelDesignController
        {
            Kit = kit,
            LevelDesignRoot = new SceneObject("LevelDesignRoot") { Layer = Layers.Handles, Components = { kit } },
            LevelDesignUI = new Panel("LevelDesignUI")
            {
                IsActive = false,
                Children = { CameraModes(modes), InspectorFrame(scene), scene.CommandBar },
            },
            SelectableLayers =
            {
                [ExhibitionStep.Construction] = LayerMask.Of(Layers.Wall),
                [ExhibitionStep.Materials] = default,
                [ExhibitionStep.PlacingArtifacts] = Exhibits,
                [ExhibitionStep.StoryTelling] = LayerMask.Of(Layers.StoryPoint),
                [ExhibitionStep.Preview] = default,
            },
        };
        pool.LevelDesignController = controllers.Add(design);
        controllers.Add(modes);
        pool.HighlightSystem = controllers.Add(new HighlightSystem());
        pool.SelectionController = controllers.Add(new SelectionController());
        controllers.Add(new HoverTracker());
        scene.Hud.Children.Add(design.LevelDesignUI);
        scene.Add(design.LevelDesignRoot);
    }

    /// <summary>
    /// PopupComposition finds this bar by the name CameraModes, so a new name must be changed there
    /// too.
    /// </summary>
    private static Toolbar CameraModes(LevelDesignCameraController modes) => new("CameraModes")
    {
        Anchor = Anchor.TopRight,
        Margin = Spacing.Large,
        Components = { new ToggleGroup(), new ToggleGroupHandler() },
        Children = { modes.OrbitCameraToggle, modes.FPCameraToggle, modes.FlyCameraToggle },
    };

    /// <summary>
    /// Holds scene.Inspector, to which PopupComposition adds its door, wall side and frame panels.
    /// It scrolls because their height varies, and it keeps clear of the bars above and below.
    /// </summary>
    private static Column InspectorFrame(ExhibitionScene scene) => new("InspectorFrame")
    {
        Anchor = Anchor.RightEdge,
        Width = EditorWidgets.PanelWidth,
        Children = { new ScrollView("Scroll") { ShowsBar = false, Children = { scene.Inspector } } },
        Adapt = static (frame, form) =>
            frame.Margin = new Edges(0f, EditorWidgets.TopOfPanels(form), Spacing.Large, EditorWidgets.BelowBars),
    };
}
