/*
 * Builds each display case as a chain of calls on a CaseJoinery, which starts in Begin and becomes
 * a scene object in Finish. Blocks are given as width, depth, bottom and top, with optional
 * offsets in x and z. The cases of one instance share the paint, glass and shadow held in its
 * fields, so a change to one of these reaches them all. Floor cases are centred on their origin
 * and call StandingOn, while wall cases reach from z = 0 towards -z and call HangingOn.
 */
using static Vistoran.Composition.CaseJoinery;

namespace Vistoran.Composition;

/// <summary>
/// The eight display cases, one family in white, charcoal, oak and bronze. Each has its front towards -z and its origin
/// on the floor; the two for walls have theirs at the foot of their back.
/// </summary>
internal sealed class DisplayCaseTemplates(Material shadows)
{
    // Uprights darken a little towards the floor, and the back of a bay is lightest far from the shelf above it.
    private const float NearFloor = 0.9f, AwayFromShelf = 1.3f;

    private static readonly Color White = Color.FromRgb(0xF6F4EF);
    private static readonly Color Grey = Color.FromRgb(0x72767B);
    private static readonly Color Charcoal = Color.FromRgb(0x414247);
    private static readonly Color Recess = Color.FromRgb(0x1C1C1F);
    private static readonly Color Oak = Color.FromRgb(0xC29C6B);
    private static readonly Color Bronze = Color.FromRgb(0x4A3D2E);
    private static readonly Color Linen = Color.FromRgb(0xDDD5C4);
    private static readonly Color ShadedLinen = Color.FromRgb(0xB6AE9E);
    private static readonly Color Aluminium = Color.FromRgb(0xA4A6AA);
    private static readonly Color GlassEdge = Color.FromRgb(0x9DB8B1);

    /// <summary>
    /// Colour comes from the vertices, so parts in white, oak or bronze can share this one
    /// material.
    /// </summary>
    private readonly Material _paint = new() { Name = "Case", UsesVertexColors = true };
    /// <summary>
    /// With no drop, the soft part of the shadow spreads evenly on all four sides.
    /// </summary>
    private readonly Sprite _shadow = ContentSprites.Shadow(margin: 0.16f, drop: 0f, opacity: 0.65f);

    // Last of all, over the shadows, pictures and lettering that are seen through it.
    private readonly Material _glass = new(Shader.Unlit)
    {
        Name = "Glass",
        MainTexture = Sheen(),
        Transparency = Transparency.Blended,
        IsDoubleSided = true,
        RenderQueue = MaterialController.OverlayQueue + 2,
    };

    /// <summary>
    /// The dark foot is 0.8 wide under a body of 0.9, which leaves a recess of 0.05 all round. The
    /// linen starts at 0.92, just below the bronze top at 0.93, so no gap shows between them, and
    /// it is narrower than the hood that stands around it.
    /// </summary>
    public SceneObject GlassCase() => Begin("SingleDisplayCase")
        .Solid(Block(0.9f, 0.9f, 0.07f, 0.9f), White, NearFloor)
        .Board(Block(0.8f, 0.8f, 0f, 0.07f), Recess)
        .Board(Block(0.89f, 0.89f, 0.9f, 0.93f), Bronze)
        .Display(Block(0.82f, 0.82f, 0.92f, 0.95f), Linen)
        .Hood(Block(0.876f, 0.876f, 0.935f, 1.85f), 0.012f, Bronze)
        .StandingOn(0.9f, 0.9f)
        .Finish();

    public SceneObject Rack()
    {
        // The posts are centred at 0.98 and 0.04 wide, so they run from 0.96 to 1.0. Boards 1.92
        // wide therefore end exactly at their inner faces, and the whole is the 2 by 0.5 passed to
        // StandingOn.
        CaseJoinery rack = Begin("DisplayRack")
            .Solid(Block(1.92f, 0.02f, 0.07f, 2.06f, z: 0.24f), Charcoal)
            .Solid(Block(0.04f, 0.5f, 0f, 2.1f, x: -0.98f), Charcoal)
            .Solid(Block(0.04f, 0.5f, 0f, 2.1f, x: 0.98f), Charcoal)
            .Board(Block(1.92f, 0.5f, 2.06f, 2.1f), Charcoal)
            .Board(Block(1.92f, 0.4f, 0f, 0.07f), Recess)
            .Board(Block(0.95f, 0.46f, 0.07f, 0.36f, x: -0.48f), Charcoal)
            .Board(Block(0.95f, 0.46f, 0.07f, 0.36f, x: 0.48f), Charcoal)
            .StandingOn(2f, 0.5f);
        // Each pair holds the upper face of a shelf and the height where the lining behind it
        // ends. The lining runs slightly into what lies above: the first ends at 0.93, while the
        // next shelf begins at 0.95 - 0.035 = 0.915. When a shelf is moved, the top of the pair
        // below has to move too.
        foreach ((float height, float top) in ((float, float)[])[(0.4f, 0.93f), (0.95f, 1.48f), (1.5f, 2.07f)])
        {
            rack.Display(Block(1.92f, 0.47f, height - 0.035f, height, z: -0.005f), Oak)
                .Board(Block(1.92f, 0.02f, height - 0.01f, top, z: 0.21f), ShadedLinen, AwayFromShelf);
        }

        return rack.Finish();
    }

