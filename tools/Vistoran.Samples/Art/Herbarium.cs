/*
 * Draws plants in a single ink over a prepared background. SunPrint or Plate paints the ground,
 * grain included, and returns the instance on which a plant method is then called, so the plant
 * itself lies on top of the grain. The plants share a few parts: Stem draws an arc and returns its
 * points, on which the callers hang leaves, spokes and seeds; Blade gives an outline to fill or
 * stroke; Tuft makes a fan of rays. Sizes and leaf angles often vary with the sheet's random
 * numbers, so the order of the drawing steps shapes the result.
 */
namespace Vistoran.Samples;

/// <summary>Plants grown by rule and laid on a sheet, as sun prints or in ink.</summary>
internal sealed class Herbarium
{
    /// <summary>
    /// Angles are in radians and y grows downward, so up is negative and a positive lean goes to
    /// the right.
    /// </summary>
    private const float Up = -MathF.PI / 2f;

    private readonly Sheet _sheet;
    private readonly Vector3 _ink;

    /// <summary>
    /// Private, so that an instance comes from SunPrint or Plate, with its background already
    /// painted.
    /// </summary>
    private Herbarium(Sheet sheet, uint ink) => (_sheet, _ink) = (sheet, Rgb(ink));

    /// <summary>White on blue that has been brushed onto the paper.</summary>
    public static Herbarium SunPrint(Sheet sheet)
    {
        sheet.Shade((p, _) =>
        {
            // Distance to the nearer edge on each axis, in sheet units. Noise then frays it, and
            // the blue gives way to bare paper below about 30.
            Vector2 edge = Vector2.Min(p, Vector2.One - p) * sheet.Size;
            float brushed = MathF.Min(
                edge.X + 9f * sheet.Noise.Layered(p.X * 4f, p.Y * 60f), edge.Y + 5f * sheet.Noise.Layered(p.X * 7f, p.Y * 30f));
            Vector3 blue = Mix(Rgb(0x0B2B57), Rgb(0x1B5590), 0.4f + 0.45f * sheet.Noise.Layered(p.X * 2f, p.Y * 3.5f, 6));
            return Mix(Rgb(0xF3EFE3), blue, Smooth(26f, 35f, brushed));
        });
        sheet.AddGrain(0.014f);
        return new Herbarium(sheet, 0xEAF2F2);
    }

    /// <summary>Dark ink on cream, before a pale disc of colour.</summary>
    public static Herbarium Plate(Sheet sheet, uint disc)
    {
        sheet.Clear(0xF3EBD8);
        sheet.Disc(new(sheet.Width * 0.54f, 370f), sheet.Width * 0.33f, Rgb(disc));
        sheet.AddGrain(0.016f);
        return new Herbarium(sheet, 0x25352B);
    }

    /// <summary>
    /// Leans left at the foot and bends to the right. Depth 2 means a stem, 36 side fronds and 39
    /// blades on each of those.
    /// </summary>
    public void Fern() => Frond(new(_sheet.Width * 0.42f, 930f), Up - 0.16f, 870f, 0.62f, depth: 2);

    public void Umbels()
    {
        (float, float, float)[] heads = [(0.02f, 660f, 160f), (-0.2f, 450f, 112f), (0.33f, 370f, 100f)];
        foreach ((float lean, float length, float size) in heads)
        {
            Vector2[] stem = Stem(new(_sheet.Width * 0.48f, 940f), Up + lean * 0.5f, length, lean, 5f);
            // A leaf at the tenth point of the stem. It goes right on the head that leans 0.33 and
            // left on the other two.
            Frond(stem[9], Up + (lean > 0.1f ? 1.1f : -1f + lean), 190f, lean > 0.1f ? 0.5f : -0.5f, depth: 1);
            foreach (float spoke in Steps(19))
            {
                // The stem starts at Up + lean * 0.5 and bends by lean, so it ends at Up + lean *
                // 1.5. The spokes fan out 1.25 radians to either side of that direction.
                float angle = Up + lean * 1.5f + (spoke - 0.5f) * 2.5f;
                // The bend has the opposite sign to the spoke's own tilt, so the outer spokes
                // curve back up and the head forms a bowl.
                Vector2 tip = Stem(stem[^1], angle, size * _sheet.Between(0.68f, 1.05f), (0.5f - spoke) * 1.1f, 1.7f)[^1];
                Tuft(tip, angle + (0.5f - spoke) * 1.4f, 2.4f, size * 0.17f, seed: 2.3f);
            }
        }
    }

