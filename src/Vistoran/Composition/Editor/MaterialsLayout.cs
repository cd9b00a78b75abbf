/*
 * Lays out the Decorate step: swatches for colours, samples for textures and buttons for themes.
 * Swatches and samples are toggles that put a tool of the MaterialController in hand, while themes
 * and All walls act at once. Wire builds the sections first, because Colors and Textures fill the
 * fields of the shared PaintBox, and then adds that box to the panel as a component. One
 * ToggleGroup spans the sections, so picking a texture lets go of a colour.
 */
namespace Vistoran.Composition;

/// <summary>The tools of step 2: colours, textures and themes.</summary>
internal sealed class MaterialsLayout(MaterialController materials)
{
    private const float SampleWidth = 40f, TextureWidth = 48f, Ring = 3f;

    /// <summary>
    /// Carries the author's own colour and texture: the fields to type in, and the toggles that
    /// start painting or texturing with what was typed.
    /// </summary>
    private readonly PaintBox _box = new();

    public static void Wire(ExhibitionScene scene)
    {
        var layout = new MaterialsLayout(scene.Pool.MaterialController);
        ScrollView tools = EditorWidgets.ToolPanel(
            scene.Pool.MainController.SpaceModificationLayout,
            "Decorate",
            "Pick a look and click a surface, or just click a wall to set its light.");
        tools.Children.Add([layout.Colors(), layout.Textures(), layout.Themes()]);
        // AllowsNone lets the author put a tool down without taking up another. The box goes on
        // only now, when its fields have been filled by the sections above.
        tools.Components.Add([new ToggleGroup { AllowsNone = true }, layout._box]);
    }

    /// <summary>A sample that gets a ring while it is in hand.</summary>
    private static Toggle Swatch(string name, float size, Panel sample)
    {
        (sample.Radius, sample.BorderWidth) = (Radii.Small - 1f, 1f);
        // Leaves a thin gap between the sample and the ring. The ring itself is the toggle's
        // padding of 3, coloured by SelectedColor.
        sample.Margin = 1f;
        return new Toggle(name)
        {
            Width = size,
            Height = size,
            Padding = Ring,
            Radius = Radii.Small + Ring,
            SelectedColor = Palette.Accent,
            Children = { sample },
        };
    }

    private static Panel Grid(IEnumerable<Element> cells, float gap = 0f) =>
        new("Samples") { Flow = Flow.Wrap, Gap = gap, Children = { cells } };

    private static TextButton SmallButton(string name, string text, Action act) => new(name, text)
    {
        Height = Spacing.CompactControl,
        Radius = Radii.Small,
        Padding = (10f, 0f),
        Label = { Style = TextStyles.CaptionStrong },
        OnClick = act,
    };

    /// <summary>
    /// Makes a toggle into a tool by giving it a ToolSwitch with the action that starts the tool,
    /// the one that stops whatever is in hand, and a test for whether anything is in hand. The test
    /// is a lambda, so it reads the controller's state when asked and not while the panel is built.
    /// </summary>
    private Toggle Tool(Toggle toggle, Action start)
    {
        toggle.Components.Add(new ToolSwitch(start, materials.StopEverything, () => materials.HasToolInHand));
        return toggle;
    }

    private Column Colors()
    {
        // Seven characters are the # and six digits, as in #D9C7A7.
        _box.ColorField = new TextField("ColorText", "#RRGGBB", isCompact: true) { Grow = 1f, CharacterLimit = 7 };
        _box.OwnColor = Tool(Swatch("OwnColor", SampleWidth, new Panel("Sample") { Color = Color.White }), _box.StartPainting)
            .WithTooltip("Your own colour", "Type it as six hexadecimal digits.");
        TextButton allWalls = SmallButton("AllWalls", "All walls", _box.PaintAllWalls)
            .WithTooltip("Paint all walls", "Every side without a texture takes this colour. This cannot be undone.");
        return EditorWidgets.Section(
            "Colours",
            Grid(Decor.Colors.Select(entry => ColorSwatch(entry.Name, Color.FromRgb(entry.Rgb)))),
            new Row("Own") { Gap = Spacing.Tiny, Children = { _box.OwnColor, _box.ColorField, allWalls } });
    }

    /// <summary>
    /// Each swatch keeps its own colour in the start action, so it does not depend on the text
    /// field.
    /// </summary>
    private Toggle ColorSwatch(string name, Color color) =>
        Tool(Swatch(name, SampleWidth, new Panel("Sample") { Color = color }), () => _box.StartPainting(color))
            .WithTooltip(name);

    private Column Textures()
    {
        _box.TextureField = new TextField("TextureAddress", "Address of a picture", isCompact: true) { Grow = 1f };
        _box.OwnTexture = Tool(IconSwatch("OwnTexture", SampleWidth, Icons.Link), _box.StartTexturing)
            .WithTooltip("Your own texture", "Type the address of a picture and press Enter.");
        // No address has been typed when the panel opens, so there is nothing yet to texture with.
        _box.OwnTexture.IsInteractable = false;
        Toggle remove = Tool(IconSwatch("NoTexture", TextureWidth, Icons.Eraser), materials.StartRemovingTexture)
            .WithTooltip("Remove texture", "Click a surface to make it plain again.");
        // The eraser comes last in the grid of ready textures and is 48 wide like them, while the
        // author's own texture has a row with its address field.
        return EditorWidgets.Section(
            "Textures",
            Grid([.. Decor.Textures.Select(entry => TextureSwatch(entry.Name, entry.Address)), remove]),
            new Row("Own") { Gap = Spacing.Tiny, Children = { _box.OwnTexture, _box.TextureField } });

        static Toggle IconSwatch(string name, float size, Icon icon) =>
            Swatch(name, size, new Panel("Sample") { Wash = 0.075f, Children = { new Picture("Icon", icon, 20f) } });
    }

    private Toggle TextureSwatch(string name, string address)
    {
        var sample = new Picture("Sample") { Wash = 0.075f, Fit = PictureFit.Cover, Components = { new SamplePicture(address) } };
        return Tool(Swatch(name, TextureWidth, sample), () => materials.StartWallTexturing(address)).WithTooltip(name);
    }

    private Column Themes() =>
        EditorWidgets.Section("Themes", Grid(Decor.Themes.Select(entry => ThemeButton(entry.Name, entry.Theme)), Spacing.Small));

    /// <summary>
    /// The theme is captured when the button is made and applied on click, without a tool in hand,
    /// so this button needs no ToolSwitch.
    /// </summary>
    private TextButton ThemeButton(string name, ColorThemeData theme)
    {
        TextButton button = SmallButton(name, name, () => materials.ApplyColorTheme(theme));
        (button.Width, button.Justify) = (116f, Align.Start);
        Picture dot = button.Child<Picture>("Icon");
        (dot.IsActive, dot.Width, dot.Height, dot.Radius, dot.BorderWidth) = (true, 16f, 16f, Radii.Pill, 1f);
        // The button's icon serves as a round dot in the theme's wall colour, #7A2E30 for Salon. A
        // missing or unreadable colour gives a white dot.
        dot.Color = Color.TryParseHtml(theme.InteriorWallMaterial?.ColorString, out Color walls) ? walls : Color.White;
        return button.WithTooltip(name, "Dresses the whole building at once. This cannot be undone.");
    }
}