    /// <summary>
    /// A depth of 0.45 centred on z = -0.225 spans -0.45 to 0, which puts the back on the wall
    /// plane. If a depth changes, its z must become minus half of it.
    /// </summary>
    public SceneObject WallCabinet() => Begin("SingleDisplayCaseWall")
        .Solid(Block(1.58f, 0.03f, 0.05f, 0.95f, z: -0.03f), ShadedLinen, AwayFromShelf)
        .Board(Block(1.6f, 0.45f, 0f, 0.06f, z: -0.225f), Charcoal)
        .Board(Block(1.6f, 0.45f, 0.94f, 1f, z: -0.225f), Charcoal)
        .Display(Block(1.52f, 0.38f, 0.05f, 0.08f, z: -0.22f), Linen)
        .Hood(Block(1.576f, 0.426f, 0.06f, 0.945f, z: -0.225f), 0.02f, Charcoal)
        .HangingOn(1.6f, 1f)
        .Finish();

    public SceneObject WallShelf() => Begin("SingleDisplayCaseWallSimple")
        .Solid(Block(1f, 0.02f, 0.08f, 0.6f, z: -0.01f), White)
        .Display(Block(1f, 0.4f, 0f, 0.08f, z: -0.2f), Oak)
        .Hood(Block(0.97f, 0.365f, 0.083f, 0.585f, z: -0.2025f), 0.006f, GlassEdge)
        .HangingOn(1f, 0.6f)
        .Finish();

    /// <summary>
    /// The white top starts at 1.11, inside the body that ends at 1.12, and its 0.46 width fits
    /// within the 0.486 of the hood.
    /// </summary>
    public SceneObject Pedestal() => Begin("SingleDisplayCaseThin")
        .Solid(Block(0.5f, 0.5f, 0.05f, 1.12f), Charcoal)
        .Board(Block(0.44f, 0.44f, 0f, 0.05f), Recess)
        .Display(Block(0.46f, 0.46f, 1.11f, 1.15f), White)
        .Hood(Block(0.486f, 0.486f, 1.123f, 1.7f), 0.006f, GlassEdge)
        .StandingOn(0.5f, 0.5f)
        .Finish();

    public SceneObject WhitePanel() => Panel("DisplayPanelWhite", White);

    public SceneObject GreyPanel() => Panel("DisplayPanelGrey", Grey);

    /// <summary>
    /// The panel's foot at 0.315 rests on a dark joint 0.015 high above the base, and the edging
    /// starts at the same height. Base and panel both count as display surfaces, but a single block
    /// of the full size is given as the obstruction.
    /// </summary>
    public SceneObject PanelOnBase() => Edged(Begin("DisplayPanelWithBaseWhite"), bottom: 0.315f)
        .Display(Block(2.4f, 0.12f, 0.315f, 2.6f), White, NearFloor)
        .Board(Block(2.36f, 0.08f, 0.3f, 0.315f), Recess)
        .Display(Block(2.6f, 1f, 0.05f, 0.3f), White, NearFloor)
        .Board(Block(2.5f, 0.9f, 0f, 0.05f), Recess)
        .StandingOn(2.6f, 1f)
        .Obstructing(Block(2.6f, 1f, 0f, 2.6f))
        .Finish();

    // Two faint streaks of reflected light, and a little more body towards the edges of a pane.
    private static PixelTexture Sheen()
    {
        var texture = PixelTexture.Generate(64, 64, uv =>
        {
            // Subtracting part of uv.Y makes the streaks lean: the first is centred at x = 0.02
            // where y is 0 and at x = 0.47 where y is 1. The edge value is 0 in the middle of the
            // pane and 1 on its border.
            float across = uv.X - 0.45f * uv.Y, edge = 2f * Math.Max(MathF.Abs(uv.X - 0.5f), MathF.Abs(uv.Y - 0.5f));
            float streaks = Streak(across - 0.02f, 0.11f) + 0.6f * Streak(across - 0.24f, 0.035f);
            // Opacity starts at 0.05. The streaks add up to about 0.12 and fade out towards y = 0.
            // The sixth power keeps the border term close to the rim: halfway out it adds only
            // about 0.001 of its 0.07.
            return new Color(0.88f, 0.96f, 0.96f, 0.05f + 0.12f * streaks * uv.Y + 0.07f * MathF.Pow(edge, 6f));
        });
        texture.Repeats = false;
        return texture;

        // A bell curve that is 1 on the streak's centre line and has fallen to about 0.37 at one
        // width from it.
        static float Streak(float distance, float width) => MathF.Exp(-distance * distance / (width * width));
    }

    // Without its metal edging a white panel is lost against a white wall.
    private static CaseJoinery Edged(CaseJoinery panel, float bottom) => panel
        .Board(Block(0.02f, 0.132f, bottom, 2.6f, x: -1.21f), Aluminium)
        .Board(Block(0.02f, 0.132f, bottom, 2.6f, x: 1.21f), Aluminium)
        .Board(Block(2.44f, 0.132f, 2.6f, 2.62f), Aluminium);

    private SceneObject Panel(string name, Color color)
    {
        CaseJoinery panel = Edged(Begin(name), bottom: 0.1f)
            .Display(Block(2.4f, 0.12f, 0.1f, 2.6f), color, NearFloor)
            .StandingOn(2.3f, 0.16f);
        foreach (float x in (float[])[-0.85f, 0.85f])
        {
            // Each foot bar reaches 0.035 and its post starts at 0.03, so the two overlap. The
            // post ends at 0.1, where the panel begins.
            panel.Board(Block(0.05f, 0.05f, 0.03f, 0.1f, x), Charcoal).Board(Block(0.09f, 0.6f, 0f, 0.035f, x), Charcoal);
        }

        return panel.Finish();
    }

    private CaseJoinery Begin(string name) => new(name, _paint, _glass, _shadow, shadows);
}