    public void Dandelions()
    {
        foreach ((float lean, float length, float size) in new[] { (-0.2f, 600f, 150f), (0.42f, 350f, 92f) })
        {
            Vector2 head = Stem(new(_sheet.Width * 0.47f, 940f), Up + lean * 0.3f, length, lean, 6f)[^1];
            for (int i = 0; i < size * 1.1f; i++)
            {
                // Spreads the seeds as if over a half globe seen from the front: the nearer one
                // points at the viewer, the shorter it looks. With size 150, a height of 0.5 gives
                // a length of about 130.
                float height = (i + 0.5f) / (size * 1.1f);
                Parachute(head, i * 2.39996f, size * MathF.Sqrt(1f - height * height));
            }

            // Drawn after the seeds, to cover the point where their feet meet.
            _sheet.Disc(head, size * 0.11f, _ink);
        }

        foreach (float t in Steps(7))
        {
            var adrift = new Vector2(_sheet.Width * (0.66f + 0.2f * t), 330f - 190f * t + _sheet.Between(-55f, 55f));
            Parachute(adrift, Up + _sheet.Between(-0.2f, 0.8f), 42f);
        }
    }

    public void Sprig(uint[] greens)
    {
        foreach ((float lean, float length) in new[] { (-0.42f, 560f), (0.5f, 520f), (0.08f, 760f) })
        {
            Vector2[] stem = Stem(new(_sheet.Width * 0.47f, 940f), Up + lean * 0.35f, length, lean * 0.9f, 5f);
            // From 13 in steps of 3 the last index is 40, the tip, which gets the one leaf with
            // side 0. The odd step also makes i % 2 alternate, so the leaves change sides. Another
            // start or step can break both.
            for (int i = 13; i < stem.Length; i += 3)
            {
                float side = i == stem.Length - 1 ? 0f : i % 2 * 2f - 1f;
                // The first part follows the stem's own direction at this point, since lean / 45
                // per point is nearly its bend of lean * 0.9 / 40. The leaf then turns away to its
                // side.
                float angle = Up + lean * (0.35f + i / 45f) + side * _sheet.Between(0.55f, 0.9f);
                float size = _sheet.Between(0.85f, 1.1f) * (165f - i * 1.6f);
                _sheet.Fill(Blade(stem[i], angle, size, 0.17f), _sheet.AnyOf(greens), 0.86f);
                // Blade uses no random numbers, so the same arguments give the same outline and
                // the ink fits the fill.
                _sheet.Stroke(Blade(stem[i], angle, size, 0.17f), 1.1f, _ink);
                foreach (float t in Steps(8).Skip(1).SkipLast(1))
                {
                    Vector2 fork = stem[i] + Heading(angle) * size * t * 0.9f;
                    float vein = size * 0.19f * MathF.Sin((t + 0.08f) * MathF.PI);
                    _sheet.Stroke(
                        [fork + Heading(angle - 0.7f) * vein, fork, fork + Heading(angle + 0.7f) * vein], 0.6f, _ink, 0.7f);
                }

                Stem(stem[i], angle, size * 0.95f, 0f, 1.6f);
            }
        }
    }

    public void Grasses()
    {
        foreach (float place in Steps(9))
        {
            float lean = (place - 0.42f) * 0.7f + _sheet.Between(-0.08f, 0.08f);
            var root = new Vector2(_sheet.Width * (0.38f + 0.2f * place), 940f);
            // A broad leaf from the same root, bent more than three times as strongly as the
            // stalk.
            Stem(root, Up + lean * 0.6f, _sheet.Between(240f, 400f), lean * 3.4f, 7f);
            Vector2[] stem = Stem(root, Up + lean * 0.15f, _sheet.Between(0.72f, 1f) * (860f - 520f * MathF.Abs(lean)), lean, 3f);
            for (int i = 27; i < stem.Length; i++)
            {
                float side = i % 2 * 2f - 1f, angle = Up + lean + side * 0.35f;
                // The side stalks shorten toward the tip as the factor falls from 17 to 4.
                // Starting from 44 keeps it above zero at the last point, 40.
                Vector2 tip = Stem(stem[i], angle, (44 - i) * _sheet.Between(2f, 3.6f), side * 0.9f, 1f)[^1];
                _sheet.Fill(Blade(tip, angle + side * 0.9f, 24f, 0.17f), _ink, 0.9f);
            }
        }
    }

