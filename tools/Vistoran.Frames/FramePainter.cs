using Vistoran.Platform.Rendering;

namespace Vistoran.Frames;

/// <summary>
/// Shades a frame as gallery lights would, from above and a little to the left. Space is the visitor's: x right, y up and
/// z towards the eye, in frame widths, about the centre of a square picture.
/// </summary>
internal sealed class FramePainter(Moulding moulding)
{
    private const float HalfPicture = 5f;
    private const float JointWidth = 0.012f;
    private const int Samples = 3;

    private static readonly Vector3 KeyLight = new Vector3(-0.35f, 0.62f, 0.7f).Normalized;
    private static readonly Vector3 FillLight = new Vector3(0.65f, -0.3f, 0.7f).Normalized;

    /// <summary>One of the eight parts, which lies on the given sides of the picture.</summary>
    public PixelTexture Paint(int sideX, int sideY, int width, int height) => PixelTexture.Generate(width, height, centre =>
    {
        Vector3 sum = Vector3.Zero;
        for (int sample = 0; sample < Samples * Samples; sample++)
        {
            Vector2 offset = new Vector2(sample % Samples + 0.5f, sample / Samples + 0.5f) / Samples - new Vector2(0.5f);
            Vector2 uv = centre + offset / new Vector2(width, height);
            sum += Shade(new Vector2(Place(uv.X, sideX), Place(uv.Y, sideY)));
        }

        sum /= Samples * Samples;
        return new Color(MathF.Pow(sum.X, 1f / 2.2f), MathF.Pow(sum.Y, 1f / 2.2f), MathF.Pow(sum.Z, 1f / 2.2f));
    });

    private static float Place(float share, int side) =>
        side == 0 ? (share - 0.5f) * 2f * HalfPicture : side * (HalfPicture + 0.5f) + share - 0.5f;

    // What a polished surface sees of the room: a bright lamp, a dim one, a light ceiling and a dark floor.
    private static float Room(Vector3 direction, float keyShare) =>
        0.2f + 0.12f * direction.Y + 0.25f * Math.Max(direction.Z, 0f) * Math.Max(direction.Z, 0f)
        + 1.05f * keyShare * Lobe(direction, KeyLight, 5f) + 0.4f * Lobe(direction, FillLight, 8f);

    private static float Lobe(Vector3 direction, Vector3 light, float tightness) =>
        MathF.Pow(Math.Max(Vector3.Dot(direction, light), 0f), tightness);

    private Vector3 Shade(Vector2 at)
    {
        // Each side is a length of its own, so the grain breaks at the mitres.
        bool isUpright = MathF.Abs(at.X) > MathF.Abs(at.Y);
        Vector2 outwards = isUpright ? new Vector2(MathF.Sign(at.X), 0f) : new Vector2(0f, MathF.Sign(at.Y));
        float across = Vector2.Dot(at, outwards) - HalfPicture;
        var onBoard = new Vector2((isUpright ? at.Y : at.X) + 37f * outwards.X + 91f * outwards.Y, across);

        Finish finish = moulding.FinishAt(across);
        Vector3 color = finish.ColorAt(onBoard);
        Vector3 normal = new Vector3(-moulding.SlopeAt(across) * outwards, 1f).Normalized;
        float key = Unshadowed(across, Vector2.Dot(KeyLight.AsVector2(), outwards) / KeyLight.Z);
        float open = (Unshadowed(across, 2.5f) + Unshadowed(across, -2.5f)) / 2f;
        float diffuse =
            0.5f * (0.55f + 0.45f * open) + 0.56f * key * Lobe(normal, KeyLight, 1f) + 0.12f * Lobe(normal, FillLight, 1f);
        float mirrored = Room(Vector3.Reflect(-Vector3.UnitZ, normal), key) * (0.45f + 0.55f * open);
        Vector3 lit = finish.IsMetal
            ? color * (0.2f * diffuse + mirrored) + new Vector3(0.3f * Math.Max(mirrored - 0.9f, 0f))
            : color * diffuse + new Vector3(finish.Gloss * mirrored * mirrored * 1.6f);
        bool isJoint = finish.ShowsJoints && MathF.Abs(MathF.Abs(at.X) - MathF.Abs(at.Y)) < JointWidth;
        return Vector3.Min(lit * (isJoint ? 0.68f : 1f), Vector3.One);
    }

    /// <summary>
    /// How much of a light gets past the rest of the profile, given how far outwards it leans for each unit of height.
    /// </summary>
    private float Unshadowed(float across, float lean)
    {
        float height = moulding.HeightAt(across), deepest = 0f;
        for (float rise = 0.01f; rise < 0.3f; rise += 0.01f)
        {
            deepest = Math.Max(deepest, moulding.HeightAt(across + rise * lean) - height - rise);
        }

        return 1f - Scalar.Clamp01(deepest / 0.07f);
    }
}
