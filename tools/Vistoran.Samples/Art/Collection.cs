/*
 * Declares the works and keeps them in one shared list that the rest of the program reads through
 * All. Every work is a static field whose initialiser passes through Add, so declaring a work also
 * registers it, and the order of the fields is the order of All. Nothing is painted here: a work
 * carries a delegate, which runs when Artwork.Write makes a Sheet from the work's size and seed.
 * Several descriptions quote counts that are set in the painters, so text and code have to change
 * together.
 */
namespace Vistoran.Samples;

/// <summary>The pictures of all the samples: five series by five invented artists.</summary>
internal static class Collection
{
    /// <summary>
    /// Static initialisers run from top to bottom, so this list has to stay above the works. Moved
    /// below them, it would still be null when the first Add runs.
    /// </summary>
    private static readonly List<Artwork> Works = [];

    /// <summary>
    /// The last argument turns the whole flow by -0.3 radians. Ribbons centres its tone on 0.5,
    /// which with seven colours gives index 3, so the middle of the palette is the commonest and
    /// both ends are accents.
    /// </summary>
    public static readonly Artwork Estuary = Add(new("Estuary", "Ines Varga", 3f, 2f, 11,
        sheet => Currents.Ribbons(sheet, 0xF1E9D8, [0x12304F, 0x1F5A7A, 0x3F8F9B, 0x9CC5BC, 0xE9C46A, 0xE58A4B, 0xC8472F], -0.3f),
        "Every band follows the same current and stops just before it would touch another. The broad ones were laid first; "
        + "the fine ones had to make do with the water that was left."));

    /// <summary>
    /// A drift of -1.4 is close to -π/2, which is straight up, so these bands rise where those of
    /// Estuary run across.
    /// </summary>
    public static readonly Artwork Thermals = Add(new("Thermals", "Ines Varga", 1.4f, 1.9f, 5,
        sheet => Currents.Ribbons(sheet, 0x1C1B26, [0x5B3A6E, 0xA8456B, 0xE2634F, 0xF29E4C, 0xF6D98A, 0xF7F0DD], -1.4f),
        "Warm air leaving a ploughed field at dusk, drawn after an afternoon spent watching buzzards climb without a wingbeat."));

    /// <summary>
    /// The six hundred and twenty drawings in the text are the time steps of Currents.Veil. With
    /// isRing false the thread spans the sheet from side to side.
    /// </summary>
    public static readonly Artwork NightWind = Add(new("Night Wind", "Ines Varga", 3.2f, 1.8f, 8,
        sheet => Currents.Veil(sheet, 0x0A1226, [0x2450C8, 0x22B5C9, 0xBFF0DC, 0xF5B95E, 0xE8506E], isRing: false),
        "A single thread, drawn six hundred and twenty times as it drifted across the sheet. Where it lingered, it shines.")
    { Audio = Sounds.Chimes });

    /// <summary>
    /// The colours are spent over time, from the first drawing of the ring to the last, so their
    /// order is what makes it cool from gold to blue as it widens.
    /// </summary>
    public static readonly Artwork Breath = Add(new("Breath", "Ines Varga", 1.6f, 1.6f, 21,
        sheet => Currents.Veil(sheet, 0x170D1E, [0xFFE2A0, 0xFF9248, 0xE8447A, 0x7A4FE0, 0x2F8FE0], isRing: true),
        "A circle let go in still air. It widens, cools from gold to blue, and forgets little by little that it was round."));

    /// <summary>
    /// Eddies paints 17,000 strokes times the aspect. Here that is 17,000 × 2.4 / 1.7 = 24,000, the
    /// number in the text, so a new width or height would make the text wrong.
    /// </summary>
    public static readonly Artwork SpringTide = Add(new("Spring Tide", "Ines Varga", 2.4f, 1.7f, 4,
        sheet => Currents.Eddies(sheet, [0x0B1F45, 0x14427C, 0x1F78A4, 0x62B5BE, 0xD8EBDD, 0xF6D77E, 0xEE9F46]),
        "Twenty-four thousand short strokes, none of which climbs or descends. Together they map a sea that is all hills."));

