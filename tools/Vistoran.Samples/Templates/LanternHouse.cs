/*
 * Builds a two-storey house on a walled island as one tree of scene objects and writes it out as a
 * bundle. Write starts the work, and Build joins a ground level, an upper level, pictures, a start
 * point and the surroundings under one root. Both levels take their outer walls from Shell and
 * their map lines from Outline, passing different heights. The glass front lies near z = 0, the
 * back wall at z = 24, x = 0 is the centre line and y points up. Pieces meet because they share
 * the constants below, so literal coordinates must be kept in step with them by hand.
 */
using Vistoran.Platform.Rendering;
using static Vistoran.Samples.Blocks;

namespace Vistoran.Samples;

/// <summary>
/// The sample template: a hall with a glass front and a stair up its middle, two rooms behind, and a gallery over them.
/// It uses every name that a template can.
/// </summary>
internal sealed partial class LanternHouse(Finishes finishes)
{
    /// <summary>As a document names it; the file itself lies where the loader will look for it.</summary>
    public const string Address = "samples/templates/lantern-house.glb";

    // The inner faces of the side and back walls, and the hall's face of the wall that carries the gallery.
    public const float Side = 9f, Back = 24f, Partition = 15f;

    /// <summary>
    /// Top of the gallery floor and the height where the storeys meet: the ground walls end here
    /// and the upper walls begin here.
    /// </summary>
    public const float Upstairs = 4.5f;

    /// <summary>
    /// Soffit is 0.3 below Upstairs, which leaves room for the ceiling panel and the gallery floor.
    /// Side plus Lining gives 9.1, where the stone begins; it ends at Outer, so the lining panels
    /// fill the 0.1 in front of it.
    /// </summary>
    private const float Soffit = 4.2f, Eaves = 9f, Lining = 0.1f, Outer = 9.4f, DoorHeight = 2.8f;

    /// <summary>
    /// The file name is repeated in Address, so a rename has to change both.
    /// </summary>
    public static void Write(SampleFolder folder) => folder.Write(
        "templates/android/lantern-house.glb", new BundleFile(new LanternHouse(new Finishes(folder)).Build()).ToBytes());

    /// <summary>
    /// The pictures hang on unbroken stretches of the partition: x = -3.5 lies between the doorways
    /// ending at -5.2 and starting at 2.4, and the half-size one at x = -8 lies between the side
    /// wall and -7.2. The skybox's box is hidden inside the ground slab, which spans y from -1 to
    /// -0.02.
    /// </summary>
    private SceneObject Build() => Group(
        "room",
        GroundFloor(),
        UpperFloor(),
        Group("Artifacts", Group("Images", Picture(Collection.DuneHour, -3.5f), Picture(Collection.Afterimage, -8f, 0.5f))),
        Group("Start").At(0f, 0f, -17f),

        // Only its material counts, so it is kept out of sight.
        Part("Skybox", finishes.Sky, Box(-0.1f, 0.1f, -0.7f, -0.5f, -0.1f, 0.1f)),
        Platform());

