/*
 * Fills the construction step's tool panel with the wall and door toggles, the wall height stepper
 * and a line of help. A toggle does not hold the state of a tool: its ToolSwitch calls the
 * construction controller to start or stop placement and compares the controller's current step
 * with its own. The pool's construction and main controllers must be in place before Wire runs.
 */
namespace Vistoran.Composition;

/// <summary>The tools of step 1: walls, doors and the height of the building.</summary>
internal static class ConstructionLayout
{
    private const string EscapeHint = "Escape puts the tool away";

    public static void Wire(ExhibitionScene scene)
    {
        // The callbacks below stay bound to this instance, so putting another controller into the
        // pool later would not redirect the buttons.
        ConstructionController construction = scene.Pool.ConstructionController;
        ToolToggle walls = Tool("Wall", Icons.Wall, ConstructionStep.AddingWalls, construction.ToggleWallPlacement)
            .WithTooltip("Draw walls", "Drag across the grid. Walls that close a ring make a room.", EscapeHint);
        ToolToggle doors = Tool("Door", Icons.Door, ConstructionStep.AddingDoors, construction.ToggleDoorPlacement)
            .WithTooltip("Cut doors", "Click a wall that is long enough. In an outer wall this makes an entrance.", EscapeHint);
        ScrollView tools = EditorWidgets.ToolPanel(
            scene.Pool.MainController.ConstructionLayout,
            "Build",
            "Pick Wall and drag on the grid. Then pick Door and click a wall.");
        tools.Children.Add(
        [
            new Row("Drawing")
            {
                // The group permits no choice at all, since walls can be selected and the start
                // marker dragged only with both tools put away.
                Gap = Spacing.Small,
                Components = { new ToggleGroup { AllowsNone = true } },
                Children = { walls, doors },
            },
            EditorWidgets.Section("Wall height", WallHeight()),
            Widgets.Divider(),
            Widgets.Caption("Help", "With no tool in hand, click a wall to select it, or drag the marker to where visits start."),
        ]);

        ToolToggle Tool(string name, Icon icon, ConstructionStep tool, Action toggle)
        {
            var button = new ToolToggle(name, icon, name) { Grow = 1f, Height = 68f, Wash = 0.075f, Gap = 6f };
            button.Child<Label>("Text").Style = TextStyles.CaptionStrong;
            // The comparison is a lambda so that the step is read afresh at each call. A plain
            // value would freeze the step that was current during wiring.
            button.Components.Add(new ToolSwitch(toggle, construction.StopPlacement, () => construction.CurrentStep == tool));
            return button;
        }
    }

    private static Row WallHeight()
    {
        // The stepper holds the very label and buttons that are placed in the row below, so what
        // it changes is what is shown.
        var stepper = new WallHeightStepper
        {
            Reading = new Label("Reading", style: TextStyles.Strong) { Grow = 1f, Alignment = TextAlignment.Center },
            LowerButton = new IconButton("Lower", Icons.Minus, Emphasis.Soft, 38f).WithTooltip("Lower the walls"),
            RaiseButton = new IconButton("Raise", Icons.Plus, Emphasis.Soft, 38f).WithTooltip("Raise the walls"),
        };
        return new Row("WallHeight")
        {
            Components = { stepper },
            Children = { stepper.LowerButton, stepper.Reading, stepper.RaiseButton },
        };
    }
}