    /// <summary>
    /// The Landscape is built once, with the fields, and its Paint method becomes the delegate.
    /// Ridges is not set, so the number of lines that the text mentions rests on Landscape's
    /// default. Blank lines in the literal part its paragraphs, and Unwrapped turns the line breaks
    /// inside them into spaces.
    /// </summary>
    public static readonly Artwork FirstLight = Add(new("First Light", "Tomas Aurell", 3.4f, 1.9f, 3,
        new Landscape([0x6F86B0, 0xC9A5B4, 0xF7C3A0, 0xFDE3BC], [0xC9A0A8, 0x8A7CA0, 0x4C5680, 0x161F38], new(0.66f, 0.33f))
        { Wooded = 3 }.Paint,
        """
        There is no such valley. Aurell built it from seven wandering lines and one rule that every hill walker knows: the
        further away a thing is, the more it takes on the colour of the air. The nearest ridge is almost black, and you can
        count its trees. The next has already given up some of its weight to the morning. By the seventh, rock and sky are so
        nearly the same stuff that only a faint edge tells them apart.

        He began the series in a winter when he could not travel, in a room that faced a brick wall. Each day before sunrise
        he made one landscape, and each evening he threw it away. What he was looking for, he wrote, was not a view but the
        moment just before a view, when the cold has not yet lifted and the eye is still deciding how far away things are. Of
        some ninety mornings he kept five, and they hang together in this room for the first time.

        Stand close, and the picture falls apart into flat bands of colour, like paper torn and laid in rows. Then walk slowly
        backward. Somewhere near the middle of the room the bands slide away from each other and miles of air open between
        them. Nothing on the wall has changed. The distance is your own work, and you may take it with you when you leave.
        """.Unwrapped()));

    /// <summary>
    /// Shore is set for this work and for Moonrise, and left at its default in the other
    /// landscapes.
    /// </summary>
    public static readonly Artwork StillWater = Add(new("Still Water", "Tomas Aurell", 2.4f, 1.5f, 14,
        new Landscape([0x4F8A9C, 0x9CC4C0, 0xF3EBCB], [0x8FB5B5, 0x4F858D, 0x245560, 0x10303A], new(0.3f, 0.2f))
        { Ridges = 5, Farthest = 0.4f, Nearest = 0.6f, Relief = 0.1f, Shore = 0.62f, Wooded = 2 }.Paint,
        "Half of this picture is a copy of the other half. The lake adds only a tremor, and that is enough to make it wet."));

    /// <summary>
    /// The one landscape that sets Roughness; the others take the default.
    /// </summary>
    public static readonly Artwork DuneHour = Add(new("The Dune Hour", "Tomas Aurell", 2.2f, 1.4f, 9,
        new Landscape([0xB8524E, 0xEE8F5A, 0xFBD08E], [0xEDA068, 0xD4703F, 0x9C3F2E, 0x47202A], new(0.27f, 0.3f))
        { Roughness = 1, Ridges = 8, Farthest = 0.46f, Relief = 0.13f }.Paint,
        "The same rule as the mountains, with everything sharp taken out. What remains is sand, ten minutes before dark."));

    /// <summary>
    /// The one landscape that sets HasStars.
    /// </summary>
    public static readonly Artwork Moonrise = Add(new("Moonrise", "Tomas Aurell", 1.3f, 1.8f, 27,
        new Landscape([0x080E26, 0x182A55, 0x6480AC], [0x3E5688, 0x24365F, 0x121D3C, 0x060B1A], new(0.62f, 0.3f))
        { HasStars = true, Ridges = 5, Farthest = 0.52f, Nearest = 0.7f, Relief = 0.09f, Shore = 0.73f, Wooded = 2 }.Paint,
        "The only night in the series, made on a morning when the artist woke far too early and decided not to wait."));

    /// <summary>
    /// Ridges = 8 is the count that the text gives, so the two go together.
    /// </summary>
    public static readonly Artwork RainComing = Add(new("Rain Coming", "Tomas Aurell", 1.3f, 1.8f, 33,
        new Landscape([0xC3C8C2, 0xE0E0D5, 0xF1EEE2], [0xB2BDB6, 0x7C918A, 0x40574F, 0x15221F], new(0.3f, 0.16f))
        { Ridges = 8, Farthest = 0.3f, Relief = 0.17f, Wooded = 3 }.Paint,
        "Eight ridges in one grey-green ink, thinned a little more for each. The mist is where the paper was left alone."));