    private SceneObject GroundFloor()
    {
        // The order matters, because the material groups below slice this array at 7. The first
        // wall has eight stops and so gives seven pieces, with doorways at -7.2 to -5.2, 2.4 to 4
        // and 6 to 7.3; the wall between the rooms gives the last three. Adding a doorway to the
        // first wall adds two pieces and moves the slice to 9.
        Bounds[] partitions =
        [
            .. Pierced([-Side, -7.2f, -5.2f, 2.4f, 4f, 6f, 7.3f, Side], (from, to, bottom, top) =>
                Box(from, to, bottom, top, Partition, Partition + 0.2f)),
            .. Pierced([Partition + 0.2f, 19.5f, 20.8f, Back],
                (from, to, bottom, top) => Box(-0.1f, 0.1f, bottom, top, from, to)),
        ];
        // Three sides only: the front is left open towards the partition, whose doorway from 2.4
        // to 4 leads in.
        Bounds[] lift =
        [
            Box(2.1f, 2.2f, 0f, Soffit, 15.2f, 17f),
            Box(4.2f, 4.3f, 0f, Soffit, 15.2f, 17f),
            Box(2.1f, 4.3f, 0f, Soffit, 17f, 17.1f),
        ];
        // The outline takes only partition pieces that start at y = 0, which drops the lintels
        // over the doorways and leaves gaps in the plan there. The trigger stops at 4.48, so it
        // does not overlap the upper level's, which starts at 4.5.
        return Group(
            "Level1",
            Group("Walls", [.. Shell(0f, Upstairs), .. Balustrades()]).Solid().With(
                Part("Lift", finishes.Oak, lift),
                Part("Bench", finishes.Walnut, [.. Bench(-5.4f, 0f, 7.5f), .. Bench(5.4f, 0f, 7.5f)]),
                Group(
                    "Customizable",
                    Part("Hall_Sides", Finishes.Plain, Pair(Side, Side + Lining, 0f, Upstairs, 0f, Partition)),
                    Part("Hall_Back", Finishes.Plain, partitions[..7]),
                    Part("Rooms_Sides", Finishes.Plain,
                        [.. Pair(Side, Side + Lining, 0f, Upstairs, Partition, Back), .. partitions[7..]]),
                    Part("Rooms_Back", Finishes.Plain, Box(-Side, Side, 0f, Upstairs, Back, Back + Lining)))),
            Group("Floor",
                Part("Terrazzo", finishes.Terrazzo, Box(-Side, Side, -0.1f, 0f, -0.3f, Back)).Marked("reflective", 0.6f), Ramp()),
            Group("Ceiling",
                Part("Soffit", finishes.Chalk, Box(-Side, Side, Soffit, Soffit + 0.02f, Partition + 0.2f, Back)).Solid()),
            Stair(),
            Group("Fittings", [.. DoorFrames(), Skirting(0f, 0f), .. Canopy()]),
            Doors(),
            Outline(Upstairs, [.. partitions.Where(piece => piece.Min.Y == 0f), .. lift]),
            Trigger("Bounds", Box(-20f, 20f, -0.5f, Upstairs - 0.02f, -24f, 30f)));
    }

    /// <summary>
    /// The fascia ends 0.01 below the floor's top, so the two surfaces do not coincide where they
    /// overlap between z = 15 and 15.2. No inner walls go to the outline, so this plan shows the
    /// stone walls alone.
    /// </summary>
    private SceneObject UpperFloor() => Group(
        "Level2",
        Group("Walls", [.. Shell(Upstairs, Eaves), .. GalleryRail()]).Solid().With(
            Part("Fascia", finishes.Chalk, Box(-Side, Side, Soffit, Upstairs - 0.01f, Partition - 0.15f, Partition + 0.2f)),
            Group(
                "Customizable",
                Part("Gallery_Sides", Finishes.Plain, Pair(Side, Side + Lining, Upstairs, Eaves, 0f, Back)),
                Part("Gallery_Back", Finishes.Plain, Box(-Side, Side, Upstairs, Eaves, Back, Back + Lining)))),
        Group("Floor", Part("Parquet", finishes.Parquet, Box(-Side, Side, Soffit + 0.05f, Upstairs, Partition, Back))),
        Roof(),
        Group("Fittings", Skirting(Upstairs, Partition)),
        Outline(Eaves, []),
        Trigger("Bounds", Box(-Outer, Outer, Upstairs, Eaves, -0.4f, Back + 0.4f)));

    /// <summary>A wall from the first stop to the last, with a doorway between each second stop and the next.</summary>
    private static IEnumerable<Bounds> Pierced(float[] stops, Func<float, float, float, float, Bounds> piece) =>
        stops.Zip(stops[1..]).Select((span, i) => piece(span.First, span.Second, i % 2 == 0 ? 0f : DoorHeight, Soffit));

    /// <summary>
    /// Outline also calls this with heights 0 and 1, purely for the x and z extents.
    /// </summary>
    private static Bounds[] StoneWalls(float bottom, float top) =>
    [
        .. Pair(Side + Lining, Outer, bottom, top, 0f, Back + 0.4f),
        .. Pair(6f, Outer, bottom, top, -0.4f, 0f),
        Box(-Side - Lining, Side + Lining, bottom, top, Back + Lining, Back + 0.4f),
    ];

