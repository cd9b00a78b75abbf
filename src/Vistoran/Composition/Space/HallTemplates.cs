/*
 * Builds the two entrance halls as object trees, each from a single doorway size that also fixes
 * the size of the leaf and the casing. Both entrance methods take their leaf from DoorLeaves, let
 * Hall assemble walls, trim, an empty portal and the hinge, and then fill the portal. The
 * EntranceHall component refers to the very objects that hang in the tree, so the two have to
 * change together. A hinge's tilt is handed to the hall as it is and to the leaf inverted.
 */
namespace Vistoran.Composition;

/// <summary>
/// The two entrance halls. Their parts are modelled from the middle of the doorway's sill, with +z leading indoors.
/// </summary>
internal static class HallTemplates
{
    private const float CasingWidth = 0.1f;
    /// <summary>
    /// Wider than WallTemplates.Thickness of 0.2, so the casing stands 0.03 proud of each face of
    /// the wall.
    /// </summary>
    private const float CasingDepth = 0.26f;

    /// <summary>How far the casing reaches into the doorway, hiding the edge of the wall.</summary>
    private const float Reveal = 0.02f;

    /// <summary>A glazed oak door in a bronze portal, under a canopy.</summary>
    public static SceneObject Entrance(SpaceMaterials materials)
    {
        var doorway = new Vector2(1.5f, 2.6f);
        SceneObject[] leaf = DoorLeaves.Glazed(LeafSize(doorway), materials);
        SceneObject hall = Hall("Entrance", doorway, Quaternion.Identity, leaf, materials);
        // Hall leaves the portal empty and it is looked up by name here, so this string has to
        // match the one in Hall.
        hall.Child("Portal").Children.Add([Casing(doorway, materials.Bronze, materials.Stone), Porch(doorway, materials)]);
        return hall;
    }

    /// <summary>A painted, panelled door for the narrow openings of old documents. Its hinge has its z axis upright.</summary>
    public static SceneObject EntranceThin(SpaceMaterials materials)
    {
        var doorway = new Vector2(1.25f, 2.4f);
        // Points the hinge's z axis up. Leaf applies the inverse to the door's parts and collider,
        // so the door itself still stands upright.
        Quaternion tilt = Quaternion.Euler(-90f, 0f, 0f);
        SceneObject hall = Hall("EntranceThin", doorway, tilt, DoorLeaves.Panelled(LeafSize(doorway), materials), materials);
        hall.Child("Portal").Children.Add(Casing(doorway, materials.Baseboard, materials.Stone));
        return hall;
    }

    /// <summary>
    /// Takes one Reveal off each side and one off the top, but none at the sill, so that the leaf
    /// fills the casing's clear opening: a doorway of 1.5 by 2.6 gives a leaf of 1.46 by 2.58.
    /// </summary>
    private static Vector2 LeafSize(Vector2 doorway) => doorway - new Vector2(2f * Reveal, Reveal);

    private static SceneObject Hall(
        string name, Vector2 doorway, Quaternion tilt, SceneObject[] leafParts, SpaceMaterials materials)
    {
        var top = new MeshRenderer(WallShapes.Top, materials.WallTop);
        var baseboard = new MeshRenderer(null, materials.Baseboard);
        SceneObject leaf = Leaf(LeafSize(doorway), tilt, leafParts);
        // With a doorway 1.5 wide the hinge offset is -0.73 in x and -0.13 in z: the inner edge of
        // one jamb, on the side away from indoors.
        var hall = new EntranceHall
        {
            Doorway = doorway,

            // On the casing's outer edge, so that the leaf swings clear of it.
            HingeOffset = new Vector3(Reveal - doorway.X / 2f, 0f, -CasingDepth / 2f),
            HingeTilt = tilt,
            Walls = new SceneObject("Walls")
            {
                Layer = Layers.Entrance,
                Children = { Face("front", Tags.WallSideFront, 0f, materials), Face("back", Tags.WallSideBack, 180f, materials) },
            },
            Trim = new SceneObject("Trim")
            {
                Children =
                {
                    new SceneObject("Top") { Layer = Layers.Entrance, Components = { top } },
                    new SceneObject(WallShapes.BaseboardName) { Layer = Layers.Baseboard, Components = { baseboard } },
                },
            },
            Portal = new SceneObject("Portal"),
            Hinge = new SceneObject("EntrancePrefab") { Children = { leaf } },
            Leaf = leaf,
            Top = top,
            Baseboard = baseboard,
        };
        return new SceneObject(name)
        {
            Layer = Layers.Entrance,
            Components = { hall },
            Children = { hall.Walls, hall.Trim, hall.Portal, hall.Hinge },
        };
    }

