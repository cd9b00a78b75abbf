/*
 * Provides the general icons of the app and the two helpers with which the whole class writes
 * circles and rounded boxes as path data. An icon takes a path of lines and a path of solid parts,
 * and either may be left out. The helpers return closed subpaths that begin with an absolute move,
 * so they can be joined to other path text in any order, provided that what follows them starts
 * with a move of its own. The icons are built once, when the class is initialised, and then
 * shared.
 */
namespace Vistoran.Composition;

/// <summary>Line drawings on a grid of 24, kept about 3 from its edge.</summary>
public static partial class Icons
{
    public static Icon Back { get; } = new("M19.5 12h-15M10.5 6l-6 6l6 6");
    public static Icon Forward { get; } = new("M4.5 12h15M13.5 6l6 6l-6 6");
    public static Icon Close { get; } = new("M6 6l12 12M18 6L6 18");
    public static Icon Menu { get; } = new("M4 7h16M4 12h16M4 17h10");
    /// <summary>
    /// Null leaves out the lines, so the dots are solid only.
    /// </summary>
    public static Icon More { get; } = new(null, $"{Circle(5.5f, 12, 1.6f)}{Circle(12, 12, 1.6f)}{Circle(18.5f, 12, 1.6f)}");
    public static Icon Up { get; } = new("M6 15l6-6l6 6");
    public static Icon Down { get; } = new("M6 9l6 6l6-6");
    public static Icon Left { get; } = new("M15 6l-6 6l6 6");
    public static Icon Right { get; } = new("M9 6l6 6l-6 6");
    public static Icon Check { get; } = new("M5 12.5l4.6 4.6L19 7.2");
    public static Icon Plus { get; } = new("M12 5v14M5 12h14");
    public static Icon Minus { get; } = new("M5 12h14");
    public static Icon Search { get; } = new($"{Circle(10.8f, 10.8f, 6.3f)}M15.5 15.5l4.7 4.7");
    public static Icon User { get; } = new($"{Circle(12, 8.2f, 3.7f)}M5 20q.6-5 7-5t7 5");
    public static Icon People { get; } = new(
        $"{Circle(9, 8.5f, 3.2f)}M3 19.5q.5-4.6 6-4.6t6 4.6M15.5 5.5a3.2 3.2 0 0 1 0 6M18 15.3q2.7 1.1 3 4.2");
    public static Icon SignIn { get; } = new("M14 4.5h3.5q2 0 2 2v11q0 2-2 2H14M4 12h10.5M10.5 8l4 4l-4 4");
    public static Icon SignOut { get; } = new("M10 4.5H6.5q-2 0-2 2v11q0 2 2 2H10M10 12h10.5M16.5 8l4 4l-4 4");
    public static Icon Mail { get; } = new($"{Box(3, 5.5f, 18, 13)}M4 7.5l8 5.7l8-5.7");
    public static Icon Eye { get; } = new($"M2.5 12q3.4-6.5 9.5-6.5t9.5 6.5q-3.4 6.5-9.5 6.5t-9.5-6.5z{Circle(12, 12, 2.7f)}");
    /// <summary>
    /// Repeats the outline and pupil of Eye and adds the stroke, so a change to one belongs in
    /// both.
    /// </summary>
    public static Icon EyeOff { get; } = new(
        $"M2.5 12q3.4-6.5 9.5-6.5t9.5 6.5q-3.4 6.5-9.5 6.5t-9.5-6.5z{Circle(12, 12, 2.7f)}M4.5 20l15-16");
    public static Icon Heart { get; } = new(
        "M12 19.8C6.5 16 3.4 12.8 3.4 9.2a4.5 4.5 0 0 1 8.6-1.9a4.5 4.5 0 0 1 8.6 1.9c0 3.6-3.1 6.8-8.6 10.6z");
    public static Icon Star { get; } = new("M12 3.6l2.6 5.5l6 .8l-4.4 4.2l1.1 6l-5.3-2.9l-5.3 2.9l1.1-6l-4.4-4.2l6-.8z");
    public static Icon Calendar { get; } = new($"{Box(4, 5.5f, 16, 14.5f)}M4 10.3h16M8.5 3.5v3.5M15.5 3.5v3.5");
    public static Icon Clock { get; } = new($"{Circle(12, 12, 8.5f)}M12 7.3V12l3.2 2");
    public static Icon Trend { get; } = new("M3.5 17l5.7-5.8l3.8 3.6l7.5-7.8M15.5 7h5v5");
    public static Icon VrViewer { get; } = new(
        "M5 6.5h14q2.5 0 2.5 2.5v6.5q0 2.5-2.5 2.5h-3.5l-2.2-2.7q-1.3-1.3-2.6 0L8.5 18H5q-2.5 0-2.5-2.5V9q0-2.5 2.5-2.5z",
        $"{Circle(7.6f, 11.8f, 1.6f)}{Circle(16.4f, 11.8f, 1.6f)}");
    /// <summary>
    /// The same triangle is given as line and as solid, so the stroke rounds off and slightly
    /// widens the filled shape.
    /// </summary>
    public static Icon Play { get; } = new("M8 5.5v13l10.5-6.5z", "M8 5.5v13l10.5-6.5z");
    public static Icon Pause { get; } = new(null, $"{Box(6, 5, 4.2f, 14, 1.2f)}{Box(13.8f, 5, 4.2f, 14, 1.2f)}");
    public static Icon Stop { get; } = new(null, $"{Box(6, 6, 12, 12)}");
    public static Icon Next { get; } = new("M6 6.5v11l8.5-5.5zM18 6v12", "M6 6.5v11l8.5-5.5z");
    /// <summary>
    /// Next mirrored about x 12: each x becomes 24 - x, so the tip moves from 14.5 to 9.5. The bar
    /// is a line only, having no area to fill.
    /// </summary>
    public static Icon Previous { get; } = new("M18 6.5v11L9.5 12zM6 6v12", "M18 6.5v11L9.5 12z");
    public static Icon Volume { get; } = new("M3.5 9.5v5h3.5l4.5 4v-13l-4.5 4zM15 9.2q2 2.8 0 5.6M18 6.4q4.4 5.6 0 11.2");
    public static Icon Mute { get; } = new("M3.5 9.5v5h3.5l4.5 4v-13l-4.5 4zM15.5 9.5l5 5M20.5 9.5l-5 5");
    public static Icon Info { get; } = new($"{Circle(12, 12, 8.8f)}M12 11.2v5", $"{Circle(12, 7.9f, 1.1f)}");
    public static Icon Alert { get; } = new($"{Circle(12, 12, 8.8f)}M12 7.6v5", $"{Circle(12, 16.1f, 1.1f)}");
    public static Icon Link { get; } = new("M11 5.5H6.5q-2 0-2 2v10q0 2 2 2h10q2 0 2-2V13M14.5 4H20v5.5M20 4l-8.5 8.5");
    public static Icon Map { get; } = new("M3.5 6.5l5.5-2l6 2.3l5.5-2v12.7l-5.5 2l-6-2.3l-5.5 2zM9 4.5v12.7M15 6.8v12.7");
    public static Icon Chat { get; } = new("M6.5 4.5h11q3 0 3 3v6q0 3-3 3H12l-4.5 3.8v-3.8h-1q-3 0-3-3v-6q0-3 3-3z");
    public static Icon Send { get; } = new("M4.5 4.5l16 7.5l-16 7.5L7.5 12zM7.5 12H13");
    public static Icon Globe { get; } = new($"{Circle(12, 12, 8.8f)}M3.2 12h17.6M12 3.2q-8 8.8 0 17.6q8-8.8 0-17.6");
    public static Icon Pin { get; } = new($"M12 21q-6.7-6.2-6.7-11a6.7 6.7 0 0 1 13.4 0q0 4.8-6.7 11z{Circle(12, 10, 2.3f)}");
    /// <summary>
    /// The winding route starts and ends on the rims of the stops, not at their centres: 6 + 2.3 =
    /// 8.3 and 18 - 2.3 = 15.7.
    /// </summary>
    public static Icon Tour { get; } = new(
        $"{Circle(6, 18, 2.3f)}{Circle(18, 6, 2.3f)}M8.3 18H15a3 3 0 0 0 0-6H9a3 3 0 0 1 0-6h6.7");
    public static Icon Ring { get; } = new($"{Circle(12, 12, 10.5f)}");
    /// <summary>
    /// Fills the grid from 0 to 24, without the margin that other icons keep.
    /// </summary>
    public static Icon Dot { get; } = new(null, $"{Circle(12, 12, 12)}");
    public static Icon Footprints { get; } = new(
        null,
        "M7.5 6q3 0 2.8 5l-.5 4H5.6l-.9-4q-.4-5 2.8-5zM5.7 16.5h4V19a2 2 0 0 1-4 0zM16.5 2.5q-3 0-2.8 5l.5 4h4.2l.9-4q.4-5-2.8-5z"
        + "M14.3 13h4v2.5a2 2 0 0 1-4 0z");
    /// <summary>
    /// The outline is one subpath that runs on through the three strings. They are split between
    /// commands, so no separator is needed where they join.
    /// </summary>
    public static Icon Settings { get; } = new(
        "M9.7 5.6L10.1 3.0L13.9 3.0L14.3 5.6L16.4 6.8L18.8 5.8L20.7 9.2L18.7 10.8L18.7 13.2L20.7 14.8"
        + "L18.8 18.2L16.4 17.2L14.3 18.4L13.9 21.0L10.1 21.0L9.7 18.4L7.6 17.2L5.2 18.2L3.3 14.8L5.3 13.2"
        + $"L5.3 10.8L3.3 9.2L5.2 5.8L7.6 6.8z{Circle(12, 12, 2.7f)}");