    /// <summary>One storey of the stone walls and of the glass front between them.</summary>
    private SceneObject[] Shell(float bottom, float top)
    {
        // On the ground this is 2.9, so the middle glass starts above the entrance and leaves it
        // open. Upstairs it is 4.5, the storey's own bottom, so the middle is glazed to its full
        // height.
        float overDoor = Math.Max(bottom, DoorHeight + 0.1f);
        IEnumerable<Bounds> mullions = Spaced(1.2f, 5.96f, 5).SelectMany(x => Pair(x, x + 0.07f, bottom, top, -0.3f, -0.1f));
        return
        [
            Part("Stone", finishes.Limestone, StoneWalls(bottom, top)),
            Part("Mullions", finishes.Bronze, [.. mullions, Box(-6f, 6f, overDoor - 0.1f, overDoor, -0.29f, -0.11f)]),
            Part("Glazing", finishes.Glass,
                [.. Pair(1.2f, 6f, bottom, top, -0.21f, -0.2f), Box(-1.2f, 1.2f, overDoor, top, -0.21f, -0.2f)]),
        ];
    }

    /// <summary>Beams over the hall, open to the sky between them, with lanterns hanging at many heights.</summary>
    private SceneObject Roof()
    {
        // Leaves an opening 7.2 wide from z = 1.5 to 21, which the skylight below fills exactly;
        // change them together.
        Bounds[] deck =
        [
            .. Pair(3.6f, Outer + 0.5f, Eaves, Eaves + 0.4f, -2.2f, Back + 0.9f),
            Box(-3.6f, 3.6f, Eaves, Eaves + 0.4f, -2.2f, 1.5f),
            Box(-3.6f, 3.6f, Eaves, Eaves + 0.4f, 21f, Back + 0.9f),
        ];
        Mesh shade = new MeshBuilder().AddCylinder(Vector3.Zero, 0.19f, 0.62f, 20).Build();
        // Colours are set once on the mesh that all the lanterns share: vertices above its origin
        // are warm, the rest white.
        shade.Colors = [.. shade.Positions.Select(point => point.Y > 0f ? Color.FromRgb(0xFFD9A8) : Color.White)];
        // This query is lazy and runs twice, once for the lanterns and once for their cords. The
        // positions depend only on z and i, so both runs agree; random offsets would part the
        // cords from the lanterns. Heights stay between 5.7 and 7.3.
        IEnumerable<Vector3> lanterns = Spaced(3f, 13.5f, 8).SelectMany((z, i) => new Vector3[]
        {
            new(-3f - i % 3 * 0.9f, 6.5f + 0.8f * MathF.Sin(i * 1.9f), z),
            new(4.8f - i % 3 * 0.9f, 6.5f + 0.8f * MathF.Cos(i * 2.3f), z),
        });
        return Group("Ceiling", lanterns.Select(at => Part("Lantern", finishes.Lamp, shade).At(at.X, at.Y, at.Z))).With(
            Part("Cords", finishes.Bronze,
                lanterns.Select(at => Box(at.X - 0.008f, at.X + 0.008f, at.Y, Eaves, at.Z - 0.008f, at.Z + 0.008f))),
            Part("Beams", finishes.Oak,
                Spaced(-1.5f, 22.5f, 17).Select(z => Box(-Side, Side, Eaves - 0.45f, Eaves, z - 0.08f, z + 0.08f))),
            Part("Skylight", finishes.Glass, Box(-3.6f, 3.6f, Eaves + 0.3f, Eaves + 0.31f, 1.5f, 21f)),
            Group("Customizable", Part("Roof", Finishes.Plain, deck).Solid()));
    }

    /// <summary>
    /// The light panel sits directly under the canopy, its top meeting the underside at 3.05.
    /// </summary>
    private SceneObject[] Canopy() =>
    [
        Part("Canopy", finishes.Bronze, Box(-2.5f, 2.5f, 3.05f, 3.2f, -2.6f, -0.3f)),
        Part("Light", finishes.Lamp, Box(-2.2f, 2.2f, 3.04f, 3.05f, -2.3f, -0.6f)),
    ];

    /// <summary>
    /// The caller passes where the floor begins as south: 0 in the hall, but Partition upstairs,
    /// since the gallery floor starts there.
    /// </summary>
    private SceneObject Skirting(float floor, float south) => Part(
        "Skirting",
        finishes.Bronze,
        [.. Pair(Side - 0.02f, Side, floor, floor + 0.1f, south, Back),
        Box(-Side, Side, floor, floor + 0.1f, Back - 0.02f, Back)]);

