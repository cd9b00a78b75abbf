/*
 * Builds the Place step: a tab for each kind of exhibit, the page behind it, and a hint bar for
 * the time of placing. Apart from the display cases, each page has an ArtifactForm as a component.
 * Its example buttons call form.Place with ready data, while its Submit button calls form.Submit,
 * which works from the fields the page gave the form. Display cases skip the form and go straight
 * to the pool's ArtifactController. Tabs switch pages by setting IsActive, and a ToggleGroup keeps
 * the tabs to one choice.
 */
namespace Vistoran.Composition;

/// <summary>Step 3: a page for each kind of exhibit, with examples from the samples, and one for the display cases.</summary>
internal static class PlacingLayout
{
    /// <summary>
    /// File is a bare name; PicturePage turns spring-tide into samples/artworks/spring-tide.jpg.
    /// </summary>
    private static readonly (string Title, string File)[] Pictures =
    [
        ("Spring Tide", "spring-tide"), ("Ember", "ember"), ("Interchange", "interchange"),
        ("First Light", "first-light"), ("Lady Fern", "lady-fern"), ("Eclipse", "eclipse"),
    ];

    /// <summary>
    /// Order matters here: CasePage passes the position plus one as the number of the case, so
    /// Glass case is 1 and Panel on base is 8. Moving or inserting an entry changes which case the
    /// later tiles place.
    /// </summary>
    private static readonly (string Name, Icon Icon)[] Cases =
    [
        ("Glass case", Icons.GlassCase), ("Rack", Icons.Rack), ("Wall cabinet", Icons.WallCabinet),
        ("Wall shelf", Icons.WallShelf), ("Pedestal", Icons.Pedestal), ("White panel", Icons.WhitePanel),
        ("Grey panel", Icons.GreyPanel), ("Panel on base", Icons.PanelOnBase),
    ];

    public static void Wire(ExhibitionScene scene)
    {
        // The pages go into an array so that each is built once; the tabs and the panel below must
        // refer to the same Column objects.
        SceneObject layout = scene.Pool.MainController.ArtifactPlacementLayout;
        (Icon Icon, Column Page)[] kinds =
        [
            (Icons.Image, PicturePage()), (Icons.Cube, ModelPage()), (Icons.Video, VideoPage()),
            (Icons.Globe, WebPage()), (Icons.Text, TextPage()), (Icons.Case, CasePage(scene.Pool)),
        ];
        // Compares with the first entry so that the Picture tab starts on. Six tabs in three
        // columns make two lines.
        Column tabs = Grid("Kinds", columns: 3, kinds.Select(kind => Tab(kind.Icon, kind.Page, isOn: kind == kinds[0])));
        tabs.Components.Add(new ToggleGroup());
        EditorWidgets.ToolPanel(layout, "Exhibits", "Choose one, then click where it goes.")
            .Children.Add([tabs, .. kinds.Select(kind => kind.Page)]);
        AddHint(layout);
    }

    /// <summary>The line of help that shows while something follows the pointer.</summary>
    public static void AddHint(SceneObject layout)
    {
        // A row of its own, because PlacementHint is given these two shortcuts separately from the
        // bar that contains them.
        var aids = new Row("Aids")
        {
            Gap = Spacing.Large,
            Children = { Shortcut("Shift", "line up"), Shortcut("Shift F", "match size") },
        };
        // Hidden until something is being placed. It ignores the pointer so that it does not take
        // the click that is meant for the spot beneath it.
        var bar = new Toolbar("PlacementHint")
        {
            IsActive = false,
            IgnoresPointer = true,
            ShownOn = ScreenForm.Desktop,
            Anchor = Anchor.Top,
            Margin = new Edges(Top: EditorWidgets.BelowBars),
            Gap = Spacing.Large,
            Padding = (Spacing.Medium, Spacing.Small),
            Radius = Radii.Control,
            Children = { Shortcut("Click", "place"), aids, Shortcut("Esc", "cancel") },
        };
        layout.Children.Add(bar);
        layout.Add(new PlacementHint { Bar = bar, Aids = aids });

        static Row Shortcut(string keys, string effect) => new(keys)
        {
            Gap = 6f,
            Children =
            {
                new Panel("Keys")
                {
                    Wash = 0.14f,
                    Radius = 5f,
                    Padding = (6f, 1f),
                    Children = { new Label("Text", keys, TextStyles.CaptionStrong) },
                },
                Widgets.Caption("Effect", effect),
            },
        };
    }

