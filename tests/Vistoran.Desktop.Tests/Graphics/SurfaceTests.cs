/*
 * Checks how materials, meshes, lines, sprites and the sky look once drawn, mostly by the colour
 * at the centre of the screen. Scenes are arranged so that a wrong result shows a different
 * colour: a blue square often stands behind the tested object and appears wherever that is
 * missing, culled or see-through. Each case runs on its own engine, so scenes don't mix.
 */
using Vistoran.Platform.Rendering;
using static Vistoran.Desktop.Tests.Graphics.DrawingEngine;

namespace Vistoran.Desktop.Tests.Graphics;

[Collection(DrawingEngine.Collection)]
public sealed class SurfaceTests : IDisposable
{
    private readonly DrawingEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheSidesOfAWhiteRoomAreBrightAndToldApartAndTheLightValueShows()
    {
        // The camera stands inside the cube and sees the backs of its faces, which a single-sided
        // material would cull.
        var white = new Material { IsDoubleSided = true };
        new SceneObject
        {
            LocalScale = new(8f, 4f, 8f),
            LocalPosition = new(0f, 2f, 0f),
            Components = { new MeshRenderer(Primitives.Cube, white) },
        }.Spawn();
        _engine.Camera.Object.Position = new Vector3(0f, 2f, 0f);
        float[] Sides(float light)
        {
            white.SetFloat(MaterialProperties.Light, light);
            // The light value is set before the capture, and each of the six faces is judged by
            // the green of its middle pixel.
            return [.. _engine.Camera.CaptureCubeMap(8)!.Select(face => face.GetPixel(4, 4).G)];
        }

        float[] normal = Sides(0.5f);

        Assert.All(normal, side => Assert.InRange(side, 0.82f, 0.97f));
        // The first two faces must differ from the last two, or the room's corners would vanish in
        // plain white.
        Assert.All(normal[..2], wall => Assert.All(normal[4..], other => Assert.True(Math.Abs(wall - other) > 0.02f)));
        Assert.All(Sides(1.5f).Zip(normal), side => Assert.True(side.First > side.Second + 0.04f));
        // Even with the light value at zero the room may not go dark.
        Assert.All(Sides(0f), side => Assert.InRange(side, 0.74f, 0.9f));
    }

    [Fact]
    public void MaterialsShowWhatTheirSettingsSay()
    {
        var glass = new Color(1f, 0f, 0f, 0.25f);
        var glowing = Unlit(Color.Black);
        glowing.SetColor(MaterialProperties.GlowColor, new Color(0.15f, 0.15f, 0.15f));
        // The copy is taken before the keyword is switched on, so it has the glow colour but not
        // the glow, and must stay black.
        Material dull = glowing.Copy();
        glowing.EnableKeyword(MaterialProperties.GlowKeyword);
        var dissolving = new Material(Shader.Dissolve);
        dissolving.SetFloat(MaterialProperties.Height, -0.1f);
        // This square remains as the backdrop at distance 2, in front of the cases at 3 and behind
        // those at 1.
        Show(Unlit(Blue), distance: 2f);

        // The glass has an alpha of 0.25: an opaque material ignores it, blending gives a quarter
        // red and three quarters blue, and cut-out drops the pixel altogether.
        foreach ((Material material, float distance, Color expected) in ((Material, float, Color)[])
        [
            (Unlit(glass), 1f, Red),
            (new(Shader.Unlit) { Color = glass, Transparency = Transparency.Blended }, 1f, new Color(0.25f, 0f, 0.75f)),
            (new(Shader.Unlit) { Color = glass, Transparency = Transparency.CutOut }, 1f, Blue),
            (Unlit(Red), 3f, Blue),
            (new(Shader.Unlit) { Color = Red, DrawsOverEverything = true }, 3f, Red),
            (glowing, 1f, new Color(0.15f, 0.15f, 0.15f)),
            (dull, 1f, Color.Black),
            (dissolving, 1f, Blue),
        ])
        {
            SceneObject square = Show(material, distance);
            AssertColor(expected, _engine.Look());
            // A square left standing would cover or tint the next case.
            square.Destroy();
        }
    }

