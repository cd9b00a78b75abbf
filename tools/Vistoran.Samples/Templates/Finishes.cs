/*
 * Holds the named materials that parts are built with. Constructing it reads three surface
 * textures from the folder and paints the terrazzo and the sky, so it takes time and fails if a
 * file is missing. Each property keeps a single instance, which lets BundleFile recognise a
 * material by its key and write it once per bundle.
 */
using Vistoran.Platform.Rendering;

namespace Vistoran.Samples;

/// <summary>The materials of the template. The shared textures must have been written.</summary>
internal sealed class Finishes(SampleFolder folder)
{
    /// <summary>
    /// Static because Blocks.Trigger and the stair's ramp use it without an instance of this class.
    /// </summary>
    public static Material Plain { get; } = new() { Name = "Plain" };

    public Material Chalk { get; } = Colored("Chalk", 0xFBF7EF);
    public Material Bronze { get; } = Colored("Bronze", 0x37302B);
    public Material Brass { get; } = Colored("Brass", 0xCFA65C);
    public Material Oak { get; } = Colored("Oak", 0xC79C6A);
    public Material Walnut { get; } = Colored("Walnut", 0x80573A);
    public Material Steel { get; } = Colored("Steel", 0xB4B8BA);
    public Material Cypress { get; } = Colored("Cypress", 0xFFFFFF);
    public Material Lawn { get; } = Colored("Lawn", 0x73894F);
    public Material Glass { get; } = new(Shader.Unlit) { Name = "Glass", Color = Color.FromRgb(0xBFDCE0, 0.16f) };
    public Material Lamp { get; } = new(Shader.Unlit) { Name = "Lamp", Color = Color.FromRgb(0xFFF0CC) };
    public Material Ink { get; } = new(Shader.Unlit) { Name = "Ink", Color = Color.FromRgb(0x24221F) };
    public Material Parquet { get; } = Textured("Parquet", File.ReadAllBytes(folder.Locate(Surfaces.Parquet)));
    public Material Limestone { get; } = Textured("Limestone", File.ReadAllBytes(folder.Locate(Surfaces.Limestone)));
    public Material Paving { get; } = Textured("Paving", File.ReadAllBytes(folder.Locate(Surfaces.Paving)));
    public Material Terrazzo { get; } = Textured("Terrazzo", PaintTerrazzo());
    public Material Sky { get; } = Textured("Sky", EveningSky.Paint(), Shader.Unlit);

    /// <summary>
    /// Makes a new material and reads the file again on each call, so keep the result if several
    /// parts share a picture. Unlit shows its colours without shading.
    /// </summary>
    public Material Print(Exhibit picture) =>
        Textured(picture.Title, File.ReadAllBytes(folder.Locate(picture.Path)), Shader.Unlit);

    private static Material Colored(string name, uint rgb) => new() { Name = name, Color = Color.FromRgb(rgb) };

    private static Material Textured(string name, byte[] jpeg, Shader shader = Shader.Lit) =>
        new(shader) { Name = name, MainTexture = ImageTexture.TryCreate(jpeg) };

    /// <summary>One slab of dark stone with pale chips, edged with brass.</summary>
    private static byte[] PaintTerrazzo()
    {
        using var sheet = new Sheet(768, 768, seed: 3);
        // Seamless noise, since the slab repeats every two metres in Blocks.Part.
        sheet.Shade((p, _) => Rgb(0x56605F) * (1f + 0.05f * sheet.Noise.Seamless(p, 5, 5)));
        // The fifth power keeps most chips small: a draw of 0.5 gives a size of about 1.7, while
        // the largest possible is 7.5.
        for (int i = 0; i < 5000; i++)
        {
            (Vector2 centre, float size) = (sheet.AnyPoint(), 1.5f + 6f * MathF.Pow(sheet.Between(0f, 1f), 5f));
            // Five corners 1.26 radians apart go once round the centre, as a fifth of a turn is
            // about 1.257. Their uneven distances make the chips irregular, and i turns each one
            // differently.
            sheet.Fill(
                Enumerable.Range(0, 5).Select(corner => centre + Heading(i + corner * 1.26f) * size * sheet.Between(0.5f, 1.2f)),
                sheet.AnyOf([0xC9C6B8, 0x8D9894, 0x323A3B, 0xA58F76]), alpha: 0.55f);
        }

        // Comes last so that no chip covers the brass. The edging starts 0.005 from each side,
        // about 4 of the 768 pixels.
        sheet.Shade((p, color) =>
            Mix(color, Rgb(0xA8915E), Smooth(0.495f, 0.498f, Math.Max(Math.Abs(p.X - 0.5f), Math.Abs(p.Y - 0.5f)))));
        return sheet.ToJpeg(82);
    }
}
