/*
 * Compares what the interface paints when it reuses earlier work with what a full painting gives,
 * and checks the bounds of text in the world. Two tests apply a list of changes in order, each on
 * top of the state left by the one before, and compare two bitmaps byte by byte. Another watches
 * the overlay's version and the allocations of idle frames. The rest probe single pixels of a
 * picture or the measurements of a TextMesh.
 */
using SkiaSharp;
using Vistoran.Platform.Interface;
using Vistoran.Platform.Rendering;
using static Vistoran.Platform.Tests.Interface.LayoutTests;

namespace Vistoran.Platform.Tests.Interface;

public class PaintingTests
{
    [Fact]
    public void RepaintingOnlyWhatChangedLeavesNothingStale()
    {
        using var engine = new TestEngine();
        Screen.Current.Resize(400, 300);
        var label = new Label("Text", "one line");
        var box = new Panel("Box") { Height = 200f, Color = Color.Black };
        var scroll = new ScrollView("Scroll") { Height = 80f, Children = { new Label("Above", "above"), box } };
        var tween = new Tween { IsOpen = true, ClosedShift = Vector2.UnitX };
        var card = new Column("Card") { Anchor = Anchor.Top, Width = 120f, Color = Color.White, Shadow = new(20f, 8f, 0.5f) };
        card.Children.Add([label, scroll]);
        card.Components.Add(tween);
        SceneObject canvas = Show(card);
        // Taken while the canvas lives and kept in a local, because the last change destroys the
        // canvas and its pixels must still be cleared through the overlay.
        IScreenOverlay overlay = RenderWorld.Current.Overlays[0];
        using var kept = new SKBitmap(400, 300);
        using var fresh = new SKBitmap(400, 300);
        // Starts out blank, so the first changed area has to cover the whole card and not just the
        // label that changes.
        kept.Erase(SKColors.Empty);

        Action[] changes =
        [
            () => label.Text = "a text that takes several lines", () => scroll.Position = 10f, () =>
            card.Ink = new Color(1f, 0f, 0f),
            () => label.IsActive = false, tween.Close, tween.Open, () => box.ShownOn = ScreenForm.Desktop, canvas.Destroy,
        ];
        foreach (Action change in changes)
        {
            change();
            // Gives the tween time to run, so the changed area must cover both where the card was
            // and where it has gone, shadow included.
            engine.Run(0.3f);
            // The kept bitmap is painted first, as it needs the area gathered since its last
            // painting. Reading Value also demands that each change reports an area.
            Paint(kept, overlay.ChangedArea!.Value);
            Paint(fresh, SKRect.Create(400f, 300f));
            // Bytes may differ by up to 3, which lets blending and edge smoothing round
            // differently without hiding stale pixels.
            Assert.True(kept.Bytes.Zip(fresh.Bytes).All(pair => Math.Abs(pair.First - pair.Second) < 4),
                $"Change {changes.IndexOf(change)}");
        }

        void Paint(SKBitmap bitmap, SKRect area)
        {
            using var target = new SKCanvas(bitmap);
            // Clear respects the clip, so pixels outside the area keep their old content, and a
            // change that reports too small an area shows up as a difference.
            target.ClipRect(area);
            target.Clear();
            overlay.Paint(target);
        }
    }

