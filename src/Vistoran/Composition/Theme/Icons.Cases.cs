/*
 * Adds the display cases to the icon set, each built once when the class is initialised and then
 * shared. The first path holds the lines and the second the solid parts, here mostly the base or
 * shelf that carries the case, drawn with the Box helper of the same class.
 */
namespace Vistoran.Composition;

// The display cases, seen from the front.
public static partial class Icons
{
    public static Icon GlassCase { get; } = new("M6.5 12V3h11v9M9.5 8.5l3-3", $"{Box(5.7f, 12, 12.6f, 9.5f, 0.6f)}");
    public static Icon Rack { get; } = new("M4 21V3h16v18M4 8h16M4 13h16", $"{Box(4, 17, 16, 3.5f, 0.2f)}");
    public static Icon WallCabinet { get; } = new(
        "M3.5 7v9M20.5 7v9M7.5 13l3-3",
        $"{Box(2.6f, 5, 18.8f, 2.5f, 0.6f)}{Box(2.6f, 15.5f, 18.8f, 2.5f, 0.6f)}");
    public static Icon WallShelf { get; } = new("M6 14V7.5h12V14M9 12l2-2", $"{Box(4, 14, 16, 2.6f, 0.6f)}");
    public static Icon Pedestal { get; } = new("M9 10V3.5h6V10", $"{Box(8.2f, 10, 7.6f, 11.5f, 0.6f)}");
    public static Icon WhitePanel { get; } = new($"{Box(4, 3, 16, 15, 0.6f)}M7.5 18v3M16.5 18v3M6 21h3M15 21h3");
    /// <summary>
    /// The two strings make one path: the white panel's outline and feet, then three slanting
    /// strokes that tell it apart.
    /// </summary>
    public static Icon GreyPanel { get; } = new(
        $"{Box(4, 3, 16, 15, 0.6f)}M7.5 18v3M16.5 18v3M6 21h3M15 21h3M4 10l7-7M4 17L18 3M10 18L20 8");
    public static Icon PanelOnBase { get; } = new("M5 18V3h14v15", $"{Box(2.5f, 17.5f, 19, 4, 0.6f)}");
}
