/*
 * Builds the application's wordmark, a drawn mark beside the name, with the mark scaled from a
 * single size: 40 gives a gap of 12, a corner radius of 10.8 and arches of 30.
 */
namespace Vistoran.Composition;

internal static class Brand
{
    /// <summary>
    /// Both outlines stand on 21.5 and centre on 12, so they nest only when drawn at the same size.
    /// </summary>
    private static readonly Icon Arch = new(null, "M5 21.5V9.5a7 7 0 0 1 14 0v12z");
    private static readonly Icon FarArch = new(null, "M9 21.5v-9a3 3 0 0 1 6 0v9z");

    /// <summary>The lit archway of the window's icon, with the name beside it.</summary>
    public static Row Wordmark(float size, TextStyle style) => new("Wordmark")
    {
        Gap = MathF.Round(size * 0.3f),
        Children =
        {
            new Panel("Mark")
            {
                Width = size,
                Height = size,
                Radius = size * 0.27f,
                Color = Palette.Ink,
                Children =
                {
                    new Picture("Arch", Arch, size * 0.75f) { Ink = Palette.Paper },
                    new Picture("FarArch", FarArch, size * 0.75f) { Ink = Color.FromRgb(0xC9973F) },
                },
            },
            new Label("Name", "Vistoran", style) { MaxLines = 1 },
        },
    };
}