    /// <summary>
    /// Takes the tab's name and title from the page's object, so the page called Model gets
    /// ModelTab.
    /// </summary>
    private static ToolToggle Tab(Icon icon, Column page, bool isOn)
    {
        // Set by hand to match the tab's first state; from then on OnValueChanged keeps the two
        // together.
        page.IsActive = isOn;
        return new ToolToggle(page.Object.Name + "Tab", icon, page.Object.Name)
        {
            Wash = 0.06f,
            IsOn = isOn,
            OnValueChanged = isChosen => page.IsActive = isChosen,
        };
    }

    private static Column PicturePage()
    {
        var form = new ArtifactForm { Kind = ArtifactType.Image };
        IEnumerable<Element> examples = Pictures.Select(example =>
        {
            string address = $"samples/artworks/{example.File}.jpg";
            // A Picture has no click of its own here, so a Button is added as a component to give
            // it one.
            var button = new Button { OnClick = Placing(form, example.Title, address) };
            return new Picture(example.Title)
            {
                Height = 58f,
                Radius = Radii.Small,
                Wash = 0.1f,
                Fit = PictureFit.Cover,
                Components = { new SamplePicture(address), button },
            }.WithTooltip(example.Title);
        });
        return AddressPage("Picture", form, "Address of a JPEG or PNG", "Hang picture", Grid("Examples", columns: 3, examples));
    }

    private static Column ModelPage()
    {
        var form = new ArtifactForm { Kind = ArtifactType.Object };
        return AddressPage(
            "Model",
            form,
            "Address of a GLB, glTF or OBJ",
            "Place model",
            Example(form, "Whirlwind", Icons.Cube, "samples/models/whirlwind.glb"),
            Example(form, "Rain Jar", Icons.Cube, "samples/models/rain-jar.obj"),
            Example(form, "Reed Bottle", Icons.Cube, "samples/models/reed-bottle.obj"));
    }

    private static Column VideoPage()
    {
        var form = new ArtifactForm { Kind = ArtifactType.Video };
        TextButton example = Example(form, "Slow Sea", Icons.Video, "samples/media/slow-sea.mp4");
        return AddressPage("Video", form, "Address of a video", "Hang screen", example);
    }

    private static Column WebPage()
    {
        // A web page hangs as a picture of itself, so the address asked for is that of an image,
        // as the example's .jpg shows.
        var form = new ArtifactForm { Kind = ArtifactType.Html };
        TextButton example = Example(form, "The catalogue", Icons.Globe, "samples/prints/web-page.jpg");
        return AddressPage("Web page", form, "Address of the page's picture", "Hang page", example);
    }

    private static Column TextPage()
    {
        var words = new TextField("Words", "A heading, or a few lines") { IsMultiLine = true, MinHeight = 88f };
        var form = new ArtifactForm { Kind = ArtifactType.Text, Content = words };
        // The middle size is the form's own starting size, so the Text chip is on at first and the
        // form needs no extra setting.
        Column sizes = Grid("Sizes", columns: 3, Size("Label", 40), Size("Text", form.Lettering.FontSize), Size("Title", 240));
        sizes.Components.Add(new ToggleGroup());
        var bold = new LabelledSwitch("Bold", "Bold")
        {
            OnValueChanged = isOn => form.Lettering.FontStyle = (int)(isOn ? FontStyle.Bold : FontStyle.Normal),
        };
        // Switching off sets the tint back to null, not to a dark colour, which leaves the letters
        // without a colour of their own.
        var light = new LabelledSwitch("Light", "White letters") { OnValueChanged = isOn => form.Tint = isOn ? "#FFFFFF" : null };
        return Page("Text", form, EditorWidgets.Section("Lettering", words, sizes, bold, light, Submit(form, "Put on a wall")));

        // Going from Label to Title, one chip turns off and another on, in either order. The chip
        // turning off writes back the present size, which changes nothing, and the one turning on
        // writes 240, so the result is 240 both ways.
        Chip Size(string name, int fontSize) => new(name, name)
        {
            IsOn = fontSize == form.Lettering.FontSize,
            OnValueChanged = isOn => form.Lettering.FontSize = isOn ? fontSize : form.Lettering.FontSize,
        };
    }