    private static Bounds[] Bench(float x, float floor, float z) =>
    [
        Box(x - 0.3f, x + 0.3f, floor + 0.38f, floor + 0.46f, z - 1.3f, z + 1.3f),
        Box(x - 0.26f, x + 0.26f, floor, floor + 0.38f, z - 1.1f, z - 1.02f),
        Box(x - 0.26f, x + 0.26f, floor, floor + 0.38f, z + 1.02f, z + 1.1f),
    ];

    /// <summary>The plan for the map: a line along each wall, just under the top of the level.</summary>
    private SceneObject Outline(float top, Bounds[] walls) => Group("Outline", Part(
        "Plan",
        finishes.Ink,
        walls.Concat(StoneWalls(0f, 1f))
            .Select(wall => Box(wall.Min.X, wall.Max.X, top - 0.16f, top - 0.15f, wall.Min.Z, wall.Max.Z).Grown(-0.002f))));

    /// <summary>A picture on the back wall of the hall. Its forward axis points at the viewer.</summary>
    private SceneObject Picture(Artwork work, float x, float scale = 1f)
    {
        (float right, float up) = (work.Width * scale / 2f, work.Height * scale / 2f);
        // The half turn makes local -z point at the wall. The frame reaches back 0.05 from the
        // canvas, so with the picture at Partition - 0.05 it just touches the wall face, while its
        // front stays 0.005 behind the canvas.
        Mesh canvas = new MeshBuilder()
            .AddQuad(new Vector3(right, -up, 0f), new(right, up, 0f), new(-right, up, 0f), new(-right, -up, 0f)).Build();
        return Part(work.Title, finishes.Print(work), canvas).Marked("collider", "box").At(x, 1.8f, Partition - 0.05f, yaw: 180f)
            .With(Part("Frame", finishes.Brass, Box(-right - 0.04f, right + 0.04f, -up - 0.04f, up + 0.04f, -0.05f, -0.005f)));
    }

    /// <summary>A paved island with lawns and two rows of cypresses; the water around it is in the sky's picture.</summary>
    private SceneObject Platform()
    {
        Bounds island = Box(-20f, 20f, -1f, -0.02f, -24f, 30f);
        // The radius is zero at t = 0 and t = 1, which closes both ends. The square root times (1
        // - t * t) peaks at about 0.535 near t = 0.447, so dividing by that makes 0.62 the widest
        // radius, at a height of about 2.8 out of 6.2.
        Vector2[] profile = [.. Steps(12).Select(t => new Vector2(0.62f * MathF.Sqrt(t) * (1f - t * t) / 0.535f, 6.2f * t))];
        Mesh tree = new MeshBuilder().AddLathe(Vector3.Zero, profile, 10).Build();
        // Shades run from dark at the foot to light at the tip, and the x term lightens the side
        // with lower x by up to about 0.19.
        tree.Colors = [.. tree.Positions.Select(point =>
            Color.Lerp(Color.FromRgb(0x24382A), Color.FromRgb(0x66804A), point.Y / 6f + point.X * -0.3f))];
        IEnumerable<SceneObject> trees = Spaced(-12f, 24f, 9).SelectMany(z => new[] { -14.5f, 14.5f }, (z, x) =>
            Part("Cypress", finishes.Cypress, tree).At(x, 0f, z).Marked("collider", "box"));
        // The ground's top is at -0.02, just below the house floor at 0. The parapet's end pieces
        // stop at x = 19.5, where the side pieces begin, so the corners meet without overlapping.
        return Group("Platform", trees).With(
            Part("Ground", finishes.Paving, island),
            Part("Grid", finishes.Steel, island),
            Part("Lawns", finishes.Lawn,
                [.. Pair(12.5f, 16.5f, -0.02f, 0.02f, -14f, 26f), .. Pair(3.5f, 12.5f, -0.02f, 0.02f, -14f, -4f)]),
            Part(
                "Parapet",
                finishes.Limestone,
                [
                    .. Pair(19.5f, 20.1f, -1f, 0.5f, -24.1f, 30.1f),
                    Box(-19.5f, 19.5f, -1f, 0.5f, -24.1f, -23.5f),
                    Box(-19.5f, 19.5f, -1f, 0.5f, 29.5f, 30.1f),
                ])
                .Solid());
    }
}
