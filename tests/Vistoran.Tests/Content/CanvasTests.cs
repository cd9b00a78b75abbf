/*
 * Checks how a picture on a wall is built: the way its image and frame face, its frame textures,
 * its shadow, its loading indicator, its thickness and what it overlaps. Each test opens a
 * one-room visit of its own, with the picture at a fixed centre, and then reads the scene objects
 * or calls the canvas directly. The expected positions and sizes follow from that centre and from
 * the scale in the record, so changing either moves them.
 */
namespace Vistoran.Tests.Content;

public sealed class CanvasTests
{
    private static readonly Vector3 Centre = new(0f, 1.7f, 4.89f);

    [Fact]
    public void APictureAndItsFrameAreUprightAndUnmirroredForTheVisitor()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("dawn", Centre, 180f, record => record.FrameType = 2));
        SceneObject body = app.Pool.ArtifactController.PaintingList[0].Body!;

        // Seen along +z, the top right of each texture must lie towards +x and +y.
        (string Path, Vector2 TopRight)[] expected =
        [
            ("CanvasImage", new(0.75f, 0.5f)), ("CanvasFrame/top", new(0.75f, 0.6f)), ("CanvasFrame/left", new(-0.75f, 0.5f)),
            ("CanvasFrame/top_right", new(0.85f, 0.6f)), ("CanvasFrame/bottom_left", new(-0.75f, -0.5f)),
        ];
        foreach ((string path, Vector2 topRight) in expected)
        {
            Mesh mesh = body.Child(path).Require<MeshRenderer>().Mesh!;
            // The vertex with texture coordinates (1, 1) carries the texture's top right. On a
            // mirrored image it would come out at x = -0.75. A negative z means that it lies on
            // the visitor's side of the centre.
            Vector3 corner = body.Child(path).ToWorldPoint(mesh.Positions[Array.IndexOf(mesh.Uvs, Vector2.One)]) - Centre;
            Assert.True(Vector2.Distance(corner.AsVector2(), topRight) < 1e-3f && corner.Z < 0f, $"{path} is at {corner}.");
        }
    }

    [Fact]
    public void EveryStyleHasItsEightTexturesAndAShadowThatFits()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("dawn", Centre, 180f, record => record.ScaleX = 1f));
        CanvasUtilities canvas = app.Find<CanvasUtilities>();
        Assert.Equal(4.96f, canvas.CanvasShadow!.Require<SpriteRenderer>().Size.X, 3);

        HashSet<Texture> textures = [];
        for (int style = 1; style <= 8; style++)
        {
            canvas.RemoveFrame();
            canvas.AddFrame(style);
            // A set keeps each texture once, so 8 styles of 8 parts reach 64 only if no two parts
            // or styles share one.
            textures.UnionWith(canvas.CanvasFrame.GetAllInChildren<Renderer>().Select(part => part.SharedMaterial.MainTexture!));
        }

        Assert.Equal(64, textures.Count);
        // After eight changes of frame a single sprite is left, so no earlier shadow stayed
        // behind.
        Assert.Equal(5.832f, Assert.Single(canvas.Object.GetAllInChildren<SpriteRenderer>()).Size.Y, 3);
        // The shadow lies 0.005 beyond the picture's centre at 4.89, on the side away from the
        // visitor.
        Assert.Equal(4.895f, canvas.CanvasShadow.Position.Z, 4);
    }

    [Fact]
    public void ShadowsShareTheOverlayMaterialAndGlassAndLetteringAreDrawnOverThem()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("dawn", Centre, 180f)
            .With(exhibition => exhibition.DisplayCases = [new() { Type = 1, Position = "(0, 0, 2)", Rotation = "(0, 0, 0, 1)" }]));
        Material shadows = app.Pool.MaterialController.ShadowMaterial!;
        SceneObject displayCase = app.Pool.ArtifactController.ActiveDisplayCases[0].Body!;
        SpriteRenderer[] painted = [app.Find<CanvasUtilities>().CanvasShadow!.Require<SpriteRenderer>(),
            .. displayCase.GetAllInChildren<SpriteRenderer>()];

        Assert.Equal(MaterialController.OverlayQueue, shadows.RenderQueue);
        // Makes sure that the display case brought shadows of its own. Without them the next check
        // would cover the picture's shadow alone.
        Assert.True(painted.Length > 1);
        Assert.All(painted, shadow => Assert.Same(shadows, shadow.SharedMaterial));
        Material glass = displayCase.GetAllInChildren<Renderer>().Single(part => part.Object.Name == "Glass").SharedMaterial;
        Assert.True(glass.RenderQueue > shadows.RenderQueue);
        Assert.True(app.Pool.ArtifactController.TextTemplate.Require<TextMesh>().SharedMaterial.RenderQueue > shadows.RenderQueue);
    }

    [Fact]
    public void AHiddenCanvasTakesNoFrameAndCastsNoShadow()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom()
            .Picture("dawn", Centre, 180f, record => (record.FrameType, record.HasCanvas) = (3, false)));
        CanvasUtilities canvas = app.Find<CanvasUtilities>();

        canvas.RemoveFrame();
        canvas.AddFrame(1);

        // The image is the only renderer, so AddFrame added neither frame nor shadow while the
        // canvas was hidden.
        Assert.Same(canvas.CanvasImage, Assert.Single(canvas.Object.GetAllInChildren<Renderer>()).Object);
        app.Host.Call("ArtifactController.ShowPaintingCanvas", "lib-dawn");
        // Showing the canvas brings the other renderers in without another call to AddFrame.
        Assert.Equal(3, canvas.Object.GetAllInChildren<Renderer>().Count);
    }

    /// <summary>
    /// The sizes fit the width less 0.05, with 0.25 as the most: 0.25 gives 0.2, 0.3 just reaches
    /// 0.25, and 1.5 stays there.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.2f)]
    [InlineData(0.3f, 0.25f)]
    [InlineData(1.5f, 0.25f)]
    public void TheLoadingIndicatorShrinksOnlyToFitASmallCanvas(float width, float size)
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("dawn", Centre, 180f, record => record.ScaleX = width));
        CanvasUtilities canvas = app.Find<CanvasUtilities>();

        canvas.ShowLoader();

        SceneObject loader = Assert.Single(canvas.LoaderPlaceholder.Children);
        // The image is switched off while the indicator shows, and HideLoader must bring it back.
        Assert.False(canvas.CanvasImage.IsActive);
        Assert.Equal(size, loader.WorldScale.X, 4);
        Assert.True(Vector3.Distance(canvas.LoaderPlaceholder.Position, loader.Position) < 1e-5f);
        canvas.HideLoader();
        Assert.True(canvas.CanvasImage.IsActive);
    }

    [Fact]
    public void ACanvasStaysThinAndKnowsWhatOverlapsIt()
    {
        using var app =
            TestApp.Visiting(TestDocument.OneRoom().Picture("a", Centre, 180f).Picture("b", Centre with { X = 1f }, 180f));
        (SceneObject a, SceneObject b) =
            (app.Pool.ArtifactController.PaintingList[0].Body!, app.Pool.ArtifactController.PaintingList[1].Body!);
        // Both pictures are 1.5 wide and their centres 1 apart, so they overlap by 0.5.
        Assert.Contains(b, a.Require<CanvasUtilities>().Collisions);

        // At a width of 0.2, "b" begins at x = 0.9, clear of the edge of "a" at 0.75. The depth of
        // 1 is asked for so that the steps can bring it down to 0.03 while width and height stay.
        b.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        app.Step(3);

        Assert.Equal(new Vector3(0.2f, 0.2f, 0.03f), b.LocalScale);
        Assert.DoesNotContain(b, a.Require<CanvasUtilities>().Collisions);
    }
}
