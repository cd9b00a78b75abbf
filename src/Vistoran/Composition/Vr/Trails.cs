/*
 * Supplies a TrailController with a template object whose emitter lays out beads. The beads are
 * 0.14 wide and 0.22 apart, which leaves gaps of 0.08, and they float 0.1 above the trail's
 * origin.
 */
using SkiaSharp;

namespace Vistoran.Composition;

/// <summary>Rows of beads that run along the floor.</summary>
internal static class Trails
{
    public static TrailController Controller() => new()
    {
        TrailSpeed = 3.5f,
        TrailTemplate = new SceneObject("Trail")
        {
            Children =
            {
                new SceneObject("Beads")
                {
                    // The map's camera leaves this layer out, so trails do not show on the map.
                    Layer = Layers.Interface,
                    LocalPosition = Vector3.Up * 0.1f,
                    Components = { new ParticleEmitter { Spacing = 0.22f, Size = 0.14f, SharedMaterial = Bead() } },
                },
            },
        },
    };

    // The dark rim lets a white bead show on a pale floor.
    private static Material Bead() => new(Shader.Unlit)
    {
        Transparency = Transparency.Blended,
        UsesVertexColors = true,
        MainTexture = new PaintedTexture(64, 64, static canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(20, 18, 16, 90) };
            canvas.DrawCircle(32f, 32f, 30f, paint);
            // The same paint is used again in white. The smaller disc leaves 30 - 24 = 6 pixels of
            // the dark one as a rim.
            paint.Color = SKColors.White;
            canvas.DrawCircle(32f, 32f, 24f, paint);
        }),
    };
}