    /// <summary>
    /// The 27 is the number of stripes and is spelled out in the text. Chord shifts the outer
    /// stripes one way and the middle one the other: about 0.13 for the first stripe and -0.13 for
    /// the fourteenth.
    /// </summary>
    public static readonly Artwork LongNoon = Add(new("The Long Noon", "Noor Haddad", 4f, 2.3f, 2,
        sheet => ColorFields.Chord(sheet, [0x1B2A6B, 0x3E56B5, 0xB56BB0, 0xF2695C, 0xFBA94C, 0xFDE7A6], 27),
        "Twenty-seven strips of the same sky, each a few minutes out of step with its neighbour. Read from left to right, "
        + "they make one day."));

    /// <summary>
    /// Tops and bottoms are fractions of the height, counted from the upper edge. The gap from 0.56
    /// to 0.61 leaves a strip of the ground colour between the two washes.
    /// </summary>
    public static readonly Artwork Ember = Add(new("Ember", "Noor Haddad", 1.7f, 2.2f, 6,
        sheet => ColorFields.Washes(sheet, 0x9E2A1E, (0.05f, 0.56f, 0xF7A531, 0xEE6A24), (0.61f, 0.95f, 0x5A1220, 0x35101F)),
        "A fire seen twice: above as it was at midnight, below as it was found in the morning."));

    /// <summary>
    /// The pale line is a wash just 0.04 high. Its middle lies 0.02 from either edge, which is
    /// where Washes reaches full cover, so a thinner one would let more of the ground through.
    /// </summary>
    public static readonly Artwork DeepEnd = Add(new("The Deep End", "Noor Haddad", 1.7f, 2.2f, 12,
        sheet => ColorFields.Washes(
            sheet, 0x1B3F73, (0.05f, 0.3f, 0x8FD0C8, 0x4FA8B5), (0.33f, 0.37f, 0xF0E6C8, 0xE8C98E),
            (0.41f, 0.95f, 0x14306A, 0x0B1438)),
        "One pale line holds up all that light. Give the lower blue a full minute; it is not as empty as it first appears."));

    /// <summary>
    /// Halo spreads the colours from the centre outward. The middle of a side lies at 0.5 / 0.56,
    /// about 0.89 of the way, so the last colour belongs mainly to the corners.
    /// </summary>
    public static readonly Artwork Afterimage = Add(new("Afterimage", "Noor Haddad", 1.7f, 1.7f, 1,
        sheet => ColorFields.Halo(sheet, [0xFFF6D8, 0xFFE08A, 0xFFA552, 0xF2566B, 0x9A3F9E, 0x33308A, 0x171A4A]),
        "What the eye keeps after glancing at the sun. Fix your gaze on the centre, and the rings will seem to breathe."));

    /// <summary>
    /// The same painter as Afterimage, with the dark colours first. The rings follow from the
    /// palette alone and draw on neither noise nor chance.
    /// </summary>
    public static readonly Artwork Eclipse = Add(new("Eclipse", "Noor Haddad", 1.7f, 1.7f, 1,
        sheet => ColorFields.Halo(sheet, [0x0A1430, 0x0B1838, 0x10305E, 0x1F9AA8, 0xE9F6D8, 0xF3B9A0, 0xE9D9CE, 0xE4DED8]),
        "The companion to Afterimage, turned inside out: here the dark is in the middle and the light has to go around."));

    /// <summary>
    /// The last argument is the number of rows; the columns follow from the width of the sheet. The
    /// six figures are the branches of the switch in Tiles.
    /// </summary>
    public static readonly Artwork MarketDay = Add(new("Market Day", "Oskar Benedek", 2.9f, 2f, 19,
        sheet => Constructions.Tiles(sheet, [0xF2EADA, 0x1D2B45, 0xD9482B, 0xEFB13C, 0x2E7C83, 0xEBB5A0], 5),
        "Six colours, six figures and a die. Benedek threw for every square and allowed himself no second throws."));

    /// <summary>
    /// Three rows on a square sheet also make three columns, hence the nine squares of the text.
    /// </summary>
    public static readonly Artwork SmallTalk = Add(new("Small Talk", "Oskar Benedek", 1.2f, 1.2f, 8,
        sheet => Constructions.Tiles(sheet, [0xF2EADA, 0x1F1D1B, 0xC8402A, 0xD8C7A4], 3),
        "Nine squares that have only just met. Some turn toward each other, and at least one is looking for the door."));

