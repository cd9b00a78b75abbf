/*
 * Creates the PopupController with everything it shows: small toolbars at a click, labels and
 * tooltips that float by the pointer, inspector panels for doors, wall sides and frames, and the
 * tools' cursors. Wire makes the controller first, since the buttons call its methods, then lets
 * four helpers fill in the panels. Only after that does it add them to the popup overlay or the
 * inspector and put the controller in the pool. LevelDesignComposition must have run before,
 * because the camera bar is fetched from its controller.
 */
namespace Vistoran.Composition;

/// <summary>The panels that a click opens, the labels that follow the pointer, and the tools' cursors.</summary>
internal static class PopupComposition
{
    private const float BrightestSide = 2f;

    public static void Wire(ExhibitionScene scene)
    {
        // Both paint cursors use this same point of the brush icon, so the cursor does not jump
        // when it changes from grey to the accent colour.
        var brushTip = new Vector2(3f, 21f);
        var popups = new PopupController
        {
            canvas = new Overlay("Popups", CanvasOrder.Popups),
            SwitchButton = scene.Pool.LevelDesignController.LevelDesignUI.Child("CameraModes"),
            PaintOffCursor = Icons.Brush.ToCursor(brushTip, Color.FromRgb(0x8A8782)),
            PaintOnCursor = Icons.Brush.ToCursor(brushTip, Palette.Accent),
            BuildCursor = Icons.Crosshair.ToCursor(new Vector2(12f), Palette.Ink),
            WallLengthInfo = PointerLabel("WallLengthInfo"),
            HoverTarget = PointerLabel("HoverTarget"),
            ArtifactPopup = ArtifactLabel(),
            Tooltip = TooltipPanel(),
        };
        // These four calls set the properties that the lists below read, so they have to come
        // first; a panel not yet made would go into the lists as null.
        AddClickOptions(popups, scene.Pool);
        AddDoorOptions(popups);
        AddSideOptions(popups);
        AddFrameOptions(popups);
        popups.canvas.Children.Add(
        [
            popups.WallClickOptions, popups.DoorClickOptions, popups.EntranceClickOptions, popups.GizmoClickOptions,
            popups.WallLengthInfo, popups.HoverTarget, popups.ArtifactPopup, popups.Tooltip,
        ]);
        // These three appear in the frame at the side of the screen, not at the pointer, so they
        // go to the inspector and not to the overlay.
        scene.Inspector.Children.Add([popups.DoorOptions, popups.TextureClickOption, popups.FrameOptions]);
        scene.Pool.PopupController = scene.Controllers.Add(popups);
        scene.Add(popups.canvas);
    }

    /// <summary>
    /// The delete actions look up StructureController in the pool at the click, so it may be set
    /// after this runs. Open and Done are bound straight to the PopupController, which already
    /// exists.
    /// </summary>
    private static void AddClickOptions(PopupController popups, ControllerPool pool)
    {
        popups.WallClickOptions = Options("WallClickOptions", "Delete wall", Icons.Trash, () =>
            pool.StructureController.DeleteSelectedWall());
        popups.DoorClickOptions = Options("DoorClickOptions", "Delete door", Icons.Trash, () =>
            pool.StructureController.DeleteSelectedDoor());
        popups.EntranceClickOptions = Options("EntranceClickOptions", "Open", Icons.DoorOpen, popups.OnDoorOpenClick);
        popups.GizmoClickOptions = Options("GizmoClickOptions", "Done", Icons.Check, popups.HidePopups);

        // The button is called DeleteWall in all four toolbars, whatever its text or action, so
        // tell them apart by the toolbar's name.
        static Toolbar Options(string name, string text, Icon icon, Action act) => new(name)
        {
            IsActive = false,
            Anchor = Anchor.TopLeft,
            Children = { new TextButton("DeleteWall", text, Emphasis.Quiet, icon) { OnClick = act } },
        };
    }

    private static void AddDoorOptions(PopupController popups)
    {
        // Both buttons begin without text. The controller gets the buttons, their labels and an
        // icon for each state, so that it can show what fits the selected door.
        var open = new TextButton("Open", "", icon: Icons.Door) { OnClick = popups.OnDoorOpenClick };
        var locked = new TextButton("Lock", "", icon: Icons.Lock) { OnClick = popups.OnDoorLockClick };
        (popups.DoorOpenButton, popups.DoorOpenText) = (open, open.Label);
        (popups.DoorLockedButton, popups.DoorLockedText) = (locked, locked.Label);
        (popups.doorOpen, popups.doorClosed) = (Icons.DoorOpen, Icons.Door);
        (popups.doorLocked, popups.doorUnlocked) = (Icons.Lock, Icons.Unlock);
        popups.DoorOptions = EditorWidgets.InspectorPanel(
            "DoorOptions",
            "Entrance",
            open.WithTooltip("Open or close", "Visitors find the door as you leave it."),
            locked.WithTooltip("Lock or unlock", "Visitors cannot move a locked door."));
    }

