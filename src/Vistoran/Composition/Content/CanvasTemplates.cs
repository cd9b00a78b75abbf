/*
 * Builds the object trees for pictures, videos, texts, their loading spinner and their shadow.
 * Picture and Video make only their front image and pass it to Body, which adds the box, collider,
 * veils and the controller that refers to them. Sheet and Veil supply flat layers at a given
 * depth, and OpenBox the sides and back. Text, Loader and Shadow stand apart from Body.
 */
namespace Vistoran.Composition;

/// <summary>
/// The bodies of flat artifacts. Each fills the unit cube, which its scale turns into its size, and faces its own +z. The
/// templates are turned half round, so that a new one faces a camera that looks along +z.
/// </summary>
internal static class CanvasTemplates
{
    /// <summary>
    /// The +z face of the unit cube. Depths given from it are fractions of the body's thickness,
    /// because the body's z scale shrinks them too.
    /// </summary>
    private const float Front = 0.5f;

    private static Quaternion HalfTurn => Quaternion.Euler(0f, 180f, 0f);

    public static SceneObject Picture() =>
        Body("Canvas", Tags.Painting, Sheet("CanvasImage", Front, new Material(Shader.Unlit)), Color.FromRgb(0xE9E4D8));

    /// <summary>
    /// The screen and its signs share a parent that is turned half round, because the plain quad
    /// and the sprites face -z. VideoImage itself stays unturned, like the sheet of a picture.
    /// </summary>
    public static SceneObject Video()
    {
        // A single dark pixel serves as the texture, so the screen has an even colour until
        // another texture is set.
        var blank = new Material(Shader.Unlit) { MainTexture = PixelTexture.Generate(1, 1, _ => Color.FromRgb(0x101114)) };
        var screen = new SceneObject("VideoImage")
        {
            LocalPosition = Vector3.Forward * Front,
            Children =
            {
                new SceneObject("Canvas")
                {
                    LocalRotation = HalfTurn,
                    Children =
                    {
                        new SceneObject("Screen") { Components = { new MeshRenderer(Primitives.Quad, blank) } },
                        Sign("Play", new CanvasBadge { Size = 0.24f }),
                        Sign("Watermark", new CanvasBadge { Size = 0.09f, Corner = new Vector2(1f, -1f) }),
                    },
                },
            },
        };
        // The highlight goes in as an extra, so it becomes a direct child of the body and gets the
        // video tag and the canvas layer with the rest.
        return Body("Video", Tags.Video, screen, Color.FromRgb(0x26272B), Veil("Highlight", Color.White with { A = 0.12f }));
    }

    /// <summary>
    /// Has no box or CanvasUtilities: the letters are the whole body, and a thin trigger collider
    /// lets rays find them. The type is set here, whereas Body leaves ArtifactInfo at its default.
    /// </summary>
    public static SceneObject Text() => new("Text")
    {
        Tag = Tags.Text,
        Layer = Layers.Canvas,
        LocalRotation = HalfTurn,
        LocalScale = new Vector3(1f, 1f, 0.01f),
        Components =
        {
            // A font size of 50 gives letters a tenth of a unit high.
            new TextMesh
            {
                FontSize = 50,
                CharacterSize = 0.02f,
                FacesForward = true,
                // After the shadows, or a shadow behind the letters would darken them.
                SharedMaterial = new Material(Shader.Unlit)
                {
                    Color = Color.FromRgb(0x1E1E20),
                    Transparency = Transparency.Blended,
                    RenderQueue = MaterialController.OverlayQueue + 1,
                },
            },
            new BoxCollider { IsTrigger = true },
            new ArtifactInfo { Type = ArtifactType.Text },
        },
    };

    /// <summary>
    /// The spinner sits 0.004 in front of its parent's plane, and its half turn makes the sprite
    /// face +z like the artifacts.
    /// </summary>
    public static SceneObject Loader() => new("Loader")
    {
        Layer = Layers.Canvas,
        LocalScale = new Vector3(0.25f, 0.25f, 1f),
        Children =
        {
            new SceneObject("Spinner")
            {
                Layer = Layers.Canvas,
                LocalPosition = Vector3.Forward * 0.004f,
                LocalRotation = HalfTurn,
                Components =
                {
                    new SpriteRenderer { Sprite = ContentSprites.Spinner(), Color = Color.FromRgb(0x6F6A60) },
                    new AutoRotate(),
                },
            },
        },
    };

