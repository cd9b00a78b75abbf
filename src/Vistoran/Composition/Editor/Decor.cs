/*
 * Supplies the fixed looks that MaterialsLayout turns into colour swatches, texture samples and
 * theme buttons. Textures are named by path constants, which the sample list and the themes share,
 * so changing a path changes both. Colours in the list are plain RGB numbers, while themes carry
 * theirs as HTML strings.
 */
namespace Vistoran.Composition;

/// <summary>The colours, textures and themes that the editor offers.</summary>
internal static class Decor
{
    private const string Plaster = "samples/textures/plaster.jpg";
    private const string Limestone = "samples/textures/limestone.jpg";
    private const string Parquet = "samples/textures/oak-parquet.jpg";
    private const string Paving = "samples/textures/paving.jpg";

    public static IReadOnlyList<(string Name, uint Rgb)> Colors { get; } =
    [
        ("White", 0xFFFFFF), ("Chalk", 0xEFE9DD), ("Sand", 0xD9C7A7), ("Mist", 0xC5CFD3),
        ("Sage", 0xA9B8A0), ("Blush", 0xDDB3A4), ("Ochre", 0xD3A047), ("Terracotta", 0xB65F3E),
        ("Oxblood", 0x7A2E30), ("Forest", 0x35564A), ("Indigo", 0x2F4468), ("Charcoal", 0x343436),
    ];

    public static IReadOnlyList<(string Name, string Address)> Textures { get; } =
        [("Plaster", Plaster), ("Limestone", Limestone), ("Parquet", Parquet), ("Paving", Paving)];

    /// <summary>
    /// Built afresh at each read, so two reads give separate ColorThemeData objects.
    /// </summary>
    public static IEnumerable<(string Name, ColorThemeData Theme)> Themes =>
    [
        ("Gallery", Theme(walls: "#FFFFFF", ceiling: "#FFFFFF", floor: Parquet, outside: Limestone)),
        ("Salon", Theme(walls: "#7A2E30", ceiling: "#EFE9DD", floor: Parquet, outside: Limestone)),
        ("Cloister", Theme(walls: "#A9B8A0", ceiling: "#EFE9DD", floor: Limestone, outside: Plaster)),
        ("Nocturne", Theme(walls: "#2F4468", ceiling: "#343436", floor: Paving, outside: Plaster)),
    ];

    /// <summary>
    /// The four arguments cover what differs between themes. Interior walls combine their colour
    /// with plaster, ceiling and cornice share one untextured colour, and the ground is paving in
    /// every theme. Salon, for example, gets #7A2E30 over plaster inside and white with limestone
    /// outside.
    /// </summary>
    private static ColorThemeData Theme(string walls, string ceiling, string floor, string outside) => new()
    {
        InteriorWallMaterial = new() { ColorString = walls, TextureUrl = Plaster },
        ExteriorWallMaterial = new() { ColorString = "#FFFFFF", TextureUrl = outside },
        CeilingMaterial = new() { ColorString = ceiling },
        WallCorniceMaterial = new() { ColorString = ceiling },
        FloorMaterial = new() { ColorString = "#FFFFFF", TextureUrl = floor },
        GroundMaterial = new() { TextureUrl = Paving },
    };
}
