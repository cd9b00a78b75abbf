/*
 * Builds the template of a wall and of its baseboard in unit space, where half a unit reaches a
 * face, an end or the bottom. The wall's scale turns its x axis into the thickness, and every
 * child inherits that, so children are placed in halves and Side cancels the scale where real
 * depth matters. The draft box and the finished sides are both present, with the box's renderer
 * switched off.
 */
namespace Vistoran.Composition;

/// <summary>The wall and its baseboard. Both are unit cubes that the structure stretches to size.</summary>
internal static class WallTemplates
{
    /// <summary>
    /// HallTemplates also uses this to set the porch against the wall's outer face.
    /// </summary>
    public const float Thickness = 0.2f;

    public static SceneObject Wall(SpaceMaterials materials) => new("Wall")
    {
        Tag = Tags.Wall,
        Layer = Layers.Wall,
        LocalScale = new Vector3(Thickness, 1f, 1f),
        Components =
        {
            new MeshRenderer(Primitives.Cube, materials.WallDraft) { IsEnabled = false },

            // A shade thinner than the wall, so that the pointer meets the sides first while they are shown.
            new BoxCollider { Size = new Vector3(0.96f, 1f, 1f) },
        },
        Children =
        {
            new SceneObject("Sides")
            {
                // Front lies at +x and Back at -x, with the wall running along z. Left and Right
                // close its two ends; Bottom is present but inactive.
                Children =
                {
                    Side("Front", Tags.WallSideFront, Vector3.Right, materials.Wall),
                    Side("Back", Tags.WallSideBack, -Vector3.Right, materials.Wall),
                    new SceneObject("Top")
                    {
                        Layer = Layers.Wall,
                        Components = { new MeshRenderer(WallShapes.Top, materials.WallTop) },
                    },
                    new SceneObject("Secondary")
                    {
                        Children =
                        {
                            NarrowFace("Left", -Vector3.Forward, materials.Wall, isActive: true),
                            NarrowFace("Right", Vector3.Forward, materials.Wall, isActive: true),
                            NarrowFace("Bottom", Vector3.Down, materials.Wall, isActive: false),
                        },
                    },
                },
            },
            new SceneObject("HelperPoints")
            {
                Children =
                {
                    Corner("pf1", 0.5f, -0.5f),
                    Corner("pf2", 0.5f, 0.5f),
                    Corner("pb1", -0.5f, -0.5f),
                    Corner("pb2", -0.5f, 0.5f),
                },
            },
        },
    };

    public static SceneObject Baseboard(SpaceMaterials materials) => new(WallShapes.BaseboardName)
    {
        Layer = Layers.Baseboard,
        Components = { new MeshRenderer(Primitives.Cube, materials.Baseboard) },
    };

    /// <summary>
    /// Places the side half a unit out along facing and turns it to look back at the wall's middle.
    /// </summary>
    private static SceneObject Side(string name, string tag, Vector3 facing, Material material)
    {
        SceneObject side = WallShapes.Side(material);
        (side.Name, side.Tag, side.Layer) = (name, tag, Layers.Wall);
        (side.LocalPosition, side.LocalRotation) = (facing / 2f, Quaternion.Looking(-facing));
        // After the turn the side's z axis lies along the wall's thickness, which the parent
        // shrinks to 0.2. A scale of 1 / 0.2 = 5 cancels that, so the shape's depth keeps its true
        // size.
        side.LocalScale = new Vector3(1f, 1f, 1f / Thickness);
        return side;
    }

    /// <summary>
    /// A plain quad needs no such correction: at the ends, the parent's scale narrows it to the
    /// wall's thickness.
    /// </summary>
    private static SceneObject NarrowFace(string name, Vector3 facing, Material material, bool isActive) => new(name)
    {
        Layer = Layers.Wall,
        IsActive = isActive,
        LocalPosition = facing / 2f,
        LocalRotation = Quaternion.Looking(-facing),
        Components = { new MeshRenderer(Primitives.Quad, material) },
    };

    /// <summary>
    /// A y of -0.5 is the bottom of the unit cube. An x of 0.5 ends up 0.1 from the wall's middle
    /// once scaled.
    /// </summary>
    private static SceneObject Corner(string name, float x, float z) => new(name) { LocalPosition = new Vector3(x, -0.5f, z) };
}
