namespace Vistoran.Frames;

/// <summary>The frames, in the order of their type numbers.</summary>
internal static class Styles
{
    private static readonly Finish Lacquer = Finish.Paint(0x0E0E11, gloss: 0.035f);
    private static readonly Finish Oak = Finish.Wood(0xD9B584, 0x9A7040, gloss: 0.015f);
    private static readonly Finish Walnut = Finish.Wood(0x7A5436, 0x2E1B10, gloss: 0.025f);
    private static readonly Finish Mahogany = Finish.Wood(0x7A3320, 0x30100A, gloss: 0.03f);
    private static readonly Finish Gold = Finish.Leaf(0xEEC67A, 0xBC8534);
    private static readonly Finish Silver = Finish.Brushed(0xD5D7DB, 0xA5A8AE);
    private static readonly Finish Chalk = Finish.Paint(0xF3F1EC, gloss: 0.01f);
    private static readonly Finish Mount = Finish.Paint(0xF7F4EA, gloss: 0f) with { ShowsJoints = false };

    public static Moulding[] All { get; } =
    [
        // A deep scoop in black lacquer.
        new(
            new(7, 0f, 0.05f, 0.015f, Lacquer), new(6, 0.05f, 0.05f, 0f, Lacquer), new(55, 0.05f, 0.3f, -0.06f, Lacquer),
            new(24, 0.3f, 0.3f, 0.03f, Lacquer), new(8, 0.3f, 0.22f, 0.015f, Lacquer)),

        // A plain oak board with a chamfer.
        new(new(16, 0f, 0.13f, 0f, Oak), new(78, 0.13f, 0.14f, 0.004f, Oak), new(6, 0.14f, 0.09f, 0.01f, Oak)),

        // A walnut cushion between two fillets.
        new(
            new(6, 0f, 0.05f, 0.01f, Walnut), new(8, 0.05f, 0.05f, 0f, Walnut), new(68, 0.05f, 0.1f, 0.15f, Walnut),
            new(12, 0.1f, 0.1f, 0f, Walnut), new(6, 0.1f, 0.04f, 0.01f, Walnut)),

        // Gilt: a bead, a flat, a bead, a cove, a round, and a step down.
        new(
            new(9, 0f, 0.03f, 0.035f, Gold), new(12, 0.03f, 0.03f, 0f, Gold), new(7, 0.03f, 0.06f, 0.03f, Gold),
            new(34, 0.06f, 0.28f, -0.06f, Gold), new(4, 0.28f, 0.28f, 0f, Gold), new(20, 0.28f, 0.26f, 0.085f, Gold),
            new(7, 0.26f, 0.19f, -0.015f, Gold), new(7, 0.19f, 0.15f, 0.025f, Gold)),

        // Brushed silver, sloping in.
        new(
            new(5, 0f, 0.04f, 0.008f, Silver), new(70, 0.04f, 0.2f, 0.022f, Silver), new(3, 0.2f, 0.2f, -0.015f, Silver),
            new(17, 0.2f, 0.2f, 0.004f, Silver), new(5, 0.2f, 0.15f, 0.008f, Silver)),

        // White, in two steps.
        new(
            new(6, 0f, 0.05f, 0f, Chalk), new(26, 0.05f, 0.05f, 0f, Chalk), new(14, 0.05f, 0.16f, -0.015f, Chalk),
            new(49, 0.16f, 0.16f, 0f, Chalk), new(5, 0.16f, 0.11f, 0.008f, Chalk)),

        // A mahogany ogee with a gold slip.
        new(
            new(7, 0f, 0.04f, 0.022f, Gold), new(10, 0.04f, 0.05f, 0f, Gold), new(5, 0.05f, 0.1f, 0.01f, Mahogany),
            new(32, 0.1f, 0.2f, -0.035f, Mahogany), new(36, 0.2f, 0.22f, 0.065f, Mahogany),
            new(10, 0.22f, 0.16f, 0.02f, Mahogany)),

        // A bevelled mount in a thin black frame.
        new(
            new(4, 0f, 0.035f, 0f, Mount), new(73, 0.035f, 0.035f, 0f, Mount), new(2, 0.035f, 0.16f, 0f, Lacquer),
            new(18, 0.16f, 0.16f, 0.004f, Lacquer), new(3, 0.16f, 0.13f, 0.004f, Lacquer)),
    ];
}