    /// <summary>
    /// Goes up one side of the leaf and back down the other: along climbs from 0 to 1 and returns,
    /// while the sign of t - 0.5 swaps the side. The power of 0.8 puts the widest place about 0.42
    /// of the way up. Plumpness is half the greatest width as a share of the length.
    /// </summary>
    private static IEnumerable<Vector2> Blade(Vector2 foot, float angle, float length, float plumpness) => Steps(41).Select(t =>
    {
        float along = 1f - MathF.Abs(2f * t - 1f);
        float width = MathF.Sin(MathF.Pow(along, 0.8f) * MathF.PI) * plumpness * MathF.Sign(t - 0.5f);
        return foot + (Heading(angle) * along + Heading(angle + MathF.PI / 2f) * width) * length;
    });

    // A frond is a stem with smaller fronds down both sides, and at the last level a single blade.
    private void Frond(Vector2 foot, float angle, float length, float bend, int depth)
    {
        if (depth == 0)
        {
            _sheet.Fill(Blade(foot, angle, length, 0.21f), _ink, _sheet.Between(0.72f, 0.95f));
            return;
        }

        Vector2[] stem = Stem(foot, angle, length, bend, 0.8f + length / 170f);
        // The first points stay bare as a stalk.
        for (int i = depth == 2 ? 5 : 2; i < stem.Length; i++)
        {
            float t = i / (stem.Length - 1f), side = i % 2 * 2f - 1f;
            // On the main stem the side fronds are longest about 30% of the way up, 0.27 of its
            // length. The 3.05 stays short of π, so those at the tip are small but not zero.
            // Blades shrink from nearly 0.129 to 0.014 of their stem.
            float size = depth == 2 ? 0.27f * MathF.Sin(MathF.Pow(t, 0.55f) * 3.05f) : 0.115f * (1.12f - t * t);
            // Starts from the stem's direction at this point, turns to the side by 1.4 radians at
            // the foot and 0.95 at the tip, and bends back toward the stem's end. The falling
            // depth ends the recursion.
            Frond(stem[i], angle + bend * t + side * (1.4f - 0.45f * t), length * size, -side * 0.4f, depth - 1);
        }
    }

    /// <summary>Draws a tapering arc and gives the points along it.</summary>
    private Vector2[] Stem(Vector2 foot, float angle, float length, float bend, float width)
    {
        // The 41 points make 40 segments. Callers rely on that number when they index the stem, so
        // a change here moves leaves and seeds.
        var points = new Vector2[41];
        points[0] = foot;
        for (int i = 1; i < points.Length; i++)
        {
            points[i] = points[i - 1] + Heading(angle + bend * i / 40f) * length / 40f;
            // Stroked piece by piece because the width changes along the way: it falls to 0.31 of
            // the start, though not under 0.9.
            _sheet.Stroke([points[i - 1], points[i]], MathF.Max(0.9f, width * (1f - i / 58f)), _ink);
        }

        return points;
    }

    /// <summary>
    /// A seed at the foot, a thread and a tuft at its far end. A seed radius of 0 leaves the rays
    /// without dots.
    /// </summary>
    private void Parachute(Vector2 foot, float angle, float length)
    {
        Vector2 top = foot + Heading(angle) * length;
        _sheet.Stroke([foot, top], 0.7f, _ink, 0.55f);
        _sheet.Fill(Blade(foot, angle, length * 0.3f, 0.1f), _ink, 0.8f);
        Tuft(top, angle, 3f, 21f, seed: 0f);
    }

    /// <summary>
    /// Spread is the whole angle of the fan, centred on angle, and seed is the radius of the dot at
    /// the end of each ray. Lengths vary from 0.7 to 1.1, which keeps the rim uneven.
    /// </summary>
    private void Tuft(Vector2 foot, float angle, float spread, float length, float seed)
    {
        foreach (float t in Steps(11))
        {
            Vector2 tip = foot + Heading(angle + (t - 0.5f) * spread) * length * _sheet.Between(0.7f, 1.1f);
            _sheet.Stroke([foot, tip], 0.65f, _ink, 0.75f);
            _sheet.Disc(tip, seed, _ink, 0.9f);
        }
    }
}
