namespace Vistoran.Composition;

/// <summary>The bars along the top of the editor.</summary>
internal static class EditorBars
{
    private static readonly (ExhibitionStep Step, string Name, Icon Icon, string Info)[] Steps =
    [
        (ExhibitionStep.Construction, "Build", Icons.Wall, "Draw the walls and cut the doors."),
        (ExhibitionStep.Materials, "Decorate", Icons.Paint, "Give walls, floors and ceilings their colours and textures."),
        (ExhibitionStep.PlacingArtifacts, "Place", Icons.Image, "Hang pictures, videos and texts, and set out models and cases."),
        (ExhibitionStep.StoryTelling, "Tour", Icons.Tour, "Lay out the stops of the guided tour."),
        (ExhibitionStep.Preview, "Preview", Icons.Eye, "Walk through the exhibition as a visitor will."),
    ];

    public static void Wire(ExhibitionScene scene)
    {
        var steps = new StepBar();
        var bar = new Toolbar("Steps")
        {
            Anchor = Anchor.Top,
            Components = { new ToggleGroup() },
            Adapt = static (bar, form) => bar.Margin = new Edges(Top: form == ScreenForm.Upright ? EditorWidgets.BelowBars : Spacing.Large),
        };
        foreach ((ExhibitionStep step, string name, Icon icon, string info) in Steps)
        {
            var toggle = new Chip(name, name, icon) { Height = Spacing.Control, Radius = Radii.Control, BorderWidth = 0f, Gap = Spacing.Small };
            (toggle.Child<Picture>("Icon").Width, toggle.Child<Picture>("Icon").Height, toggle.Padding) = (20f, 20f, (14f, 0f));
            (toggle.Child<Label>("Text").Style, toggle.Child<Label>("Text").ShownOn) = (TextStyles.Strong, ScreenForm.Desktop);
            bar.Children.Add(steps.Toggles[step] = toggle.WithTooltip($"Step {(int)step}: {name}", info));
        }

        scene.Controllers.Add(steps);
        scene.Hud.Children.Add(bar);
    }
}
