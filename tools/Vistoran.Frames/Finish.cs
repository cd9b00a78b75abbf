namespace Vistoran.Frames;

/// <summary>How a surface takes the light.</summary>
/// <param name="Pattern">How much of the dark colour shows, at a place along and across the frame, in frame widths.</param>
/// <param name="Gloss">The share of the room that is mirrored in it.</param>
/// <param name="IsMetal">A metal tints what it mirrors and scatters little.</param>
internal sealed record Finish(uint Light, uint Dark, Func<Vector2, float> Pattern, float Gloss, bool IsMetal = false)
{
    /// <summary>False for card, which is cut from one sheet.</summary>
    public bool ShowsJoints { get; init; } = true;

    public static Finish Paint(uint color, float gloss) => new(color, color, _ => 0f, gloss);

    /// <summary>Growth rings cut lengthwise, which wander a little, with fine pores between them.</summary>
    public static Finish Wood(uint light, uint dark, float gloss) => new(light, dark, Grain, gloss);

    /// <summary>Beaten leaf, worn through here and there.</summary>
    public static Finish Leaf(uint light, uint dark) => new(
        light,
        dark,
        at => 0.25f * Noise(at * new Vector2(0.6f, 6f)) + 0.2f * Noise(at * new Vector2(7f, 24f)),
        Gloss: 1f,
        IsMetal: true);

    public static Finish Brushed(uint light, uint dark) => new(
        light,
        dark,
        at => 0.6f * Noise(at * new Vector2(0.4f, 70f)) + 0.3f * Noise(at * new Vector2(0.2f, 9f)),
        Gloss: 1f,
        IsMetal: true);

    /// <summary>The colour at a place, in linear light.</summary>
    public Vector3 ColorAt(Vector2 at) => Vector3.Lerp(Linear(Light), Linear(Dark), Scalar.Clamp01(Pattern(at)));

    private static Vector3 Linear(uint rgb)
    {
        var color = Color.FromRgb(rgb);
        return new Vector3(MathF.Pow(color.R, 2.2f), MathF.Pow(color.G, 2.2f), MathF.Pow(color.B, 2.2f));
    }

    private static float Grain(Vector2 at)
    {
        float rings = at.Y * 7f + 4.5f * Noise(at * new Vector2(0.22f, 1.3f)) + 0.5f * Noise(at * new Vector2(0.9f, 5f));
        float latewood = MathF.Pow(rings - MathF.Floor(rings), 3f);
        float pores = MathF.Pow(Noise(at * new Vector2(2.2f, 60f)), 3f);
        return 0.4f * latewood + 0.45f * pores + 0.4f * Noise(at * new Vector2(0.15f, 3.5f));
    }

    private static float Noise(Vector2 at)
    {
        (int x, int y) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
        Vector2 part = at - new Vector2(x, y), blend = part * part * (new Vector2(3f) - 2f * part);
        return float.Lerp(
            float.Lerp(Hash(x, y), Hash(x + 1, y), blend.X), float.Lerp(Hash(x, y + 1), Hash(x + 1, y + 1), blend.X), blend.Y);
    }

    private static float Hash(int x, int y)
    {
        uint hash = (uint)x * 0x9E3779B1u + (uint)y * 0x7FEB352Du;
        hash = (hash ^ hash >> 15) * 0x846CA68Bu;
        return ((hash ^ hash >> 16) & 0xFFFF) / 65535f;
    }
}
