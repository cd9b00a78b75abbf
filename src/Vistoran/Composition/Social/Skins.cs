/*
 * Makes the ready-dressed figures and files them by skin id. Each skin picks the colours of a
 * Figure and passes Build a callback that adds hair, clothes and belongings to the upper body.
 * Those pieces are placed from the hips, or from Head where they belong to it, and become part of
 * the chest's mesh, so they move with the chest and not with the arms or legs.
 */
namespace Vistoran.Composition;

/// <summary>The people that other visitors can appear as, by the ids that a host names.</summary>
internal static class Skins
{
    private static Vector3 Head => Figure.Head;

    /// <summary>
    /// Every call builds all the figures anew, so call it once and keep the result.
    /// </summary>
    public static SceneObjectDictionary All() =>
        new() { [PlayerManager.DefaultSkin] = Visitor(), ["curator"] = Curator(), ["student"] = Student() };

    /// <summary>Short hair and a rust jumper over a white collar.</summary>
    private static SceneObject Visitor()
    {
        var figure = new Figure(Complexion: 0xD9A57F, Hair: 0x3E2A1E, Top: 0xB9502F, Trousers: 0x333B4A, Shoes: 0x5A3B28);
        // The hair is slightly larger than the head it covers, 0.108 against 0.1 to the side, and
        // tilted back to free the face. The last piece is the hem, whose 0.182 stands just outside
        // the jumper's 0.178.
        return figure.Build("Visitor", body => body
            .Dome(figure.Hair, Head + new Vector3(0f, 0.012f, -0.004f), new Vector3(0.108f, 0.128f, 0.126f), -32f)
            .Egg(figure.Hair, Head + new Vector3(0.018f, 0.093f, 0.048f), new Vector3(0.075f, 0.04f, 0.062f), 18f)
            .Ring(0xF4F1EA, new Vector3(0f, 0.558f, 0.002f), 0.052f, 0.015f, 12f)
            .Turned(0x9C4026, Vector3.Zero, 0.66f,
                [new(0.17f, 0.005f), new(0.182f, 0.01f), new(0.18f, 0.06f), new(0.17f, 0.065f)]));
    }

    /// <summary>A grey bun, round glasses, and a scarf over a green coat.</summary>
    private static SceneObject Curator()
    {
        const uint scarf = 0xE3B04B, brass = 0xD8B45E;
        var figure = new Figure(Complexion: 0xF0C8AA, Hair: 0x9E9A98, Top: 0x24605C, Trousers: 0x26242A, Shoes: 0x7A2430);
        // The glasses are rings pitched by 90 degrees to stand upright before the eyes. Their
        // inner edges are about 0.016 apart, which the 0.026 block bridges. The brass buttons
        // follow the surface: at height 0.15 the coat's radius is about 0.151, times its depth of
        // 0.8 gives 0.121. A new coat profile needs new button depths.
        return figure.Build("Curator", body => body
            .Dome(figure.Hair, Head + new Vector3(0f, 0.006f, -0.004f), new Vector3(0.11f, 0.128f, 0.13f), -38f)
            .Egg(figure.Hair, Head + new Vector3(0f, 0.115f, -0.085f), new Vector3(0.056f))
            .Ring(0x3A2422, Head + new Vector3(-0.04f, 0.008f, 0.11f), 0.028f, 0.0038f, 90f)
            .Ring(0x3A2422, Head + new Vector3(0.04f, 0.008f, 0.11f), 0.028f, 0.0038f, 90f)
            .Block(0x3A2422, Head + new Vector3(0f, 0.014f, 0.112f), new Vector3(0.026f, 0.006f, 0.006f), 0.001f)
            .Turned(figure.Top, Vector3.Zero, 0.8f,
                [new(0f, -0.2f), new(0.228f, -0.2f), new(0.2f, -0.04f), new(0.168f, 0.1f), new(0.135f, 0.2f)])
            .Ring(scarf, new Vector3(0f, 0.56f, 0.004f), 0.062f, 0.03f, 12f)
            .Block(scarf, new Vector3(0.05f, 0.4f, 0.124f), new Vector3(0.07f, 0.22f, 0.02f), 0.008f)
            .Block(scarf, new Vector3(0.05f, 0.525f, 0.098f), new Vector3(0.07f, 0.09f, 0.022f), 0.008f, -42f)
            .Egg(brass, new Vector3(0f, 0.25f, 0.112f), new Vector3(0.011f))
            .Egg(brass, new Vector3(0f, 0.15f, 0.121f), new Vector3(0.011f))
            .Egg(brass, new Vector3(0f, 0.05f, 0.144f), new Vector3(0.011f)));
    }

    /// <summary>A woollen cap, a yellow hooded jacket and a rucksack.</summary>
    private static SceneObject Student()
    {
        const uint wool = 0x2F4468, canvas = 0x56624A;
        var figure = new Figure(Complexion: 0x96613F, Hair: 0x1C1512, Top: 0xE0A92E, Trousers: 0x4F6F96, Shoes: 0xF1EEE8);
        return figure.Build("Student", body =>
        {
            // The cap and its rim share a pitch of -16 and must be tilted together. The rucksack's
            // front, at z = -0.1, sinks into the back, and its pocket sinks 0.02 into the
            // rucksack, so no gaps show.
            body.Dome(figure.Hair, Head + new Vector3(0f, -0.002f, -0.004f), new Vector3(0.106f, 0.116f, 0.126f), -48f)
                .Dome(wool, Head + new Vector3(0f, 0.048f, -0.008f), new Vector3(0.106f, 0.112f, 0.112f), -16f)
                .Ring(wool, Head + new Vector3(0f, 0.052f, -0.006f), 0.097f, 0.019f, -16f)
                .Ring(0xC9931F, new Vector3(0f, 0.555f, -0.014f), 0.074f, 0.03f, 20f)
                .Block(0xC9931F, new Vector3(0f, 0.125f, 0.102f), new Vector3(0.16f, 0.1f, 0.026f), 0.01f, -3f)
                .Block(canvas, new Vector3(0f, 0.31f, -0.175f), new Vector3(0.27f, 0.38f, 0.15f), 0.04f)
                .Block(0x46513C, new Vector3(0f, 0.24f, -0.255f), new Vector3(0.18f, 0.15f, 0.05f), 0.018f);
            foreach (float x in new[] { -0.105f, 0.105f })
            {
                // Each strap is three blocks: up the chest, slanted over the shoulder, and back
                // along z to about -0.12, where it ends inside the rucksack.
                body.Block(canvas, new Vector3(x, 0.37f, 0.1f), new Vector3(0.036f, 0.24f, 0.022f), 0.006f, 4f)
                    .Block(canvas, new Vector3(x, 0.512f, 0.075f), new Vector3(0.036f, 0.1f, 0.018f), 0.006f, -50f)
                    .Block(canvas, new Vector3(x, 0.535f, -0.035f), new Vector3(0.036f, 0.016f, 0.17f), 0.006f, -5f);
            }
        });
    }
}