    /// <summary>
    /// The scale is the inverse of ShadowSpriteScale, so a sprite scale of 4, say, would give 0.25
    /// across. The caller supplies the material, so several shadows can share one.
    /// </summary>
    public static SceneObject Shadow(Material material) => new("Shadow")
    {
        LocalScale = new Vector3(new Vector2(1f / CanvasUtilities.ShadowSpriteScale), 1f),
        Components =
        {
            new SpriteRenderer
            {
                Sprite = ContentSprites.Shadow(CanvasUtilities.ShadowOffset / 2f, drop: 0.32f, opacity: 0.6f),
                SharedMaterial = material,
            },
        },
    };

    private static SceneObject Body(string name, string tag, SceneObject image, Color edge, params SceneObject[] extras)
    {
        SceneObject loading = Sheet("LoaderPlaceholder", Front, new Material(Shader.Unlit) { Color = edge });
        // Starts hidden, as do the veils; only the image and the box show on a new body.
        loading.IsActive = false;
        // The controller is given the same objects that become children below. A part that is
        // replaced in one place must be replaced in the other, or the controller would switch
        // something that is not in the tree.
        var canvas = new CanvasUtilities
        {
            CanvasImage = image,
            CanvasBack = new SceneObject("CanvasBack")
            {
                Components = { new MeshRenderer(OpenBox(), new Material { Color = edge }) },
            },
            CanvasFrame = new SceneObject("CanvasFrame"),
            LoaderPlaceholder = loading,
            InvalidCanvas = Veil("InvalidCanvas", Color.FromRgb(0xD8342C, alpha: 0.5f)),
        };
        var body = new SceneObject(name)
        {
            LocalRotation = HalfTurn,
            LocalScale = new Vector3(1f, 1f, CanvasUtilities.PaintingZScale),
            Components = { new BoxCollider { IsTrigger = true }, new ArtifactInfo(), canvas },
            Children = { image, canvas.CanvasBack, canvas.CanvasFrame, loading, canvas.InvalidCanvas, extras },
        };
        // Must follow the building of the tree, since the calls reach only children that are
        // already attached. A part added later needs its own tag and layer.
        LayerTagUtils.SetTagsRecursively(body, tag);
        LayerTagUtils.SetLayerRecursively(body, Layers.Canvas);
        return body;
    }

    private static SceneObject Sheet(string name, float depth, Material material)
    {
        // The half turn is baked into the mesh, not set on the object, so the sheet faces +z while
        // its object keeps an identity rotation.
        Mesh mesh = new MeshBuilder().Append(Primitives.Quad, Matrix4x4.CreateFromQuaternion(HalfTurn)).Build(name);
        return new SceneObject(name)
        {
            LocalPosition = Vector3.Forward * depth,
            Components = { new MeshRenderer(mesh, material) },
        };
    }

    /// <summary>
    /// A see-through layer in front of the image, at 0.5 + 0.15 = 0.65 along z, so it is clear of
    /// the front face. It stays hidden until something activates it.
    /// </summary>
    private static SceneObject Veil(string name, Color color)
    {
        SceneObject veil = Sheet(name, Front + 0.15f, new Material(Shader.Unlit)
        {
            Color = color,
            Transparency = Transparency.Blended,
        });
        veil.IsActive = false;
        return veil;
    }

    /// <summary>
    /// Inside the turned parent, -0.1 along z points out towards the viewer, which puts the sign
    /// before the screen. The renderer starts with no sprite.
    /// </summary>
    private static SceneObject Sign(string name, CanvasBadge badge) => new(name)
    {
        IsActive = false,
        LocalPosition = Vector3.Forward * -0.1f,
        Components = { new SpriteRenderer(), badge },
    };

    // The picture is the box's lid. With no face behind it there is nothing for it to flicker against.
    private static Mesh OpenBox()
    {
        var box = new MeshBuilder();
        Vector3[] corners =
            [new(-0.5f, -0.5f, -Front), new(-0.5f, 0.5f, -Front), new(0.5f, 0.5f, -Front), new(0.5f, -0.5f, -Front)];
        // The back, at z = -0.5. The corners run round the square in order, which the loop relies
        // on to pair neighbours.
        box.AddQuad(corners[0], corners[1], corners[2], corners[3]);
        for (int i = 0; i < corners.Length; i++)
        {
            (Vector3 start, Vector3 end) = (corners[i], corners[(i + 1) % corners.Length]);
            // One side per edge, drawn from the back to the front. The remainder closes the ring:
            // for i = 3 the end is corner 0, which gives four sides and, with the back, five
            // faces.
            box.AddQuad(start, start with { Z = Front }, end with { Z = Front }, end);
        }

        return box.Build("CanvasBack");
    }
}
