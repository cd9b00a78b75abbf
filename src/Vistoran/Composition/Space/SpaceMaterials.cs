/*
 * Holds one set of materials per instance. The property initialisers run once at construction, so
 * each property hands out the same material on every read, and two instances share none. The
 * helpers differ in blending and drawing order, and have to stay static because initialisers call
 * them.
 */
namespace Vistoran.Composition;

/// <summary>The materials of one scene's building, as they are before the author paints anything.</summary>
internal sealed class SpaceMaterials
{
    public Material Wall { get; } = Plain(nameof(Wall), 0xFFFFFF);

    /// <summary>Dark, so that from above the walls read like a drawn plan.</summary>
    public Material WallTop { get; } = Plain(nameof(WallTop), 0x3A3D42);

    /// <summary>The see-through box that a wall is during construction.</summary>
    public Material WallDraft { get; } = SeeThrough(nameof(WallDraft), Color.FromRgb(0x4E6F94, 0.55f));

    /// <summary>
    /// Unlit, so the guide keeps its full colour whatever the light.
    /// </summary>
    public Material Guide { get; } = new(Shader.Unlit) { Name = nameof(Guide), Color = Color.FromRgb(0xE8833A) };
    public Material DoorPreview { get; } = OverDrafts(nameof(DoorPreview), Color.FromRgb(0xE8833A, 0.75f));
    public Material RefusedDoor { get; } = OverDrafts(nameof(RefusedDoor), Color.FromRgb(0x70747A, 0.3f));
    public Material Baseboard { get; } = Plain(nameof(Baseboard), 0xF6F4F0);
    public Material Floor { get; } = Plain(nameof(Floor), 0xBDB6AA);
    public Material Ceiling { get; } = Plain(nameof(Ceiling), 0xFFFFFF);
    public Material Cornice { get; } = Plain(nameof(Cornice), 0xF4F2EE);
    public Material Bronze { get; } = Plain(nameof(Bronze), 0x37332F);
    public Material Brass { get; } = Plain(nameof(Brass), 0xCDA95E);
    public Material Stone { get; } = Plain(nameof(Stone), 0x9C988F);
    public Material DoorPaint { get; } = Plain(nameof(DoorPaint), 0x3F625B);
    public Material DoorRecess { get; } = Plain(nameof(DoorRecess), 0x2B4540);
    /// <summary>Drawn after the shadows and lettering that are seen through it.</summary>
    public Material Glass { get; } = new()
    {
        Name = nameof(Glass),
        Color = Color.FromRgb(0xC4DCE2, 0.3f),
        Transparency = Transparency.Blended,
        RenderQueue = MaterialController.OverlayQueue + 2,
    };
    /// <summary>
    /// OakGrain is run over the 128 by 64 texture when the instance is constructed, so each further
    /// SpaceMaterials pays for it again.
    /// </summary>
    public Material Oak { get; } = new() { Name = nameof(Oak), MainTexture = PixelTexture.Generate(128, 64, OakGrain) };

    private static Material Plain(string name, uint rgb) => new() { Name = name, Color = Color.FromRgb(rgb) };

    private static Material SeeThrough(string name, Color color) =>
        new() { Name = name, Color = color, Transparency = Transparency.Blended };

    /// <summary>
    /// Blends like SeeThrough but sets its own render queue, so its place in the drawing order is
    /// fixed here and not left to the default.
    /// </summary>
    private static Material OverDrafts(string name, Color color) =>
        new() { Name = name, Color = color, Transparency = Transparency.Blended, RenderQueue = 3050 };

    // The grain runs along v.
    private static Color OakGrain(Vector2 uv)
    {
        // Bends the rings by up to 0.02. The wave completes one full turn as v goes from 0 to 1,
        // so the grain meets itself where the texture repeats along v.
        float across = uv.X + 0.02f * float.SinPi(2f * uv.Y + 3f * uv.X);
        // The amplitudes 0.25, 0.15 and 0.1 add up to 0.5, so the sum stays between 0 and 1. Raise
        // one and another has to drop to keep it in range.
        float rings = 0.5f + 0.25f * float.SinPi(11f * across)
            + 0.15f * float.SinPi(29f * across + 1f) + 0.1f * float.SinPi(71f * across);
        return Color.Lerp(Color.FromRgb(0x8F6238), Color.FromRgb(0xB4864F), rings);
    }
}
