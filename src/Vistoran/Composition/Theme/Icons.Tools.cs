/*
 * Holds the icons for editing and viewing a scene as path data, in the same static class as the
 * general icons and with the same Circle and Box helpers. Each is built once, during the class's
 * static initialisation, and takes a path of lines, a path of solid parts, or both. The
 * initialisers should not read one another, because the order between the pieces of a partial
 * class is not fixed and such a read could find null.
 */
namespace Vistoran.Composition;

// The editor's tools.
public static partial class Icons
{
    public static Icon Trash { get; } = new(
        "M4.5 7h15M9.5 7V4.5h5V7M6.3 7l.8 11.2q.1 1.8 2 1.8h5.8q1.9 0 2-1.8L17.7 7M10.2 11v5M13.8 11v5");
    /// <summary>
    /// The arc drops 10.4 with a radius of 5.2, which is exactly half a circle, so both straight
    /// strokes meet it smoothly.
    /// </summary>
    public static Icon Undo { get; } = new("M8.5 4.5L4 9l4.5 4.5M4 9h10.5a5.2 5.2 0 0 1 0 10.4H9");
    public static Icon Reset { get; } = new("M4.5 4.5v5h5M4.8 9.5a7.8 7.8 0 1 1-.2 4.5");
    public static Icon Save { get; } = new("M6.5 4.5H16L19.5 8v9.5q0 2-2 2h-11q-2 0-2-2v-11q0-2 2-2zM8.5 4.5v4h6M8 19.5v-6h8v6");
    public static Icon Folder { get; } = new("M3.5 7q0-2 2-2h3.7l2.3 2.5h7q2 0 2 2V17q0 2-2 2h-13q-2 0-2-2z");
    public static Icon Edit { get; } = new("M4.5 19.5l1-4.5L16 4.5l3.5 3.5L9 18.5zM13.5 7l3.5 3.5");
    /// <summary>
    /// The upright joints are staggered by course: at 12 in the top and bottom ones, at 8 and 16 in
    /// the middle. Each ends on the course lines at 9.7 and 14.3.
    /// </summary>
    public static Icon Wall { get; } = new(
        $"{Box(3, 5, 18, 14, 1.5f)}M3 9.7h18M3 14.3h18M12 5v4.7M8 9.7v4.6M16 9.7v4.6M12 14.3V19");
    public static Icon Door { get; } = new(
        "M6.5 20V5.5q0-1.5 1.5-1.5h8q1.5 0 1.5 1.5V20M3.5 20h17",
        $"{Circle(14.2f, 12.5f, 1.05f)}");
    public static Icon DoorOpen { get; } = new("M3.5 20H6.5V4.5l7.5-1.5v18l-7.5-1M14 5h3.5v15h3", $"{Circle(11.3f, 12.3f, 1)}");
    /// <summary>
    /// The bent arm comes down at x 11.5, the middle of the handle, which spans 10 to 13, and stops
    /// at its top edge, 15.2.
    /// </summary>
    public static Icon Paint { get; } = new($"{Box(4, 3.5f, 13, 5.5f, 1.5f)}M17 6.2h3v6h-8.5v3{Box(10, 15.2f, 3, 5.8f, 1)}");
    /// <summary>
    /// The long diagonal starts at 4.7 19.3 instead of the corner 4 20, because the box's rounding
    /// of 2 cuts that corner off at about 4.5 19.5.
    /// </summary>
    public static Icon Texture { get; } = new($"{Box(4, 4, 16, 16)}M4 11l7-7M4.7 19.3L19.3 4.7M13 20l7-7");
    public static Icon Eraser { get; } = new("M8.5 19.5L3.8 14.8L13.8 4.5l6.7 6.7l-8.2 8.3zM8.3 10.2l6.6 6.6M12.3 19.5H20");
    public static Icon Image { get; } = new(
        $"{Box(3.5f, 4.5f, 17, 15)}M3.5 16.5l5-5l4.5 4.5l2.5-2.5l5 4.5",
        $"{Circle(15.5f, 9, 1.5f)}");
    public static Icon Video { get; } = new($"{Box(3, 6, 13, 12)}M16 10.5l5-3v9l-5-3");
    public static Icon Cube { get; } = new("M12 3l8 4.4v9.2L12 21l-8-4.4V7.4zM4 7.4l8 4.5l8-4.5M12 11.9V21");
    public static Icon Text { get; } = new("M5.5 7.5V5h13v2.5M12 5v14M9.3 19h5.4");
    public static Icon Frame { get; } = new(
        $"{Box(3.5f, 3.5f, 17, 17, 1)}{Box(8, 8, 8, 8, 0.5f)}M4 4l4 4M20 4l-4 4M4 20l4-4M20 20l-4-4");
    public static Icon Case { get; } = new("M6.5 13V3.5h11V13M4.5 13h15M7.5 13v7.5h9V13", $"{Circle(12, 9.3f, 1.8f)}");
    public static Icon Move { get; } = new(
        "M12 3v18M3 12h18M9.3 5.7L12 3l2.7 2.7M9.3 18.3L12 21l2.7-2.7M5.7 9.3L3 12l2.7 2.7M18.3 9.3L21 12l-2.7 2.7");
    /// <summary>
    /// Reset mirrored about x 12, with a dot added: 4.8 becomes 19.2, and the arc's sweep flag
    /// turns from 1 to 0 to run the other way.
    /// </summary>
    public static Icon Rotate { get; } = new("M19.5 4.5v5h-5M19.2 9.5a7.8 7.8 0 1 0 .2 4.5", $"{Circle(11.8f, 12, 1.4f)}");
    public static Icon Scale { get; } = new(
        $"{Box(4, 12, 8, 8, 1.5f)}M14.5 4H20v5.5M20 4l-5.5 5.5M4 8V6q0-2 2-2h4M20 14v4q0 2-2 2h-2");
    /// <summary>
    /// The sheet behind is left open and ends at 5.5 15.5, short of the front box, which begins at
    /// 8.5, so that no line shows through it.
    /// </summary>
    public static Icon Copy { get; } = new($"{Box(8.5f, 8.5f, 11.5f, 11.5f)}M15.5 5.5q0-1.5-2-1.5H6q-2 0-2 2v7.5q0 2 1.5 2");
    public static Icon Select { get; } = new("M6 3.8l12.8 8.4l-5.9 1.5l-3.4 5.8z");
    public static Icon BoxSelect { get; } = new(
        "M4 7.5V4h3.5M16.5 4H20v3.5M20 16.5V20h-3.5M7.5 20H4v-3.5M11 4h2M11 20h2M4 11v2M20 11v2");
    public static Icon Orbit { get; } = new(
        $"{Circle(12, 11, 3.3f)}M5.5 9q-3 1.3-3 3.5c0 3 4.5 5 10.5 4.8M18.5 9q3 1.3 3 3.5q0 2.7-4.2 4"
        + "M10.8 14.9l2.5 2.4l-2.5 2.5");
    /// <summary>
    /// A floor plan: the gaps of 4 in the inner walls, from 9 to 13 down and from 11 to 15 across,
    /// read as doorways.
    /// </summary>
    public static Icon TopView { get; } = new($"{Box(4, 4, 16, 16, 1.5f)}M11 4v5M11 13v7M4 13h7M15 13h5");
    public static Icon Walk { get; } = new(
        "M12.5 8.5l-1.3 5.5l3.3 3v4M11.2 14L8 21M7 12.5l1.5-3l4-1l2 3l3 1",
        $"{Circle(13.3f, 4.6f, 2)}");
    public static Icon Lock { get; } = new($"{Box(5, 10.5f, 14, 9.5f)}M8 10.5V8a4 4 0 0 1 8 0v2.5M12 14.3v2");
    /// <summary>
    /// The body is that of Lock, but the shackle stops in the air at 15.7 6.5, where Lock's comes
    /// down to the body at 10.5. Keep the two bodies alike, or the icon jumps when one replaces the
    /// other.
    /// </summary>
    public static Icon Unlock { get; } = new($"{Box(5, 10.5f, 14, 9.5f)}M8 10.5V8a4 4 0 0 1 7.7-1.5M12 14.3v2");
    public static Icon Light { get; } = new(
        $"{Circle(12, 12, 3.7f)}M12 3v2M12 19v2M3 12h2M19 12h2M5.6 5.6L7 7M17 17l1.4 1.4M5.6 18.4L7 17M17 7l1.4-1.4");
    public static Icon Camera { get; } = new(
        $"M3.5 9.5q0-2 2-2H8L9.5 5h5L16 7.5h2.5q2 0 2 2V17q0 2-2 2h-13q-2 0-2-2z{Circle(12, 13, 3.1f)}");
    public static Icon Fly { get; } = new("M20.5 3.5L3.5 10.5l6.8 3.2l3.2 6.8zM10.3 13.7L20.5 3.5");
    public static Icon Crosshair { get; } = new("M12 3v5.5M12 15.5V21M3 12h5.5M15.5 12H21", $"{Circle(12, 12, 1.1f)}");
    public static Icon Brush { get; } = new("M9 12.5l9-9q1.3-1 2.4.1t.1 2.4l-9 9z", "M8 13.5l2.5 2.5q0 5-7.5 5q2-1.5 2-4t3-3.5z");
    public static Icon Code { get; } = new("M8 7l-5 5l5 5M16 7l5 5l-5 5M13.5 5l-3 14");
    public static Icon Flag { get; } = new("M6 21V4M6 4.5h12.5l-3 4.2l3 4.3H6");
}
