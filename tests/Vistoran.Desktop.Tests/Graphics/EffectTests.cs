/*
 * Checks floor reflections and post-processing by building scenes from unlit boxes and reading
 * back pixels. Both tests capture the picture with an effect off and on, so the difference is due
 * to the effect and not to the scene. Each test method gets a fresh engine, because xUnit creates
 * and disposes the class per case.
 */
using Vistoran.Platform.Rendering;
using static Vistoran.Desktop.Tests.Graphics.DrawingEngine;

namespace Vistoran.Desktop.Tests.Graphics;

[Collection(DrawingEngine.Collection)]
public sealed class EffectTests : IDisposable
{
    private readonly DrawingEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(Antialiasing.None)]
    [InlineData(Antialiasing.FastApproximate)]
    public void AFloorMirrorsWhatIsAboveItOnTheSameSideAndNothingBelowIt(Antialiasing antialiasing)
    {
        _engine.Camera.Object.Add(new PostProcessLayer { Antialiasing = antialiasing });
        // The floor's top is at y = -1 (-1.5 plus half its height), which is the plane of the
        // mirror.
        PlanarReflection mirror = Box(Color.Black, new(0f, -1.5f, 5f), new(20f, 1f, 20f))
            .Add(new PlanarReflection { Strength = 1f });
        Box(Red, new(2f, 0f, 6f), new(1f, 2f, 0.1f));

        // A pillar through the floor, whose lower end stands between the mirrored eye and the red panel.
        Box(Green, new(0f, -2.9f, 1f), new(20f, 3.85f, 0.1f));
        // The panel's centre at height 0 is as far above the floor as -2 is below it, so its image
        // appears where that point would be seen.
        Vector3 image = _engine.Camera.WorldToViewportPoint(new Vector3(2f, -2f, 6f));
        AssertColor(Color.Black, _engine.Look(image.X, image.Y));

        mirror.IsReflecting = true;

        Assert.True(_engine.Look(image.X, image.Y) is { R: > 0.4f, G: < 0.02f });
        // The same spot on the other side stays black, so a reflection swapped left to right would
        // fail.
        AssertColor(Color.Black, _engine.Look(1f - image.X, image.Y));
    }

    [Fact]
    public void AntialiasingSoftensASlantedEdgeAndAProfileShadesTheCorners()
    {
        _engine.Camera.BackgroundColor = Color.White;
        // The tilt makes the edges cross pixel rows, which gives antialiasing steps to smooth.
        Box(Color.Black, new(0f, 0f, 4f), new(2f, 2f, 0f)).Rotation = Quaternion.Euler(0f, 0f, 12f);
        int plain = Greys();

        PostProcessLayer layer = _engine.Camera.Object.Add(new PostProcessLayer { Antialiasing = Antialiasing.FastApproximate });
        Assert.InRange(Greys(), plain * 1.2, plain * 4);

        _engine.Camera.Object.Add(new PostProcessVolume { Profile = new PostProcessProfile(0.2f, Vignette: 0.3f, Bloom: 0.2f) });
        Assert.InRange(_engine.Look(0.01f, 0.01f).G, 0.65f, 0.8f);
        AssertColor(Color.Black, _engine.Look());

        layer.IsEnabled = false;
        Assert.Equal(plain, Greys());

        // Looking at index multiples of 4 tests just the red byte, so each pixel counts once.
        int Greys() => _engine.Renderer.CaptureScreen().Pixels.Where((value, i) => i % 4 == 0 && value is > 20 and < 235).Count();
    }

    private static SceneObject Box(Color color, Vector3 center, Vector3 size) => new SceneObject
    {
        LocalPosition = center,
        LocalScale = size,
        Components = { new MeshRenderer(Primitives.Cube, Unlit(color)) },
    }.Spawn();
}
