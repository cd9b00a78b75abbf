namespace Vistoran.Composition;

/// <summary>Step 4: the list of stops, and the selected stop with the view from it.</summary>
internal static class TourLayout
{
    public static void Wire(ExhibitionScene scene)
    {
        SceneObject layout = scene.Pool.MainController.StoryTellingLayout;
        var rows = new Column("Stops") { Gap = 2f };
        Label empty = Widgets.Caption("Empty", "No stops yet. Add one, then click on the floor where the visitor should stand.");
        TourList list = layout.Add(new TourList { Rows = rows, RowTemplate = StopRow(), EmptyNote = empty });
        EditorWidgets.ToolPanel(layout, "Guided tour", "Visitors are led from stop to stop. Turn a stop to aim its view.")
            .Children.Add([new TextButton("AddStop", "Add a stop", icon: Icons.Plus) { OnClick = list.AddStop }, empty, rows]);
        scene.Inspector.Children.Add(StopPanel(layout.Add(new StopForm())));
        PlacingLayout.AddHint(layout);
    }

    private static Toggle StopRow() => new("Stop")
    {
        Flow = Flow.Row,
        Gap = 10f,
        Height = 38f,
        Padding = (Spacing.Small, 0f),
        Radius = Radii.Small,
        SelectedColor = Palette.Accent,
        Children =
        {
            new Panel("Number")
            {
                Width = 24f,
                Height = 24f,
                Radius = Radii.Pill,
                Wash = 0.16f,
                Children = { new Label("Text", style: TextStyles.CaptionStrong) { Anchor = Anchor.Center } },
            },
            new Label("Text", style: TextStyles.Strong) { MaxLines = 1, Grow = 1f },
        },
    };

    private static GlassPanel StopPanel(StopForm form)
    {
        form.Preview = new RenderTexture(480, 270);
        form.Title = new TextField("StopTitle", "Title", isCompact: true);
        form.Description = new TextField("Narration", "What the visitor is told", isCompact: true) { IsMultiLine = true, Height = 54f };
        form.Recording = new TextField("Recording", "Address of an MP3 (optional)", isCompact: true);
        form.TravelTime = new TextField("TravelTime", isCompact: true) { Width = 56f };
        form.WaitTime = new TextField("WaitTime", isCompact: true) { Width = 56f };
        var panel = new GlassPanel("StopPanel")
        {
            IsActive = false,
            Gap = Spacing.Small,
            Children =
            {
                new Picture("Preview") { Texture = form.Preview, Aspect = 16f / 9f, Radius = Radii.Small, IsLive = true },
                form.Title,
                form.Description,
                form.Recording,
                new Row("Times")
                {
                    Gap = 6f,
                    Children =
                    {
                        Widgets.Caption("Walk", "Walk, s"),
                        form.TravelTime.WithTooltip("Travel time", "Seconds for the way here."),
                        Widgets.Spacer(),
                        Widgets.Caption("Stay", "Stay, s"),
                        form.WaitTime.WithTooltip("Waiting time", "Seconds before the tour moves on."),
                    },
                },
                new Row("Commands")
                {
                    Gap = 6f,
                    Children =
                    {
                        Command("Earlier", Icons.Up, "Earlier in the tour", () => form.Shift(-1)),
                        Command("Later", Icons.Down, "Later in the tour", () => form.Shift(1)),
                        Command("MoveStop", Icons.Pin, "Put it somewhere else", form.Move),
                        Widgets.Spacer(),
                        Command("RemoveStop", Icons.Trash, "Remove the stop", form.Remove),
                    },
                },
            },
        };
        form.Panel = panel;
        return panel;
    }

    private static IconButton Command(string name, Icon icon, string tip, Action act) =>
        new IconButton(name, icon, Emphasis.Soft, Spacing.CompactControl) { OnClick = act }.WithTooltip(tip);
}
