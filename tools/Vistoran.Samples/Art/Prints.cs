/*
 * Composes new pictures out of artworks saved in the sample folder. Write makes a poster and a
 * mock web page and saves both under their exhibits' paths, while Thumbnail returns its bytes for
 * the caller to save. Each is drawn from back to front, since later shapes cover earlier ones.
 * Positions are not in pixels: the poster is made 1200 by 800, yet its picture is pasted 1500
 * wide.
 */
namespace Vistoran.Samples;

/// <summary>Printed matter that quotes the artworks, which must have been written first.</summary>
internal static class Prints
{
    public static readonly Exhibit Poster = new(
        "prints/poster.jpg", "Weather Indoors",
        "Five artists, six rooms, and not one picture painted by hand. The door is just to your left.");

    public static readonly Exhibit WebPage = new(
        "prints/web-page.jpg", "The catalogue",
        "Every work in the exhibition, with notes by the artists on the rules they set themselves.");

    private static readonly Vector3 Ink = Rgb(0x1D2230);

    public static void Write(SampleFolder folder)
    {
        using var poster = new Sheet(1200, 800);
        poster.Clear(0xF6F1E7);
        poster.Paste(folder.Locate(Collection.FirstLight.Path), Vector2.Zero, new(1500f, 830f));
        poster.Write("Now showing", new(60f, 938f), 64f, Ink, SKFontStyleWeight.Bold);
        poster.Write("Open day and night  ·  Free entry", new(790f, 935f), 42f, Ink);
        folder.Write(Poster.Path, poster.ToJpeg());

        using var page = new Sheet(1200, 880);
        page.Clear(0xFCFAF6);
        page.Box(Vector2.Zero, new(page.Width, 80f), Rgb(0xE4E1DA));
        page.Stroke([new(190f, 40f), new(page.Width - 60f, 40f)], 46f, Vector3.One);
        page.Write("example.org/weather-indoors", new(196f, 49f), 25f, Rgb(0x5C5F68));
        page.Write("The catalogue", new(70f, 220f), 78f, Ink, SKFontStyleWeight.Bold);
        // The number is plain text and does not follow the collection.
        page.Write("Twenty-six pictures, and the rules that made them.", new(70f, 290f), 34f, Rgb(0x5C5F68));
        // One pass draws a disc in the top bar and a card below it. Cards are 388 wide and start
        // at 70, 488 and 906, which leaves gaps of 30.
        foreach ((int i, Artwork work) in new[] { Collection.Estuary, Collection.DuneHour, Collection.Interchange }.Index())
        {
            page.Disc(new(44f + i * 36f, 40f), 10f, Rgb(0xB5B2AA));
            page.Paste(folder.Locate(work.Path), new(70f + i * 418f, 360f), new(388f, 460f));
            page.Write(work.Title, new(70f + i * 418f, 872f), 32f, Ink, SKFontStyleWeight.SemiBold);
            page.Write(work.Artist, new(70f + i * 418f, 916f), 27f, Rgb(0x5C5F68));
        }

        folder.Write(WebPage.Path, page.ToJpeg(88));
    }

    /// <summary>A picture in a pool of light on a wall.</summary>
    public static byte[] Thumbnail(SampleFolder folder, Artwork cover, Finish wall)
    {
        using var sheet = new Sheet(800, 500);
        var size = new Vector2(cover.Width / cover.Height, 1f) * 660f;
        Vector2 corner = (sheet.Size - size) / 2f;
        sheet.Shade((p, _) =>
        {
            // How far a point lies outside the shadow's rectangle, which is 20 smaller than the
            // picture on each side and 22 lower. So the shadow ends 82 below the picture but only
            // 38 above it.
            Vector2 beyond = Vector2.Abs(p * sheet.Size - sheet.Size / 2f - new Vector2(0f, 22f)) - size / 2f + new Vector2(20f);
            float shadow = 0.4f * Smooth(80f, 10f, Vector2.Max(beyond, Vector2.Zero).Length());
            return Rgb(wall.Rgb) * (1.08f - 0.36f * Vector2.Distance(p, new(0.5f, 0.25f))) * (1f - shadow);
        });
        // The border takes the lettering colour because that is chosen to stand out from the wall.
        sheet.Box(corner - new Vector2(14f), size + new Vector2(28f),
            new Vector3(wall.Lettering.R, wall.Lettering.G, wall.Lettering.B));
        sheet.Paste(folder.Locate(cover.Path), corner, size);
        return sheet.ToJpeg(86);
    }
}