    private static Column CasePage(ControllerPool pool)
    {
        // The controller is looked up in the pool at the click, so it need not exist while the
        // page is built. Eight tiles in two columns make four lines.
        IEnumerable<Element> tiles = Cases.Select((kind, index) => new Button(kind.Name)
        {
            Flow = Flow.Column,
            Gap = Spacing.Tiny,
            Padding = Spacing.Small,
            Radius = Radii.Control,
            Wash = 0.06f,
            OnClick = () => pool.ArtifactController.StartDisplayPlacement(index + 1),
            Children =
            {
                new Picture("Icon", kind.Icon, 28f),
                new Label("Text", kind.Name, TextStyles.Caption) { MaxLines = 1, Alignment = TextAlignment.Center },
            },
        });
        return new Column("Case") { Children = { EditorWidgets.Section("Display cases", Grid("Cases", columns: 2, tiles)) } };
    }

    /// <summary>
    /// Fills the form's Content and Title before handing it to Page. Enter in either field does the
    /// same as the Submit button.
    /// </summary>
    private static Column AddressPage(string name, ArtifactForm form, string hint, string action, params Element[] examples)
    {
        form.Content = new TextField("Address", hint, isCompact: true) { OnSubmit = _ => form.Submit() };
        form.Title = new TextField("Title", "Title", isCompact: true) { OnSubmit = _ => form.Submit() };
        return Page(
            name,
            form,
            EditorWidgets.Section("Examples", examples),
            EditorWidgets.Section("Your own", form.Content, form.Title, Submit(form, action)));
    }

    /// <summary>
    /// The form sits on the page as a component, so it belongs to the same object that the tab
    /// shows and hides.
    /// </summary>
    private static Column Page(string name, ArtifactForm form, params Element[] sections) =>
        new(name) { Gap = Spacing.Large, Components = { form }, Children = { sections } };

    private static TextButton Submit(ArtifactForm form, string text) =>
        new("Submit", text, icon: Icons.Plus) { Height = Spacing.CompactControl + 4f, OnClick = form.Submit };

    private static TextButton Example(ArtifactForm form, string title, Icon icon, string address) => new(title, title, icon: icon)
    {
        Justify = Align.Start,
        Height = Spacing.CompactControl,
        OnClick = Placing(form, title, address),
    };

    // The sample models were made at their true size.
    private static Action Placing(ArtifactForm form, string title, string address) =>
        () => form.Place(new ArtifactData { Title = title, Uri = address, ScaleX = 1f, ScaleY = 1f, ScaleZ = 1f });

    /// <summary>
    /// Cuts the cells into lines of the given number of columns. The cells are gone through once,
    /// which matters because callers pass lazy queries that create new elements each time they are
    /// run.
    /// </summary>
    private static Column Grid(string name, int columns, params IEnumerable<Element> cells)
    {
        var grid = new Column(name) { Gap = 6f };
        foreach (Element[] line in cells.Chunk(columns))
        {
            // Equal growth shares a line evenly among its cells. A short last line is not padded:
            // with seven cells in three columns, the seventh would fill the whole width.
            Array.ForEach(line, cell => cell.Grow = 1f);
            grid.Children.Add(new Row("Line") { Gap = grid.Gap, Children = { line } });
        }

        return grid;
    }
}