    [Theory]
    [InlineData(8)]
    [InlineData(64)]
    public void BatchedAndLargeMeshesKeepTheirColoursAndTheirFrontsWhenMirrored(int segments)
    {
        Mesh mesh = new MeshBuilder { Color = Green }.AddSphere(Vector3.Zero, 0.5f, segments).Build();
        SceneObject ball = Show(new Material(Shader.Unlit) { UsesVertexColors = true }, distance: 2f);
        (ball.Require<MeshRenderer>().Mesh, ball.LocalScale) = (mesh, new Vector3(-1f, 1f, 1f));
        Show(Unlit(Blue), distance: 2f);

        AssertColor(Green, _engine.Look());
    }

    [Fact]
    public void BlendedSurfacesGoByQueueThenByDistance()
    {
        // The films have full alpha, so whichever is drawn last decides the colour.
        Material Film(Color color) => new(Shader.Unlit) { Color = color, Transparency = Transparency.Blended };
        Show(Film(Red), distance: 1f);
        Material far = Show(Film(Green), distance: 2f).Require<Renderer>().Material;
        AssertColor(Red, _engine.Look());

        // The far film now comes last in spite of its distance, and it can only show if the nearer
        // one doesn't block it by depth.
        far.RenderQueue = 3100;
        AssertColor(Green, _engine.Look());
    }

    [Theory]
    [InlineData(1.7f, 10f)]
    [InlineData(60f, 45f)]
    [InlineData(250f, 90f)]
    public void TheGroundNeverShowsThroughAFloorAMillimetreAboveIt(float eyeHeight, float pitch)
    {
        foreach ((Material material, float height, float size) in ((Material, float, float)[])
        [
            (new() { Color = Red }, 0f, 500f),
            (new() { Color = Green, RenderQueue = 2900, IsDoubleSided = true }, 0.001f, 640f),
        ])
        {
            // Show's own place and size are replaced here; the turn by 90 degrees lays the square
            // flat.
            SceneObject plane = Show(material);
            plane.Position = Vector3.Up * height;
            plane.Rotation = Quaternion.Euler(90f, 0f, 0f);
            plane.LocalScale = new Vector3(size);
        }

        // Something close by keeps the near plane, and with it the depth precision, at its worst.
        _engine.Camera.Object.Children.Add(Show(Unlit(Blue), distance: 0.11f, x: 0.63f));
        // The camera moves only after the blue square has become its child, so the square keeps
        // its place in the view at each height and pitch.
        _engine.Camera.Object.Position = Vector3.Up * eyeHeight;
        _engine.Camera.Object.Rotation = Quaternion.Euler(pitch, 33f, 0f);

        // One red byte above zero in any pixel fails the test, as nothing but the ground may add
        // red.
        Assert.DoesNotContain(_engine.Renderer.CaptureScreen().Pixels.Chunk(4), pixel => pixel[0] > 0);
    }

    [Fact]
    public void LinesSpritesAndTheSkyShow()
    {
        _engine.Camera.Background = CameraBackground.Sky;
        RenderWorld.Current.Sky = new Material(Shader.Unlit)
        {
            MainTexture = PixelTexture.Generate(64, 32, uv => uv.Y > 0.5f ? Blue : Color.Black),
        };
        // The line passes through the middle of the view, where the first check looks.
        new SceneObject(
            ).Spawn().Add(new LineRenderer { Positions = [new(-9f, 0f, 2f), new(9f, 0f, 2f)], Material = Unlit(Red) });
        var sprite = new Sprite(PixelTexture.Generate(8, 8, _ => Color.White), Border: 2f);
        new SceneObject
        {
            // At distance 3 the view is 3.46 units wide, so the sprite's centre appears at 0.5 + 1
            // / 3.46 = 0.79 in both directions.
            LocalPosition = new(1f, 1f, 3f),
            Components = { new SpriteRenderer { Sprite = sprite, Color = Green, Size = Vector2.One } },
        }.Spawn();

        AssertColor(Red, _engine.Look());
        AssertColor(Green, _engine.Look(0.8f, 0.8f));
        AssertColor(Blue, _engine.Look(0.2f, 0.8f));
        AssertColor(Color.Black, _engine.Look(0.2f, 0.2f));
    }
}