    /// <summary>
    /// Starts at the leftmost point and goes round in two half turns, because an arc that ends
    /// where it starts draws nothing. Circle(12, 12, 8.5f) gives "M3.5 12a8.5 8.5 0 1 0 17 0a8.5
    /// 8.5 0 1 0 -17 0z". The invariant culture matters: a decimal comma would be read as a
    /// separator between two numbers.
    /// </summary>
    private static string Circle(float x, float y, float r) =>
        FormattableString.Invariant($"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0z");

    /// <summary>
    /// Runs clockwise from the top left with absolute sides and relative quadratic corners. Box(4,
    /// 4, 16, 16) gives "M6 4H18q2 0 2 2V18q0 2 -2 2H6q-2 0 -2 -2V6q0 -2 2 -2z". Keep r within half
    /// the shorter side, or the sides run backwards. Each half needs its own Invariant call, since
    /// two interpolated strings joined with + are already plain text in the current culture.
    /// </summary>
    private static string Box(float x, float y, float width, float height, float r = 2f) =>
        FormattableString.Invariant($"M{x + r} {y}H{x + width - r}q{r} 0 {r} {r}V{y + height - r}q0 {r} {-r} {r}")
        + FormattableString.Invariant($"H{x + r}q{-r} 0 {-r} {-r}V{y + r}q0 {-r} {r} {-r}z");
}