    /// <summary>
    /// The card can keep its pixels while its parent moves, fades or changes ink, so several
    /// changes are made on the holder, outside the card. An offset of 7.3 at density 1.5 is 10.95
    /// pixels, which tests kept pixels at a fractional position.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void KeptPixelsFollowEveryChangeAsFreshPaintingDoes(float density)
    {
        using var engine = new TestEngine();
        Screen.Current.Resize(400, 300, density);
        var label = new Label("Text", "one line");
        var picture = new Picture("Picture") { Height = 40f };
        var card = new Column("Card") { Anchor = Anchor.Center, Width = 120f, Color = Color.White, Shadow = new(20f, 8f, 0.5f) };
        card.Children.Add([label, picture]);
        var holder = new Panel("Holder") { Children = { card } };
        Show(holder);
        byte[] red = ImageCodec.EncodePng(PixelTexture.Generate(8, 8, _ => new Color(1f, 0f, 0f)));

        Action[] changes =
        [
            () => holder.Offset = new Vector2(7.3f, 11f), () => label.Text = "another", () => label.Opacity = 0.5f,
            () => picture.Texture = ImageTexture.TryCreate(red), () => holder.Ink = new Color(0f, 0f, 1f),
            () => label.IsActive = false, () => holder.Opacity = 0.5f,
        ];
        foreach (Action change in changes)
        {
            card.KeepsPainting = true;
            // Fills the kept pixels with the state before the change, so that there is something
            // that could go stale.
            engine.PaintInterface().Dispose();
            change();
            // This painting is thrown away and the next one compared, so the comparison sees what
            // is reused after the change has been taken up.
            engine.PaintInterface().Dispose();
            using SKBitmap kept = engine.PaintInterface();
            card.KeepsPainting = false;
            using SKBitmap fresh = engine.PaintInterface();
            Assert.True(kept.Bytes.Zip(fresh.Bytes).All(pair => Math.Abs(pair.First - pair.Second) < 4),
                $"Change {changes.IndexOf(change)}");
        }
    }

    [Fact]
    public void ASteadyFrameAllocatesAndRepaintsNothing()
    {
        using var engine = new TestEngine();
        Show(new Button("Go") { Children = { new Label("Text", "Go") } });
        engine.MovePointer(new Vector2(100f, 100f));
        // Lets the hover state and first painting settle, since those frames may allocate and
        // raise the version.
        engine.Step(3);

        long version = RenderWorld.Current.Overlays[0].Version;
        engine.AssertFramesAllocateNothing();

        Assert.Equal(version, RenderWorld.Current.Overlays[0].Version);
    }

    [Fact]
    public void APictureShowsOnceDecodedAndFillsClockwise()
    {
        using var engine = new TestEngine();
        byte[] red = ImageCodec.EncodePng(PixelTexture.Generate(8, 8, _ => new Color(1f, 0f, 0f)));
        Show(new Picture("Picture") { Texture = ImageTexture.TryCreate(red), Fit = PictureFit.Cover, FillAmount = 0.25f });

        using SKBitmap painted = engine.PaintInterface(ground: 0xFF000000);
        // A quarter filled clockwise from the top covers the upper right of the 1280 by 720
        // screen. Bitmap y grows downwards, so y = 50 is red and y = 700 shows the black ground.
        // Filling the other way would leave both black.
        Assert.Equal((SKColors.Red, SKColors.Black), (painted.GetPixel(1200, 50), painted.GetPixel(1200, 700)));
    }

    [Fact]
    public void WorldTextKnowsItsBoundsWithoutAWindow()
    {
        using var engine = new TestEngine();
        SceneObject template =
            new("Text") { Components = { new TextMesh { Text = "Hall", FontSize = 10, Anchor = Anchor.TopLeft } } };
        TextMesh text = template.Instantiate().Require<TextMesh>();
        Bounds before = text.Bounds;
        // Anchored at its top left, the text grows right and down from the origin, so its least x
        // and greatest y are 0.
        Assert.Equal((0f, 0f), (before.Min.X, before.Max.Y));
        Assert.InRange(before.Size.Y, 1f, 1.5f);

        (text.Text, text.FontSize, text.LineSpacing, text.FacesForward) = ("Hall\nHall", 20, float.NaN, true);
        // Facing forward mirrors the text, so it now reaches to negative x, twice as far because
        // the size doubled.
        Assert.Equal(-2f * before.Max.X, text.Bounds.Min.X, 0.001f);
        // A second line adds 1.2 units at size 10, and size 20 doubles the sum. A line spacing of
        // NaN must leave that distance as it is.
        Assert.Equal(2f * (before.Size.Y + 1.2f), text.Bounds.Size.Y, 0.05f);
    }
}