    /// <summary>
    /// Front and back are the same face turned half round and told apart by their tag. The renderer
    /// and the collider both start without a mesh.
    /// </summary>
    private static SceneObject Face(string name, string tag, float heading, SpaceMaterials materials) => new(name)
    {
        Tag = tag,
        Layer = Layers.Entrance,
        LocalRotation = Quaternion.Euler(0f, heading, 0f),
        Components = { new MeshRenderer(null, materials.Wall), new MeshCollider() },
    };

    private static SceneObject Leaf(Vector2 size, Quaternion tilt, SceneObject[] parts)
    {
        // Replaces the tag, layer and rotation that a part came with, so a rotation set in
        // DoorLeaves would be lost here.
        foreach (SceneObject part in parts)
        {
            (part.Tag, part.Layer, part.LocalRotation) = (Tags.Entrance, Layers.Entrance, tilt.Inverted);
        }

        // Turning the extent can make a component negative: a tilt of -90 degrees about x takes
        // (1.21, 2.38, t) to (1.21, -t, 2.38). The centre keeps that sign, so the box grows from
        // the hinge towards the leaf, while the size has to be absolute.
        Vector3 extent = tilt.Inverted * new Vector3(size, DoorLeaves.Thickness);
        return new SceneObject("Door")
        {
            Tag = Tags.Entrance,
            Layer = Layers.Entrance,
            Components = { new BoxCollider { Center = extent / 2f, Size = Vector3.Abs(extent) }, new NavigationExclusion() },
            Children = { parts },
        };
    }

    private static SceneObject Casing(Vector2 doorway, Material frame, Material sill)
    {
        // For a doorway of 1.5 by 2.6 the jambs are centred at 0.78 either way and 2.58 high.
        // Their inner edges lie at 0.73, which is Reveal inside the doorway's 0.75, and the head
        // spans 1.66 to end flush with their outer edges.
        float side = doorway.X / 2f - Reveal + CasingWidth / 2f, clear = doorway.Y - Reveal;
        var jamb = new Vector3(CasingWidth, clear, CasingDepth);
        var head = new Vector3(2f * side + CasingWidth, CasingWidth, CasingDepth);
        // The sub-meshes follow the order of the renderer's materials: jambs and head take the
        // frame, the sill comes second. The sill is centred on the floor, so 0.02 of it shows
        // above.
        Mesh mesh = new MeshBuilder()
            .AddBevelledBox(new Vector3(-side, clear / 2f, 0f), jamb, 0.008f)
            .AddBevelledBox(new Vector3(side, clear / 2f, 0f), jamb, 0.008f)
            .AddBevelledBox(Vector3.Up * (clear + CasingWidth / 2f), head, 0.008f)
            .NextSubMesh()
            .AddBevelledBox(Vector3.Zero, new Vector3(doorway.X, 0.04f, CasingDepth + 0.04f), 0.01f)
            .Build("Casing");
        return new SceneObject("Casing")
        {
            Tag = Tags.DoorPart,
            Layer = Layers.Entrance,
            Components = { new MeshRenderer(mesh, frame, sill), new MeshCollider { Mesh = mesh } },
        };
    }

    private static SceneObject Porch(Vector2 doorway, SpaceMaterials materials)
    {
        const float Depth = 1.1f;
        // The middle is at -0.65, so the porch runs from the wall's outer face at -0.1 out to
        // -1.2.
        float width = doorway.X + 0.6f, roof = doorway.Y + 0.3f, middle = -(WallTemplates.Thickness + Depth) / 2f;
        // Canopy, soffit and step have to stay in this order to meet bronze, oak and stone below.
        // The soffit's top, at roof - 0.04, overlaps the canopy's underside at roof - 0.045, which
        // leaves no gap.
        Mesh mesh = new MeshBuilder()
            .AddBevelledBox(new Vector3(0f, roof, middle), new Vector3(width, 0.09f, Depth), 0.012f)
            .NextSubMesh()
            .AddBox(new Vector3(0f, roof - 0.05f, middle), new Vector3(width - 0.16f, 0.02f, Depth - 0.16f))
            .NextSubMesh()
            .AddBevelledBox(new Vector3(0f, -0.005f, middle), new Vector3(width, 0.04f, Depth), 0.01f)
            .Build("Porch");
        return new SceneObject("Porch")
        {
            Layer = Layers.Entrance,
            Components = { new MeshRenderer(mesh, materials.Bronze, materials.Oak, materials.Stone) },
        };
    }
}
