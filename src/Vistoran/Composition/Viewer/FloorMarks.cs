/*
 * Makes the three floor marks for walking by click: a pointer ring, a rippling waypoint and a
 * cross for places that cannot be reached. Each mark is a parent object with one or more signs,
 * and each sign is a flat quad with a texture painted by a callback. The callbacks draw in pixels
 * around the origin, and later shapes cover earlier ones, so the order of the calls matters.
 */
using SkiaSharp;

namespace Vistoran.Composition;

/// <summary>Signs that lie flat on the floor. Each is light on a dark disc, so that it shows on any floor.</summary>
internal static class FloorMarks
{
    // The signs are drawn around the origin, within this radius.
    private const int Radius = 128;

    private static readonly SKColor Shade = new(20, 18, 16, 70);

    public static SceneObject MovementMarker() => Mark("MovementMarker", Sign("Ring", 0.62f, canvas =>
    {
        Disc(canvas, 122f, Shade);
        Ring(canvas, 108f, 12f, SKColors.White);
        Disc(canvas, 16f, SKColors.White);
    }));

    public static SceneObject Waypoint()
    {
        // The ring's outer edge is at 118 + 9 / 2 = 122.5, still inside the 128 the texture
        // allows. The ripple has a quad of its own, so its component sits apart from the spot.
        SceneObject ripple = Sign("Ripple", 1.1f, canvas => Ring(canvas, 118f, 9f, Solid(Palette.Accent)));
        ripple.Add(new Ripple());
        return Mark("WaypointEffect", ripple, Sign("Spot", 0.3f, canvas =>
        {
            Disc(canvas, 122f, SKColors.White);
            Disc(canvas, 98f, Solid(Palette.Accent));
        }));
    }

    public static SceneObject Impossible() => Mark("MovementImpossible", Sign("Cross", 0.66f, canvas =>
    {
        Disc(canvas, 122f, SKColors.White);
        Disc(canvas, 110f, Solid(Palette.Danger));
        using SKPaint pen = Pen(20f, SKColors.White);
        // Each stroke ends about 62 from the centre, or 72 with its round cap, well within the red
        // disc of 110.
        canvas.DrawLine(-44f, -44f, 44f, 44f, pen);
        canvas.DrawLine(-44f, 44f, 44f, -44f, pen);
    }, inFront: true));

    private static SceneObject Mark(string name, params SceneObject[] signs) =>
        new(name) { LocalPosition = Constants.NullVector, Children = { signs } };

    /// <summary>
    /// The size scales the whole quad, not the drawing: a disc of radius 122 fills 244 of the 256
    /// pixels, about 95 percent of it. With inFront the sign is drawn one queue step later than the
    /// other marks.
    /// </summary>
    private static SceneObject Sign(string name, float size, Action<SKCanvas> paint, bool inFront = false)
    {
        var material = new Material(Shader.Unlit)
        {
            Transparency = Transparency.Blended,
            RenderQueue = Material.BlendedQueue + (inFront ? 1 : 0),
            MainTexture = new PaintedTexture(Radius * 2, Radius * 2, canvas =>
            {
                // Moves the origin from the corner to the middle. Without it, three quarters of a
                // sign would fall outside the texture.
                canvas.Translate(Radius, Radius);
                paint(canvas);
            }),
        };
        return new SceneObject(name)
        {
            Layer = Layers.IgnoreRaycast,
            LocalRotation = Quaternion.Euler(90f, 0f, 0f),
            LocalScale = new Vector3(size),
            Components = { new MeshRenderer(Primitives.Quad, material) },
        };
    }

    private static void Disc(SKCanvas canvas, float radius, SKColor color)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawCircle(0f, 0f, radius, fill);
    }

    private static void Ring(SKCanvas canvas, float radius, float width, SKColor color)
    {
        using SKPaint pen = Pen(width, color);
        canvas.DrawCircle(0f, 0f, radius, pen);
    }

    private static SKPaint Pen(float width, SKColor color) =>
        new() { IsAntialias = true, IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Color = color };

    /// <summary>
    /// Alpha is dropped, so the result is opaque.
    /// </summary>
    private static SKColor Solid(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B);
}
