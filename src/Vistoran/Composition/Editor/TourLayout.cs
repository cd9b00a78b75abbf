/*
 * Assembles the guided tour step around two components on the storytelling layout: a TourList for
 * the stops and a StopForm for the selected one. Wire creates each component first, then builds
 * the controls that call it and stores in it the controls it has to reach. The form's controls end
 * up in two places: its text and times in the tool panel, its preview and commands in the scene's
 * inspector.
 */
namespace Vistoran.Composition;

/// <summary>Step 4: the list of stops, and the selected stop with the view from it.</summary>
internal static class TourLayout
{
    /// <summary>
    /// Shared ending of both time tooltips.
    /// </summary>
    private const string Unplayed = "Only saved: this player paces itself by the text and its recording.";

    public static void Wire(ExhibitionScene scene)
    {
        // The pool's main controller and its layout must be set before Wire runs, since everything
        // else hangs from this object.
        SceneObject layout = scene.Pool.MainController.StoryTellingLayout;
        Label empty = Widgets.Caption("Empty", "No stops yet. Add one, then click on the floor where the visitor should stand.");
        var rows = new Column("Stops") { Gap = 2f, Children = { empty } };
        // The empty note is handed over twice, as a child of the rows and as EmptyNote, so the
        // list can address it apart from the stops.
        TourList list = layout.Add(new TourList { Rows = rows, RowTemplate = StopRow(), EmptyNote = empty });
        // Preview is set here because StopPanel reads it for its picture. 480 by 270 is 16:9, the
        // aspect that picture asks for; change both together or the view is distorted.
        StopForm form = layout.Add(new StopForm { Preview = new RenderTexture(480, 270) });
        (form.Fields, form.Panel) = (StopFields(form), StopPanel(form));
        var add = new TextButton("AddStop", "Add a stop", icon: Icons.Plus) { Height = 38f, OnClick = list.AddStop };
        EditorWidgets.ToolPanel(layout, "Guided tour", "Turn a stop to aim its view.").Children.Add([add, rows, form.Fields]);
        scene.Inspector.Children.Add(form.Panel);
        PlacingLayout.AddHint(layout);
    }

    /// <summary>
    /// Builds the template that TourList receives for its rows. Both labels are called "Text", the
    /// number's one level deeper inside "Number", so a search by name has to start from the right
    /// parent.
    /// </summary>
    private static Toggle StopRow() => new("Stop")
    {
        Flow = Flow.Row,
        Gap = 10f,
        Height = Spacing.CompactControl,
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

    /// <summary>
    /// Fills Description, TravelTime and WaitTime on the form as a side effect, and returns the
    /// column that Wire stores as Fields.
    /// </summary>
    private static Column StopFields(StopForm form)
    {
        form.Description =
            new TextField("Narration", "What the visitor is told", isCompact: true) { IsMultiLine = true, Height = 86f };
        form.TravelTime = new TextField("TravelTime", isCompact: true) { Width = 56f };
        form.WaitTime = new TextField("WaitTime", isCompact: true) { Width = 56f };
        var times = new Row("Times")
        {
            Gap = 6f,
            Children =
            {
                Widgets.Caption("Walk", "Walk (s)"),
                form.TravelTime.WithTooltip("Travel time", $"Seconds for the way here. {Unplayed}"),
                Widgets.Spacer(),
                Widgets.Caption("Stay", "Stay (s)"),
                form.WaitTime.WithTooltip("Waiting time", $"Seconds at the stop. {Unplayed}"),
            },
        };
        // The column starts inactive, so the fields stay hidden until something activates it.
        return new Column("StopFields")
        {
            IsActive = false,
            Gap = 6f,
            Children = { form.Description, times },
        };
    }

    /// <summary>
    /// Only reads the form: its preview texture and its methods. Earlier and Later share Shift and
    /// differ in sign, -1 against 1, which is why they need lambdas while Move and Remove bind
    /// directly.
    /// </summary>
    private static GlassPanel StopPanel(StopForm form) => EditorWidgets.InspectorPanel(
        "StopPanel",
        "View from this stop",
        new Picture("Preview") { Texture = form.Preview, Aspect = 16f / 9f, Radius = Radii.Small, IsLive = true },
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
        });

    /// <summary>
    /// The click handler is set before WithTooltip, whose result is what the caller gets and places
    /// in the row.
    /// </summary>
    private static IconButton Command(string name, Icon icon, string tip, Action act) =>
        new IconButton(name, icon, Emphasis.Soft, Spacing.CompactControl) { OnClick = act }.WithTooltip(tip);
}
