/*
 * Checks the sizes and places that the layout gives to rows, wrapped text, adaptive boxes and
 * pop-ups. Each test builds elements, shows them on a canvas and compares sizes or screen
 * rectangles with numbers worked out by hand. Sizes are in units, while ScreenRect is in pixels
 * with y growing upwards, so the screen's density and height enter into the latter. Show also
 * serves the other interface tests.
 */
using Vistoran.Platform.Interface;

namespace Vistoran.Platform.Tests.Interface;

public class LayoutTests
{
    [Fact]
    public void ARowSharesItsRoomAndClosesTheGapOfAHiddenChild()
    {
        using var engine = new TestEngine();
        Screen.Current.Resize(800, 600, density: 2f);
        Panel first = new("First") { Width = 50f, Height = 20f }, one = new("One") { Grow = 1f, Aspect = 2f };
        Panel two = new("Two") { Grow = 2f, Anchor = Anchor.Fill };
        Show(new Row("Row") { Anchor = Anchor.TopEdge, Height = 100f, Padding = 10f, Gap = 15f, Children = { first, one, two } });

        // 800 by 600 at density 2 is 400 by 300 units. The padding of 10 gives x = 20 pixels, and
        // the 40 pixel high panel is centred in a row spanning y 400 to 600, hence 480.
        Assert.Equal(new Rect(20f, 480f, 100f, 40f), first.ScreenRect);
        // Padding leaves 380 units; less the fixed 50 and two gaps of 15, 300 remain to be shared
        // 1 to 2. Aspect 2 makes the first share 100 by 50, while Fill takes the inner height of
        // 80.
        Assert.Equal(new Vector2(100f, 50f), one.Size, IsNear);
        Assert.Equal(new Vector2(200f, 80f), two.Size, IsNear);

        first.IsActive = false;
        one.Object.Destroy();
        Assert.Equal(new Vector2(380f, 80f), two.Size);
    }

    [Theory]
    [InlineData("short", 1)]
    [InlineData("several words that need two lines", 2)]
    [InlineData("one\n\nthree", 3)]
    [InlineData("Mmmmmmmmmmmmmmm", 2)]
    [InlineData("東京の美術館で開かれる展覧会", 2)]
    public void APanelGrowsWithItsWrappedText(string text, int lines)
    {
        using var engine = new TestEngine();
        var label = new Label("Text", style: new TextStyle(16f, LineHeight: 1.25f));
        var icon = new Panel("Icon") { Width = 40f };
        var row = new Row("Row") { Anchor = Anchor.Center, MaxWidth = 200f, Padding = 5f, Children = { label, icon } };
        Show(row);
        engine.Step();

        label.Text = text;
        // A line is 16 × 1.25 = 20 high and the padding adds 10. The text has 200 - 10 - 40 = 150
        // units to wrap in, so long words and text without spaces must break too, and an empty
        // line counts. The size is read without another step.
        Assert.Equal(lines * 20f + 10f, row.Size.Y);
        Assert.InRange(icon.ScreenRect.Max.X, 0f, row.ScreenRect.Max.X);

        label.MaxLines = 1;
        Assert.Equal((30f, lines > 1), (row.Size.Y, label.IsCutShort));
    }

    [Fact]
    public void ACopyAdaptsToEachShapeOfScreen()
    {
        using var engine = new TestEngine();
        Panel template = new("Box")
        {
            Anchor = Anchor.TopLeft,
            Adapt = (box, form) => box.Flow = form == ScreenForm.Upright ? Flow.Column : Flow.Wrap,
            Children = { Square(ScreenForm.Any), Square(ScreenForm.Any), Square(ScreenForm.Desktop) },
        };
        Panel copy = template.CopyInto(Show());

        // Two squares show on the phone shapes and three on the others. At 700 wide only two of
        // 250 fit side by side, so the third wraps and gives 500 by 500.
        foreach ((int width, int height, Vector2 size) in new (int, int, Vector2)[]
        {
            (390, 844, new(250f, 500f)), (844, 390, new(500f, 250f)), (700, 720, new(500f, 500f)), (1280, 720, new(750f, 250f))
        })
        {
            Screen.Current.Resize(width, height);
            Assert.Equal(size, copy.Size);
        }

        static Panel Square(ScreenForm forms) => new("Square") { Width = 250f, Height = 250f, ShownOn = forms };
    }

    [Fact]
    public void APopUpStaysOnTheScreen()
    {
        using var engine = new TestEngine();
        var popup = new Panel("Popup") { Width = 200f, Height = 100f };
        Show(popup);

        // The second argument's y of 1 puts the whole height above the point. With 0 it hangs
        // below: 5 - 100 = -95 is pushed back to 0, and x stops at 1280 - 200 = 1080.
        popup.PlaceAt(new Vector2(400f, 300f), new Vector2(0.5f, 1f));
        Assert.Equal(new Rect(300f, 300f, 200f, 100f), popup.ScreenRect);
        popup.PlaceAt(new Vector2(1e30f, 5f), Vector2.Zero);
        Assert.Equal(new Rect(1080f, 0f, 200f, 100f), popup.ScreenRect);
    }

    /// <summary>
    /// Spawns the elements on a new canvas and returns its object, so that a caller can destroy it.
    /// Without arguments it gives an empty canvas to copy into.
    /// </summary>
    internal static SceneObject Show(params Element[] elements) =>
        new Canvas("Canvas") { Children = { elements } }.Object.Spawn();

    /// <summary>
    /// Absorbs the rounding of shares that are computed in floats.
    /// </summary>
    private static bool IsNear(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
}
