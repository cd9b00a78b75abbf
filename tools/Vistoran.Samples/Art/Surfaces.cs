/*
 * Draws the building's textures and saves them as JPEGs under the paths that finishes and floor
 * plans refer to. Write hands each texture's colour function to Save, which runs it over a square
 * sheet. Opposite edges must meet, so patterns repeat a whole number of times across the square,
 * and the numbers of blocks and stones wrap round.
 */
namespace Vistoran.Samples;

/// <summary>Seamless textures for the building. One repeat covers two metres.</summary>
internal static class Surfaces
{
    public const string Parquet = "textures/oak-parquet.jpg";
    public const string Plaster = "textures/plaster.jpg";
    public const string Limestone = "textures/limestone.jpg";
    public const string Paving = "textures/paving.jpg";

    private static readonly Noise Noise = new(7);

    public static void Write(SampleFolder folder)
    {
        Save(Parquet, 1024, Herringbone);
        Save(Plaster, 512, p => new Vector3(0.97f + 0.007f * Noise.Seamless(p, 5) + 0.009f * Noise.Seamless(p, 90, 2)));
        // The number of rows must be even: every other row is shifted by half a stone, and the
        // last has to differ from the first.
        Save(Limestone, 1024, p => Masonry(p, columns: 2, rows: 4, 0xE4DBC8, 0xD6CAB2, joint: 0xB5AB98));
        Save(Paving, 1024, p => Masonry(p, columns: 4, rows: 6, 0xB4B1AA, 0xA19F9B, joint: 0x77756F));

        void Save(string path, int size, Func<Vector2, Vector3> colorAt)
        {
            using var sheet = new Sheet(size, size);
            sheet.Shade((p, _) => colorAt(p));
            folder.Write(path, sheet.ToJpeg(86));
        }
    }

    private static Vector3 Herringbone(Vector2 p)
    {
        // Blocks are 1 by Length on a grid that lies diagonally, so that the pattern repeats along both edges.
        const int Length = 5, Zigzags = 3, Period = Length * Zigzags;
        float a = (p.Y + p.X) * Period, b = (p.Y - p.X) * Period;
        // The phase tells which way a square's block lies and where in the block it is. At i = 7,
        // j = 3 it is 4, so the block lies along a from i = 3; at i = 7, j = 2 it is 5, so the
        // block lies along b from j = -2.
        int i = (int)MathF.Floor(a), j = (int)MathF.Floor(b), phase = Wrap(i - j, 2 * Length);
        bool liesAlongA = phase < Length;
        (i, j) = liesAlongA ? (i - phase, j) : (i, j - (2 * Length - 1 - phase));
        (float along, float across) = liesAlongA ? (a - i, b - j) : (b - j, a - i);

        // All squares of a block now share i and j, hence one tone. Wrapping gives a block that
        // the texture's edge cuts the same tone on both sides.
        float block = Noise.Cell(Wrap(i - j, 2 * Period), Wrap(i + j, 2 * Period));
        float figure = Noise.At(along * 0.3f + block * 90f, across * 1.1f + block * 170f);
        float grain =
            0.028f * MathF.Sin(figure * 22f + across * 14f) + 0.05f * Noise.Layered(along * 0.9f + block * 50f, across * 13f, 3);
        float toEdge = MathF.Min(MathF.Min(along, Length - along), MathF.Min(across, 1f - across));
        Vector3 oak = Ramp([0xB48D60, 0xC39F72, 0xCFAE82], block) * (liesAlongA ? 1.02f : 0.96f);
        return oak * (1f + grain + 0.04f * figure) * (0.7f + 0.3f * Smooth(0f, 0.04f, toEdge));
    }

    private static Vector3 Masonry(Vector2 p, int columns, int rows, uint light, uint dark, uint joint)
    {
        int row = (int)(p.Y * rows);
        float x = p.X * columns + row % 2 * 0.5f, y = p.Y * rows;
        float stone = Noise.Cell((int)x % columns, row + rows);
        // Dividing turns parts of a stone into parts of the texture, so that joints are equally
        // wide both ways.
        float toEdge = MathF.Min((0.5f - MathF.Abs(x % 1f - 0.5f)) / columns, (0.5f - MathF.Abs(y % 1f - 0.5f)) / rows);
        Vector3 color = Mix(Rgb(light), Rgb(dark), stone * 0.8f + 0.1f + 0.3f * Noise.Seamless(p + new Vector2(stone), 7, 5));
        return Mix(Rgb(joint), color * (1f + 0.025f * Noise.Seamless(p, 150, 2)), Smooth(0.0008f, 0.0028f, toEdge));
    }
}