    /// <summary>
    /// Five rows on a square sheet make the twenty-five tiles. Weave mirrors these five colours
    /// into nine stripes.
    /// </summary>
    public static readonly Artwork Interchange = Add(new("Interchange", "Oskar Benedek", 1.7f, 1.7f, 15,
        sheet => Constructions.Weave(sheet, [0x22304A, 0xF2EADA, 0xE0662F, 0xF0B445, 0x2F8087], 5),
        "One tile, laid twenty-five times and turned at random. Every road that seems to run through it is an accident."));

    /// <summary>
    /// Overprint holds the seven discs itself and goes round the inks, so with five of them the
    /// sixth and seventh discs take the first two again.
    /// </summary>
    public static readonly Artwork Conjunction = Add(new("Conjunction", "Oskar Benedek", 1.4f, 1.8f, 2,
        sheet => Constructions.Overprint(sheet, [0xF6C445, 0xE8604C, 0x4FA3C0, 0x3F6FB5, 0xF09AA0]),
        "Seven discs in five inks. The other colours were never printed: they happen where two bodies pass."));

    /// <summary>
    /// The forty-six lines are the rows counted in Swell.
    /// </summary>
    public static readonly Artwork HighPressure = Add(new("High Pressure", "Oskar Benedek", 1.7f, 1.7f, 2,
        sheet => Constructions.Swell(sheet, 0x161C2E, [0xFBE9C0, 0xF7B267, 0xEE6C5A, 0xB8508A]),
        "Forty-six level lines and no circle anywhere. The sphere is only a rumour that the lines pass on."));

    public static readonly Artwork LadyFern = Add(new("Lady Fern", "Yuna Mori", 1.2f, 1.6f, 3,
        sheet => Herbarium.SunPrint(sheet).Fern(),
        "A frond is a stem that carries smaller fronds. Mori wrote down that one sentence, and the plant did the rest."));

    /// <summary>
    /// Umbels also draws Cow Parsley. The background and the seed, 7 here and 16 there, set the two
    /// apart.
    /// </summary>
    public static readonly Artwork WildCarrot = Add(new("Wild Carrot", "Yuna Mori", 1.2f, 1.6f, 7,
        sheet => Herbarium.SunPrint(sheet).Umbels(),
        "Umbrellas made of smaller umbrellas, from the verge of a road that the artist walks only in her head."));

    /// <summary>
    /// The seven loose seeds are the last loop of Dandelions.
    /// </summary>
    public static readonly Artwork Clocks = Add(new("Clocks", "Yuna Mori", 1.2f, 1.6f, 5,
        sheet => Herbarium.SunPrint(sheet).Dandelions(),
        "Children tell the time by blowing on these. Seven seeds have left, so it is either early or late."));

    public static readonly Artwork BaySprig = Add(new("Bay Sprig", "Yuna Mori", 1f, 1.35f, 4,
        sheet => Herbarium.Plate(sheet, 0xEBC9A4).Sprig([0x5F7F5A, 0x7F9B6C, 0x46685A, 0xA3B07A]),
        "Each leaf turns away from the one before it, so that none stands in another's light."));

    /// <summary>
    /// The nine stalks are counted in Grasses.
    /// </summary>
    public static readonly Artwork WildOats = Add(new("Wild Oats", "Yuna Mori", 1f, 1.35f, 12,
        sheet => Herbarium.Plate(sheet, 0xE9BE62).Grasses(),
        "Nine stalks before a low sun. The wind is not drawn, yet it is the only thing in the picture that has any strength."));

    public static readonly Artwork CowParsley = Add(new("Cow Parsley", "Yuna Mori", 1f, 1.35f, 16,
        sheet => Herbarium.Plate(sheet, 0xE6B3A6).Umbels(),
        "The rule that grew Wild Carrot, sown again in other ground. No two seeds ever come up quite alike."));

    /// <summary>
    /// Hands out the list itself, not a copy. The field initialisers have all run before the list
    /// can be read from outside, so callers find it complete.
    /// </summary>
    public static IReadOnlyList<Artwork> All => Works;

    /// <summary>
    /// Returns its argument so that a field can be declared and registered in one expression. A
    /// work built without this call would have a field but be missing from All.
    /// </summary>
    private static Artwork Add(Artwork work)
    {
        Works.Add(work);
        return work;
    }

    /// <summary>Joins the lines of each paragraph.</summary>
    private static string Unwrapped(this string text) =>
        string.Join("\n\n", text.Split("\n\n").Select(paragraph => paragraph.Replace('\n', ' ')));
}
