/*
 * Builds the editor's top edge: a file bar with saving and a developer toggle, a step bar with one
 * toggle for each exhibition step, and the developer's panel. Wire makes the panel first, because
 * the file bar's toggle shows and hides it, and then adds all three to the scene's HUD.
 * EditorScene calls Wire before it adds the document to the controllers, since that enters the
 * first step and the bars must exist by then. On upright screens the step bar moves down to a
 * second row.
 */
namespace Vistoran.Composition;

/// <summary>The bars along the top of the editor, and the developer's panel that opens from one of them.</summary>
internal static class EditorBars
{
    /// <summary>
    /// One entry for each step, with the texts and icon of its toggle. A step may appear once only,
    /// since StepBar makes these the keys of a dictionary and a repeated key throws.
    /// </summary>
    private static readonly (ExhibitionStep Step, string Name, Icon Icon, string Info)[] Steps =
    [
        (ExhibitionStep.Construction, "Build", Icons.Wall, "Draw the walls and cut the doors."),
        (ExhibitionStep.Materials, "Decorate", Icons.Paint, "Give walls, floors and ceilings their colours and textures."),
        (ExhibitionStep.PlacingArtifacts, "Place", Icons.Image, "Hang pictures, videos and texts, and set out models and cases."),
        (ExhibitionStep.StoryTelling, "Tour", Icons.Tour, "Lay out the stops of the guided tour."),
        (ExhibitionStep.Preview, "Preview", Icons.Eye, "Walk through the exhibition as a visitor will."),
    ];

    public static void Wire(ExhibitionScene scene, EditorDocument document)
    {
        // Kept in a local because two places need the same object: the HUD as a child, and the
        // Developer toggle, whose handler sets its IsActive.
        GlassPanel developer = DeveloperPanel(scene);
        scene.Hud.Children.Add([FileBar(document, developer), StepBar(), developer]);
    }

    private static Toolbar FileBar(EditorDocument document, Element developer) => new("File")
    {
        Anchor = Anchor.TopLeft,
        Margin = Spacing.Large,
        Children =
        {
            new TextButton("Save", "Save", Emphasis.Quiet, Icons.Save) { OnClick = document.Save }
                .WithTooltip("Save", "Writes the whole exhibition to a file, which --editor opens again.", "Control + S"),
            Widgets.Separator(),
            new ToolToggle("Developer", Icons.Code) { OnValueChanged = isOn => developer.IsActive = isOn }
                .WithTooltip("Test exhibitions", "Load one of the developer's exhibitions."),
        },
    };

    /// <summary>
    /// On an upright screen the bar's top margin is BelowBars, which clears the file bar; otherwise
    /// both bars share the first row. EditorWidgets.TopOfPanels allows for that second row.
    /// </summary>
    private static Toolbar StepBar()
    {
        // The component and the toolbar hold the same Toggle objects: StepBar finds them by step,
        // and the toolbar lays them out. ToggleGroup beside them ties them into one choice.
        var steps = new StepBar { Toggles = Steps.ToDictionary(entry => entry.Step, StepToggle) };
        return new Toolbar("Steps")
        {
            Anchor = Anchor.Top,
            Components = { new ToggleGroup(), steps },
            Children = { steps.Toggles.Values },
            Adapt = static (bar, form) =>
                bar.Margin = new Edges(Top: form == ScreenForm.Upright ? EditorWidgets.BelowBars : Spacing.Large),
        };
    }

    /// <summary>
    /// The name is shown on desktop only, so elsewhere the icon has to do, with the full name in
    /// the tooltip. The tooltip's number is the enum's own value, not the position in Steps, so
    /// renumbering ExhibitionStep changes what authors read.
    /// </summary>
    private static Toggle StepToggle((ExhibitionStep Step, string Name, Icon Icon, string Info) entry) => new Toggle(entry.Name)
    {
        Flow = Flow.Row,
        Gap = Spacing.Small,
        Height = Spacing.Control,
        Padding = (14f, 0f),
        Radius = Radii.Control,
        SelectedColor = Palette.Accent,
        Children =
        {
            new Picture("Icon", entry.Icon, 20f),
            new Label("Text", entry.Name, TextStyles.Strong) { MaxLines = 1, ShownOn = ScreenForm.Desktop },
        },
    }.WithTooltip($"Step {(int)entry.Step}: {entry.Name}", entry.Info);

    private static GlassPanel DeveloperPanel(ExhibitionScene scene)
    {
        var choices = new ChoiceField("Exhibitions") { Grow = 1f };
        // Puts the caption and the option template in the same small style. The template must have
        // a Label named Text.
        choices.Caption!.Style = choices.OptionTemplate.Child<Label>("Text").Style = TextStyles.Caption;
        // The helper works on this very drop-down, and the Load button below calls its OnClick, so
        // the choice made here decides what is loaded.
        WWWHelper helper = scene.Controllers.Add(new WWWHelper { MDropdown = choices });
        // Starts hidden, in step with the Developer toggle being off. Alpha is raised to 1 so that
        // the scene does not show through. On desktop the left margin also leaves room for the 272
        // wide tool panel and a small gap, so both can be open together.
        return new GlassPanel("DeveloperPanel")
        {
            IsActive = false,
            Anchor = Anchor.TopEdge,
            MaxWidth = 900f,
            Color = Palette.Glass with { A = 1f },
            Shadow = Shadows.Floating,
            Adapt = static (panel, form) => panel.Margin = new Edges(
                Spacing.Large + (form == ScreenForm.Desktop ? EditorWidgets.PanelWidth + Spacing.Small : 0f),
                EditorWidgets.TopOfPanels(form),
                Spacing.Large),
            Children =
            {
                new Label("Title", "Test exhibitions", TextStyles.Heading),
                new Row("Choice")
                {
                    Gap = Spacing.Small,
                    Children = { choices, new TextButton("Load", "Load", Emphasis.Primary) { OnClick = helper.OnClick } },
                },
                Widgets.Caption("Hint", "Loading one replaces the exhibition that is open now."),
                new Label("Files", "Files", TextStyles.Heading) { Margin = new Edges(Top: Spacing.Medium) },
                new Row("Saving")
                {
                    Gap = Spacing.Small,
                    Children =
                    {
                        new TextButton("Sample", "Sample OBJ", Emphasis.Outlined) { Components = { new SaveFileToText() } },
                        new TextButton("Walkable", "Walkable area", Emphasis.Outlined)
                        {
                            OnClick = static () => SaveFileToText.ExportNavMeshObject("navMesh"),
                        },
                    },
                },
                Widgets.Caption("FilesHint", "Writes one triangle, or the area that visitors can walk, as an OBJ file."),
            },
        };
    }
}
