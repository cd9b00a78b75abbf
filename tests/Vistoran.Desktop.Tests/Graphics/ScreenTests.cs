/*
 * Checks how cameras, overlays and render textures come together on the screen, and how seldom
 * they are redrawn. The Patch overlay counts its paintings and lets a test set its version and
 * changed area by hand. ReadScreen takes a pixel of the frame that Step left behind, while Look
 * asks the renderer for a capture.
 */
using SkiaSharp;
using Vistoran.Platform.Rendering;
using static Vistoran.Desktop.Tests.Graphics.DrawingEngine;
using GL = Silk.NET.OpenGL.GL;
using GLEnum = Silk.NET.OpenGL.GLEnum;

namespace Vistoran.Desktop.Tests.Graphics;

[Collection(DrawingEngine.Collection)]
public class ScreenTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void CamerasFillTheirViewportsInOrderUnderTheOverlay(int samples)
    {
        using var engine = new DrawingEngine(samples);
        Show(Unlit(Red));
        // The first camera's red square fills the whole screen, so green on the right proves that
        // the camera with the greater depth draws later. Its empty culling mask leaves it nothing
        // but its background.
        new SceneObject().Spawn().Add(new Camera
        {
            Depth = 1f,
            Viewport = new Rect(0.5f, 0f, 0.5f, 1f),
            CullingMask = LayerMask.None,
            Background = CameraBackground.Color,
            BackgroundColor = Green,
        });
        RenderWorld.Current.Overlays.Add(new Patch { Area = SKRect.Create(100f, 50f), Color = new SKColor(0, 0, 255, 128) });

        engine.Step();

        AssertColor(Red, ReadScreen(10, 10));
        AssertColor(Green, ReadScreen(200, 10));
        // Skia counts rows from the top and OpenGL from the bottom, so this is the patch's bottom
        // right pixel. An alpha of 128 mixes blue and red about half and half.
        AssertColor(new Color(0.5f, 0f, 0.5f), ReadScreen(99, Size - 50));
    }

    [Fact]
    public void AnOverlayIsPaintedOnlyWhenItChangesAndASteadyFrameAllocatesNothing()
    {
        using var engine = new DrawingEngine();
        var patch = new Patch { Area = SKRect.Create(40f, 40f), Color = SKColors.Red };
        RenderWorld.Current.Overlays.Add(patch);
        SceneObject turning = Show(new Material { MainTexture = PixelTexture.Generate(2, 2, _ => Blue) }, distance: 4f);
        Show(new Material { Transparency = Transparency.Blended }, distance: 6f).Require<MeshRenderer>().Mesh = Primitives.Sphere;
        // First-time work such as uploads is done in these frames, before allocations are
        // measured.
        engine.Step(70);

        Allocation.AssertNone(() =>
        {
            // Turning the object gives every measured frame a new transform to work out.
            turning.Rotation *= Quaternion.Euler(0f, 1f, 0f);
            engine.Renderer.Draw();
        });

        Assert.Equal(1, patch.Paintings);
        (patch.ChangedArea, patch.Area, patch.Version) = (SKRect.Create(Size, 40f), SKRect.Create(216f, 0f, 40f, 40f), 1);
        // The changed area spans the full width, so it covers both the patch's old place, now
        // cleared, and its new one at 216 to 256.
        AssertColor(Color.Black, engine.Look(0.1f, 0.9f));
        AssertColor(Red, engine.Look(0.9f, 0.9f));
    }

    [Fact]
    public void ACameraDrawsItsTargetOnlyWhileThatIsShownAndNoMoreOftenThanAsked()
    {
        using var engine = new DrawingEngine();
        var map = new RenderTexture(64, 64);
        (engine.Camera.Target, engine.Camera.RedrawInterval) = (map, 1f);
        SceneObject upperHalf = Show(Unlit(Red));
        // The square is 0.577 high from centre to edge, so a lift of 0.6 leaves the lower half of
        // the picture to the background.
        upperHalf.Position += Vector3.Up * 0.6f;
        engine.Step(3);
        Assert.Null(engine.Renderer.Textures.Keep(map).Best);

        RenderWorld.Current.Overlays.Add(
            new Patch { LiveTextures = [new LiveTexture(map, SKRect.Create(Size, Size), CornerRadius: 60f)] });
        engine.Step();
        // The colour changes after the first drawing, so red on the screen shows that the
        // one-second interval holds back a redraw.
        upperHalf.Require<Renderer>().Material.Color = Green;
        AssertColor(Red, engine.Look(0.5f, 0.9f));
        AssertColor(Color.Black, engine.Look(0.5f, 0.1f));
        // This pixel is about 5 from both edges, outside the arc of the 60 pixel corner.
        AssertColor(Color.Black, engine.Look(0.02f, 0.98f));
        engine.Run(1.1f);
        AssertColor(Green, engine.Look(0.5f, 0.9f));
    }

    private static Color ReadScreen(int x, int y)
    {
        using var gl = GL.GetApi(GetProcAddress);
        gl.ReadPixels(x, y, 1, 1, GLEnum.Rgba, GLEnum.UnsignedByte, out uint pixel);
        Assert.Equal(GLEnum.NoError, gl.GetError());
        // GetBytes returns the bytes as OpenGL stored them in memory, red first.
        return new PixelTexture(1, 1, BitConverter.GetBytes(pixel)).GetPixel(0, 0);
    }

    private sealed class Patch : IScreenOverlay
    {
        public SKRect Area { get; set; }
        public SKColor Color { get; init; }
        public int Paintings { get; private set; }
        public long Version { get; set; }
        public SKRect? ChangedArea { get; set; }
        public IReadOnlyList<LiveTexture> LiveTextures { get; init; } = [];

        public void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = Color };
            canvas.DrawRect(Area, paint);
            Paintings++;
        }
    }
}
