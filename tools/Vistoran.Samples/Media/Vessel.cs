/*
 * Turns a few radii and glaze colours into a complete pot: geometry, material and picture. Write
 * has Shape.Turn sweep Profile round the y axis, prints the result as OBJ text, and paints the
 * glaze on a sheet. Profile gets its widths from Radius, which blends Radii into one smooth curve.
 * The three files share one slug and name each other by it, so they have to stay together in one
 * folder.
 */
using System.Globalization;
using System.Text;

namespace Vistoran.Samples;

/// <summary>A glazed pot, written as an OBJ model with its material library and texture.</summary>
/// <param name="Radii">Evenly spaced from foot to lip, as fractions of the height.</param>
/// <param name="Glaze">From lip to foot.</param>
internal sealed record Vessel(string Title, float Height, float[] Radii, uint[] Glaze, string Description)
    : Sculpture($"models/{SampleFolder.Slug(Title)}.obj", Title, Description, Height)
{
    public static readonly Vessel RainJar = new(
        "Rain Jar", 0.56f, [0.17f, 0.38f, 0.46f, 0.42f, 0.2f, 0.15f, 0.2f], [0x10285A, 0x1F5A96, 0x7FB8C4, 0xE9EEE6, 0xE6DFCE],
        "Yuna Mori. Cobalt was poured on at the lip and left to find its own way down.");

    public static readonly Vessel ReedBottle = new(
        "Reed Bottle", 0.44f, [0.14f, 0.3f, 0.27f, 0.09f, 0.055f, 0.05f, 0.08f],
        [0x24483C, 0x5F9478, 0xA9C8A8, 0xD5DFC0, 0xB9865A],
        "Yuna Mori. Made to hold one stem, and no more than one.");

    public static IEnumerable<Vessel> All => [RainJar, ReedBottle];

    public void Write(SampleFolder folder)
    {
        string name = SampleFolder.Slug(Title);
        // The 48 rows must match the denominators in Profile, so that foot and lip fall exactly on
        // a row of vertices.
        Shape shape = Shape.Turn(48, Profile);
        var text = new StringBuilder($"mtllib {name}.mtl\no {name}\n");
        Append(shape.Positions, p => $"v {p.X:F4} {p.Y:F4} {p.Z:F4}");
        Append(shape.Uvs, uv => $"vt {uv.X:F3} {uv.Y:F3}");
        Append(shape.Normals, n => $"vn {n.X:F3} {n.Y:F3} {n.Z:F3}");
        text.Append("usemtl glaze\n");
        // OBJ counts from one, and positions, uvs and normals run in parallel, so one number
        // serves all three. The first triangle, 0, 1, 42, becomes "f 1/1/1 2/2/2 43/43/43".
        Append(shape.Indices.Chunk(3), face => $"f {string.Join(' ', face.Select(i => $"{i + 1}/{i + 1}/{i + 1}"))}");
        folder.Write(Path, text.ToString());
        folder.Write($"models/{name}.mtl", $"newmtl glaze\nKd 1 1 1\nKs 0.4 0.4 0.4\nNs 200\nmap_Kd {name}.jpg");

        using var sheet = new Sheet(512, 512);
        // The period of 18 equals the factor on p.X, so the glaze meets itself where the left and
        // right edges join.
        sheet.Shade((p, _) => Ramp(Glaze, p.Y * 1.5f - 0.35f + 0.13f * sheet.Noise.Layered(p.X * 18f, p.Y * 1.6f, 3, period: 18))
            * (1f + 0.03f * sheet.Noise.Seamless(p, 120, 1)));
        folder.Write($"models/{name}.jpg", sheet.ToJpeg());

        // Lines come as FormattableString so that the invariant culture formats them. A plain
        // string would already hold the decimal commas of some locales.
        void Append<T>(IEnumerable<T> items, Func<T, FormattableString> line) =>
            text.AppendJoin('\n', items.Select(item => line(item).ToString(CultureInfo.InvariantCulture))).Append('\n');
    }

    // The base, the outside, and then over the lip and some way down the inside, where it closes.
    private Vector2 Profile(float v)
    {
        const float Foot = 2f / 48f, Lip = 40f / 48f;
        float inside = Scalar.InverseLerp(Lip, 1f, v);
        float level = Scalar.InverseLerp(Foot, Lip, v) - 0.3f * inside * inside;
        // The second factor opens the base from radius 0 at v = 0, and the last closes the inside
        // to 0 at v = 1.
        float radius = Radius(level) * Scalar.InverseLerp(0f, Foot, v) * (1f - inside);
        return new Vector2(radius, level - 0.5f) * Height;
    }

    private float Radius(float level)
    {
        // A copy, because the blending below overwrites it and Radii belongs to a shared vessel.
        float[] blend = [.. Radii];
        // De Casteljau's scheme for a Bézier curve: each pass leaves one value fewer. The curve
        // meets the first and last radius, while the inner ones only pull at it. Halfway up, Rain
        // Jar gets about 0.34, not its middle entry of 0.42.
        for (int count = blend.Length - 1; count > 0; count--)
        {
            for (int i = 0; i < count; i++)
            {
                blend[i] = float.Lerp(blend[i], blend[i + 1], level);
            }
        }

        return blend[0];
    }
}
