namespace Vistoran.Composition;

/// <summary>The pieces of the VR interface. A unit of theirs shows as about one pixel of an eye image 720 high.</summary>
internal static class VrPanels
{
    /// <summary>How far from the eyes the panels and the reticle float.</summary>
    public const float Distance = 1.5f;

    /// <summary>A target that an unsteady head can hold.</summary>
    public const float ButtonSize = 60f;

    public static TextStyle Heading => new(25f, FontWeight.SemiBold, 1.2f, -0.015f);
    public static TextStyle Body => new(19f, FontWeight.Regular, 1.36f);
    public static TextStyle Strong => new(19f, FontWeight.Medium, 1.3f);

    /// <summary>Near black and opaque, since small text must not compete with what shows through.</summary>
    public static Color Ground => Palette.Ink;

    public static WorldCanvas Sheet(string name, params SceneObject[] children) => new(name)
    {
        DrawsOverEverything = true,
        Ink = Palette.LightInk,
        Object = { Layer = Layers.Interface },
        Children = { children },
    };

    /// <summary>A hidden object that holds canvases up for reading.</summary>
    public static SceneObject Placard(string name, Placard placard, params SceneObject[] canvases) => new(name)
    {
        IsActive = false,
        Components = { placard },
        Children = { (placard.Sheet = new SceneObject("Sheet") { Children = { canvases } }) },
    };

    public static VRArtifactPopupView Popup(string name, out Button close)
    {
        close = new IconButton("Close", Icons.Close, Emphasis.Soft, ButtonSize - 8f);
        var view = new VRArtifactPopupView
        {
            Title = new Label("Title", style: Heading) { MaxLines = 3, Grow = 1f },
            Description = new Label("Description", style: Body) { Opacity = 0.92f },
            LeftButton = new IconButton("Left", Icons.Left, Emphasis.Soft, ButtonSize),
            RightButton = new IconButton("Right", Icons.Right, Emphasis.Primary, ButtonSize),
            PageNumber = new Label("PageNumber", style: Strong) { Opacity = Palette.Muted },
        };
        view.DescriptionContainer = new Column("Text")
        {
            Gap = Spacing.Tiny,
            Children =
            {
                view.Description,
                new Panel("Spare") { Grow = 1f },
                new Row("Pages")
                {
                    Justify = Align.Center,
                    Gap = Spacing.Wide,
                    Children = { view.LeftButton, view.PageNumber, view.RightButton },
                },
            },
        };
        view.CanvasRect = Sheet(name, new GlassPanel("Card")
        {
            Width = 450f,
            Color = Ground,
            Radius = Radii.Sheet,
            Gap = Spacing.Small,
            Padding = new Edges(22f, Spacing.Large, 18f, Spacing.Large),
            Children = { new Row("Header") { Gap = Spacing.Small, Children = { view.Title, close } }, view.DescriptionContainer },
        });
        return view.CanvasRect.Object.Add(view);
    }
}
