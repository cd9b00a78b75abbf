/*
 * Checks that textures from files, pixels and painted canvases reach the screen upright, up to
 * date and within the memory budget. One picture and its PNG encoding are shared by the tests,
 * while each case has an engine of its own. Small scenes cover the looks and the updates; a walk
 * along twelve pictures covers streaming and release.
 */
using SkiaSharp;
using Vistoran.Platform.Rendering;
using static Vistoran.Desktop.Tests.Graphics.DrawingEngine;

namespace Vistoran.Desktop.Tests.Graphics;

[Collection(DrawingEngine.Collection)]
public sealed class TextureTests : IDisposable
{
    private static readonly Color Ochre = Color.FromRgb(0xC08A2B);

    // Ochre in the top left quarter.
    private static readonly PixelTexture Picture =
        PixelTexture.Generate(1024, 1024, uv => uv is { X: < 0.5f, Y: > 0.5f } ? Ochre : Blue);
    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay below Picture, and
    /// Picture below Ochre.
    /// </summary>
    private static readonly byte[] File = ImageCodec.EncodePng(Picture);

    private readonly DrawingEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("file")]
    [InlineData("pixels")]
    [InlineData("painted")]
    public void APictureIsUprightAndTrueToItsEdgesInTheVeryFirstCapture(string kind)
    {
        Show(Unlit(kind switch
        {
            "file" => ImageTexture.TryCreate(File)!,
            "pixels" => ImageCodec.Resize(Picture, 16, 16),
            _ => new PaintedTexture(
                10, 10, canvas => canvas.DrawImage(Picture.ToImage(), SKRect.Create(10f, 10f), SKSamplingOptions.Default)),
        }));

        // This close to the corner, filtering that wrapped round to the opposite edges would mix
        // in blue. The two blue checks after it rule out a flipped picture.
        AssertColor(Ochre, _engine.Look(0.005f, 0.995f));
        AssertColor(Blue, _engine.Look(0.25f, 0.25f));
        AssertColor(Blue, _engine.Look(0.75f, 0.75f));
    }

    [Fact]
    public void ChangedTexturesAreShownAndABrokenFileIsNot()
    {
        // The canvas callback captures this variable, so a new value shows once Invalidate causes
        // a repaint.
        SKColor paint = SKColors.Red;
        var painting = new PaintedTexture(4, 4, canvas => canvas.Clear(paint));
        var film = PixelTexture.Generate(1, 1, _ => Red);
        Material material = Show(Unlit(painting)).Require<Renderer>().Material;
        // Drawing the red state first makes the next look a test of updating rather than of a
        // first upload.
        _engine.Step();
        paint = SKColors.Blue;
        painting.Invalidate();
        AssertColor(Blue, _engine.Look());

        material.MainTexture = film;
        _engine.Step();
        film.SetPixel(0, 0, Green);
        AssertColor(Green, _engine.Look());

        // The PNG keeps everything up to its IDAT mark and continues with zeros, so its header is
        // readable but its pixels are not. Plain light grey is expected in its place.
        material.MainTexture =
            ImageTexture.TryCreate([.. File[..(File.AsSpan().IndexOf("IDAT"u8) + 4)], .. new byte[File.Length]]);
        AssertColor(new Color(0.8f, 0.8f, 0.8f), _engine.Look());
        _engine.AssertLogged("could not be decoded");
    }

    [Fact]
    public void AWalkPastManyPicturesKeepsEachSharpWithinTheBudgetAndLeavesNothingBehind()
    {
        // At four bytes a pixel, a picture 512 wide takes 1 MiB, so twelve of them can't fit into
        // these 4 MiB together.
        _engine.Renderer.Textures.Budget = 4 << 20;
        List<SceneObject> shown = [.. Enumerable.Range(0, 12).Select(i => Show(Unlit(ImageTexture.TryCreate(File)!), x: i * 3f))];
        shown.Add(Show(new Material(), distance: 3f, x: 1.5f));
        shown[^1].Require<MeshRenderer>().Mesh = Primitives.Sphere;
        foreach (SceneObject picture in shown[..12])
        {
            _engine.Camera.Object.Position = picture.Position with { Z = 0f };
            Texture texture = picture.Require<Renderer>().SharedMaterial.MainTexture!;
            // Sharp means a width of 512, twice the 256 pixels that the picture fills. Loading
            // takes several frames, hence the wait.
            _engine.RunUntil(() => _engine.Renderer.Textures.Keep(texture).Best?.Width == 2 * Size);
            Assert.InRange(_engine.Renderer.Textures.Bytes, 1, _engine.Renderer.Textures.Budget);
        }

        Assert.Equal(1, _engine.Renderer.Meshes.Count);
        shown.ForEach(picture => picture.Destroy());
        // Release is given frames to happen in, so the counts are awaited rather than checked at
        // once.
        _engine.RunUntil(() => _engine.Renderer.Textures.Count + _engine.Renderer.Meshes.Count == 0);
    }
}
