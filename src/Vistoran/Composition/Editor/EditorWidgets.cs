namespace Vistoran.Composition;

/// <summary>The pieces that the editor's panels are made of.</summary>
public static class EditorWidgets
{
    /// <summary>Where panels start, below the bars along the top of the screen.</summary>
    public const float BelowBars = Spacing.Large + Spacing.Control + Spacing.Medium + Spacing.Small;

    public const float PanelWidth = 272f;

    private const float UprightPanelHeight = 220f;

    /// <summary>An upright phone needs two rows of bars.</summary>
    public static float TopOfPanels(ScreenForm form) => form == ScreenForm.Upright ? 2f * BelowBars - Spacing.Large : BelowBars;

    public static T WithTooltip<T>(this T element, string title, string info = "", string shortcuts = "")
        where T : Element
    {
        element.Components.Add(new Tooltip { Title = title, Info = info, Shortcuts = shortcuts });
        return element;
    }

    /// <summary>Gives a step's layout its panel at the side of the screen, and returns the scrolling column inside it.</summary>
    public static ScrollView ToolPanel(SceneObject layout, string title, string hint)
    {
        var tools = new ScrollView("Tools")
        {
            Flow = Flow.Column,
            Gap = Spacing.Large,
            Padding = Spacing.Large,
            Children =
            {
                new Column("Header")
                {
                    Gap = Spacing.Tiny,
                    ShownOn = ScreenForm.Desktop,
                    Children = { new Label("Title", title, TextStyles.Heading), Widgets.Caption("Hint", hint) },
                },
            },
        };
        layout.Children.Add(new Column("ToolPanel")
        {
            Children = { new GlassPanel("Card") { Padding = 0f, Children = { tools } } },
            Adapt = static (panel, form) =>
            {
                bool isUpright = form == ScreenForm.Upright;
                (panel.Anchor, panel.Justify) = isUpright ? (Anchor.BottomEdge, Align.End) : (Anchor.LeftEdge, Align.Start);
                (panel.Width, panel.Height) = (isUpright ? null : PanelWidth, isUpright ? UprightPanelHeight : null);
                panel.Margin = new Edges(Spacing.Large, BelowBars, Spacing.Large, BelowBars);
            },
        });
        return tools;
    }

    /// <summary>Controls under a small heading.</summary>
    public static Column Section(string heading, params IEnumerable<Element> controls) =>
        new(heading) { Gap = Spacing.Small, Children = { Widgets.Overline(heading), controls } };

    /// <summary>A panel for the inspector, hidden until something calls for it.</summary>
    public static GlassPanel InspectorPanel(string name, string title, params IEnumerable<Element> controls) =>
        new(name) { IsActive = false, Children = { new Label("Title", title, TextStyles.Heading), controls } };
}
