/*
 * Builds the loading spinner, the map indicator and the story point as templates for the artifact
 * and story telling controllers. A story point is put together from a marker, which turns to the
 * player, and a separate head, which carries the view pyramid and a preview camera. Because the
 * two are siblings, turning the marker leaves the head's direction alone. The names "Head" and
 * "FoV" are looked up by ContentComposition.
 */
namespace Vistoran.Composition;

/// <summary>Things that stand for something else: a model on its way, a model on the map, a stop of the tour.</summary>
internal static class StandInTemplates
{
    private const float EyeHeight = 1.7f;

    private static Color Accent => Color.FromRgb(0xC98A3C);

    public static SceneObject LoadingEffect() => new("LoadingEffect")
    {
        Children =
        {
            new SceneObject("Spinner")
            {
                // A quarter turn about x lays the upright sprite flat, and the scale makes it half
                // a unit across.
                LocalRotation = Quaternion.Euler(90f, 0f, 0f),
                LocalScale = new Vector3(0.5f),
                Components = { new SpriteRenderer { Sprite = ContentSprites.Spinner(), Color = Accent }, new AutoRotate() },
            },
        },
    };

    public static SceneObject ArtifactIndicator() => new("Indicator")
    {
        Layer = Layers.Indicator,
        Components =
        {
            new MeshRenderer(
                new MeshBuilder().AddCylinder(Vector3.Zero, 0.3f, 0.01f, segments: 16).Build("Indicator"),
                new Material(Shader.Unlit) { Color = Accent, DrawsOverEverything = true }),
        },
    };

    /// <summary>A pawn on a numbered disc. Its head looks where the visitor will.</summary>
    public static SceneObject StoryPoint()
    {
        // Centred at 0.93 and 1.86 high, the box runs from the floor to just above the head, whose
        // top is at 1.7 + 0.14 = 1.84. One trigger thus covers the disc, the pawn and the head.
        var point = new SceneObject("StoryPoint")
        {
            Components =
            {
                new BoxCollider { Center = Vector3.Up * 0.93f, Size = new Vector3(0.6f, 1.86f, 0.6f), IsTrigger = true },
            },
            Children = { Marker(), Head() },
        };
        // Tag and layer are set once the children are attached, so that the recursion reaches
        // them.
        LayerTagUtils.SetTagsRecursively(point, Tags.StoryPoint);
        LayerTagUtils.SetLayerRecursively(point, Layers.StoryPoint);
        return point;
    }

    private static SceneObject Marker()
    {
        // The points are pairs of radius and height. The first profile is the disc, 0.045 thick;
        // the second is the body, which hovers from a tip at 0.75 up to 1.53, just under the head.
        Mesh stand = new MeshBuilder()
            .AddLathe(Vector3.Zero, [new(0.42f, 0f), new(0.42f, 0.025f), new(0.4f, 0.045f), new(0f, 0.045f)])
            .AddLathe(Vector3.Zero, [new(0f, 0.75f), new(0.13f, 1.4f), new(0.12f, 1.46f), new(0.07f, 1.51f), new(0f, 1.53f)], 24)
            .Build("Marker");
        // The pawn is round, so turning it costs nothing, and the number on its disc reads upright from anywhere.
        return new SceneObject("Marker")
        {
            Components = { new MeshRenderer(stand, new Material { Color = Accent }), new LookAtPlayer() },
            Children =
            {
                new SceneObject("OrderNumber")
                {
                    // This is 0.01 above the disc's upper face at 0.045, so the number does not
                    // sink into it or flicker against it.
                    LocalPosition = Vector3.Up * 0.055f,
                    LocalRotation = Quaternion.Euler(90f, 0f, 0f),
                    Components = { new TextMesh { Text = "1", FontSize = 46, CharacterSize = 0.1f, FontStyle = FontStyle.Bold } },
                },
            },
        };
    }

    private static SceneObject Head()
    {
        var head = new MeshBuilder().AddSphere(Vector3.Zero, 0.14f, 24);
        // Set after the sphere, so only the box takes the dark colour. The box reaches z = 0.16
        // against the sphere's 0.14, and so marks the side the head looks to.
        head.Color = Color.FromRgb(0x2A2B30);
        head.AddBevelledBox(new Vector3(0f, 0.01f, 0.1f), new Vector3(0.2f, 0.08f, 0.12f), 0.02f);
        // Double-sided because the pyramid is a bare shell whose inner faces can be seen too.
        var beam = new Material(Shader.Unlit)
        {
            Color = Accent with { A = 0.18f },
            Transparency = Transparency.Blended,
            IsDoubleSided = true,
        };
        // Disabled in the template, so a new point does not draw a preview by itself. The mask
        // leaves out story points, among others, which keeps the pawn's own head and view pyramid
        // out of the picture.
        var preview = new Camera
        {
            IsEnabled = false,
            Depth = 10f,
            Viewport = new Rect(0.72f, 0.16f, 0.26f, 0.26f),
            CullingMask = LayerMask.All.Without(
                Layers.StoryPoint, Layers.Indicator, Layers.Handles, Layers.Interface,
                Layers.Player, Layers.ShowOnlyInConstruction),
        };
        return new SceneObject("Head")
        {
            LocalPosition = Vector3.Up * EyeHeight,
            Components = { new MeshRenderer(head.Build("Head"), new Material { UsesVertexColors = true }) },
            Children =
            {
                new SceneObject("FoV") { IsActive = false, Components = { new MeshRenderer(FieldOfView(), beam) } },
                new SceneObject("Camera") { Components = { preview } },
            },
        };
    }

    private static Mesh FieldOfView()
    {
        var pyramid = new MeshBuilder();
        // At a distance of 1 the opening is 1 to either side and 0.58 up and down, which gives
        // angles of 90 and about 60 degrees.
        Vector3[] corners = [new(-1f, -0.58f, 1f), new(-1f, 0.58f, 1f), new(1f, 0.58f, 1f), new(1f, -0.58f, 1f)];
        for (int i = 0; i < corners.Length; i++)
        {
            // The remainder joins the last corner back to the first. The four sides meet at the
            // eye, and the far end stays open.
            pyramid.AddTriangle(Vector3.Zero, corners[i], corners[(i + 1) % corners.Length]);
        }

        return pyramid.Build("FoV");
    }
}
