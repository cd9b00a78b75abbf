/*
 * Composes scene objects from axis-aligned boxes given in metres. Box and Pair make bounds, Part
 * turns them into one textured mesh, and Group nests the results. The extension methods change the
 * node they are given and return it, so calls can be chained. Marks collect in a node's
 * GltfExtras, which BundleFile writes out as the extras of the glTF node.
 */
using System.Text.Json.Nodes;
using Vistoran.Platform.Media;
using Vistoran.Platform.Rendering;

namespace Vistoran.Samples;

/// <summary>The boxes that a template is built of, and the marks that its nodes carry.</summary>
internal static class Blocks
{
    /// <summary>The metres that one repeat of a texture covers.</summary>
    private const float Repeat = 2f;

    /// <summary>
    /// The two points are just opposite corners, so west may exceed east, as it does for the
    /// mirrored half of Pair and for door leaves with a negative reach.
    /// </summary>
    public static Bounds Box(float west, float east, float bottom, float top, float south, float north) =>
        Bounds.Around([new(west, bottom, south), new(east, top, north)]);

    /// <summary>A box and its twin on the other side of the middle.</summary>
    public static Bounds[] Pair(float inner, float outer, float bottom, float top, float south, float north) =>
        [Box(inner, outer, bottom, top, south, north), Box(-inner, -outer, bottom, top, south, north)];

    /// <summary>
    /// Both ends are included: 13 values from 0 to 0.6 lie 0.05 apart.
    /// </summary>
    public static IEnumerable<float> Spaced(float first, float last, int count) =>
        Steps(count).Select(fraction => float.Lerp(first, last, fraction));

    public static SceneObject Group(string name, params IEnumerable<SceneObject> children) =>
        new(name) { Children = { children } };

    public static SceneObject Part(string name, Material material, Mesh mesh) =>
        new(name) { Components = { new MeshRenderer(mesh, material) } };

    /// <summary>Boxes whose texture runs on from one to the next.</summary>
    public static SceneObject Part(string name, Material material, params IEnumerable<Bounds> boxes)
    {
        var builder = new MeshBuilder();
        boxes.ToList().ForEach(box => builder.AddBox(box.Center, box.Size));
        Mesh mesh = builder.Build();
        // Uvs come from the position within the part and not from the single box, which lets the
        // texture run on. On an upward face the point (3, 0, 5) gets (1.5, 2.5).
        mesh.Uvs = [.. mesh.Positions.Zip(mesh.Normals, (point, normal) => Projected(point, Vector3.Abs(normal)) / Repeat)];
        return Part(name, material, mesh);

        // Drops the axis that the face looks along: x faces keep (z, y), y faces (x, z) and z
        // faces (x, y). This relies on box normals, which lie along one axis.
        static Vector2 Projected(Vector3 point, Vector3 axis) =>
            new(axis.X > 0.5f ? point.Z : point.X, axis.Y > 0.5f ? point.Z : point.Y);
    }

    /// <summary>A box that is not drawn.</summary>
    public static SceneObject Trigger(string name, Bounds box) => Part(name, Finishes.Plain, box).Marked("trigger", true);

    public static SceneObject Marked(this SceneObject node, string key, JsonNode value)
    {
        // The component is made at the first mark and reused by later ones. Marking the same key
        // again replaces its value.
        node.AddComponentIfNotExists<GltfExtras>().Values[key] = value;
        return node;
    }

    public static SceneObject Solid(this SceneObject node) => node.Marked("collider", "mesh");

    /// <summary>
    /// Sets position and rotation outright, relative to the parent, so a second call replaces the
    /// first and does not add to it.
    /// </summary>
    public static SceneObject At(this SceneObject node, float x, float y, float z, float yaw = 0f)
    {
        (node.LocalPosition, node.LocalRotation) = (new Vector3(x, y, z), Quaternion.Euler(0f, yaw, 0f));
        return node;
    }

    public static SceneObject Playing(this SceneObject node, params AnimationClip[] clips)
    {
        node.Add(new Animator { Clips = clips });
        return node;
    }

    public static SceneObject With(this SceneObject node, params IEnumerable<SceneObject> children)
    {
        node.Children.Add(children);
        return node;
    }
}