    private static void AddSideOptions(PopupController popups)
    {
        // The dial ends at BrightestSide, 2. SliderHandler is added to the dial itself, so it sits
        // on the same object as the value it deals with.
        popups.LightIntensitySlider = new Dial("Light", Icons.Light) { Max = BrightestSide };
        popups.LightIntensitySlider.Components.Add(new SliderHandler());
        popups.TilingX = new TextField("TilingX", "0", isCompact: true) { Width = 64f };
        popups.TilingY = new TextField("TilingY", "0", isCompact: true) { Width = 64f };
        Column tiling = EditorWidgets.Section("Tiling", Named("Across", popups.TilingX), Named("Up", popups.TilingY));
        // Lets the tiling fields take the width that the light dial leaves free in the row.
        tiling.Grow = 1f;
        popups.TextureClickOption = EditorWidgets.InspectorPanel(
            "TextureClickOption",
            "Wall side",
            new Row("Settings")
            {
                Gap = Spacing.Wide,
                ItemAlign = Align.Start,
                Children = { EditorWidgets.Section("Light", popups.LightIntensitySlider), tiling },
            },
            new TextButton("Reset", "Reset", icon: Icons.Reset) { OnClick = popups.ResetMaterialChanges }
                .WithTooltip("Reset", "Normal light, and one repeat of the texture every two metres."));

        // The spacer pushes the field to the right, so the fields for Across and Up line up
        // although their captions differ in length.
        static Row Named(string name, InputField field) =>
            new(name) { Children = { Widgets.Caption("Name", name), Widgets.Spacer(), field } };
    }

    private static void AddFrameOptions(PopupController popups)
    {
        // Goes to the controller alone and is not added to the overlay or the inspector here. It
        // holds a single frame button in the size for the chooser.
        popups.FrameCanvas = new Panel("FrameCanvas")
        {
            Children =
            {
                new Picture("FrameChangeButton")
                {
                    Width = 53f,
                    Height = 36f,
                    Radius = Radii.Small,
                    Fit = PictureFit.Cover,
                    BorderWidth = 1f,
                    Components = { new Button() },
                },
            },
        };
        // Two nested panels are both named Canvas, and the inner one wraps its children into
        // lines. Any lookup by name has to go through both levels. No frame is passed to
        // ChangeFrame as number 0.
        popups.FrameOptions = EditorWidgets.InspectorPanel(
            "FrameOptions",
            "Frame",
            new Panel("Canvas") { Children = { new Panel("Canvas") { Flow = Flow.Wrap, Gap = Spacing.Small } } },
            new TextButton("NoFrame", "No frame") { Height = Spacing.CompactControl, OnClick = () => popups.ChangeFrame(0) });
    }

    /// <summary>
    /// Ignores the pointer because such a label appears beside it; otherwise the label could cover
    /// what is being pointed at and end the hover that opened it.
    /// </summary>
    private static GlassPanel Floating(string name) =>
        new(name) { IsActive = false, Anchor = Anchor.TopLeft, IgnoresPointer = true, Radius = Radii.Small };

    /// <summary>
    /// Made without text, in a child named Text, and kept to one line so that it stays small beside
    /// the pointer.
    /// </summary>
    private static GlassPanel PointerLabel(string name)
    {
        GlassPanel label = Floating(name);
        label.Padding = (10f, 5f);
        label.Children.Add(new Label("Text", style: TextStyles.CaptionStrong) { MaxLines = 1 });
        return label;
    }

    /// <summary>
    /// The limits keep a long description from covering the view: at most 300 wide, two lines of
    /// title and six of description. Both labels start empty.
    /// </summary>
    private static GlassPanel ArtifactLabel()
    {
        GlassPanel label = Floating("ArtifactHoverLabel");
        (label.MaxWidth, label.Gap, label.Padding) = (300f, Spacing.Tiny, Spacing.Medium);
        label.Children.Add(new Label("Title", style: TextStyles.Strong) { MaxLines = 2 });
        label.Children.Add(new Label("Description", style: TextStyles.Caption) { MaxLines = 6, Opacity = Palette.Muted });
        return label;
    }

    /// <summary>
    /// The outer panel limits the width and carries the position, while the card inside draws the
    /// surface. Title, Info and Shortcuts match the three texts of the Tooltip component that
    /// EditorWidgets.WithTooltip attaches, of which the last two may be empty.
    /// </summary>
    private static Panel TooltipPanel() => new("Tooltip")
    {
        IsActive = false,
        IgnoresPointer = true,
        Anchor = Anchor.TopLeft,
        MaxWidth = 260f,
        Children =
        {
            new Card("Tooltip Rect")
            {
                Padding = (Spacing.Medium, Spacing.Small),
                Radius = Radii.Small,
                Shadow = Shadows.Floating,
                Children =
                {
                    new Column("Content")
                    {
                        Gap = 2f,
                        Children =
                        {
                            new Label("Title", style: TextStyles.CaptionStrong),
                            Widgets.Caption("Info"),
                            new Label("Shortcuts", style: TextStyles.CaptionStrong with { Size = 12f }),
                        },
                    },
                },
            },
        },
    };
}
