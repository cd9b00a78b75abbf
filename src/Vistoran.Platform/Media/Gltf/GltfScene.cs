/*
 * Builds the object tree of a model's default scene, or of its first one where no default is set.
 * The public Build checks the limits, then the private one descends through the nodes, places an
 * object for each and attaches its mesh and extras. The objects are also recorded by node, and the
 * animations are converted from that record, so they must wait until the tree stands. An instance
 * serves one call of Build, since a node met twice is refused.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Media;

/// <summary>Turns the nodes of a model into dormant scene objects, mirrored in z into our left-handed space.</summary>
internal sealed class GltfScene(ModelRoot model, CancellationToken cancellation)
{
    /// <summary>
    /// Nodes directly under the scene have depth 0, so 128 levels pass. The limit keeps the
    /// recursion from exhausting the stack.
    /// </summary>
    private const int DeepestNesting = 128;
    private const int MostNodes = 20_000;

    private readonly Dictionary<Node, SceneObject> _objects = [];
    private readonly GltfMeshes _meshes = new();

    public static Vector3 Mirror(Vector3 vector) => vector with { Z = -vector.Z };

    /// <summary>
    /// A mirror in z reverses turns about x and y but leaves those about z alone, hence the two
    /// changed signs.
    /// </summary>
    public static Quaternion Mirror(Quaternion rotation) => new(-rotation.X, -rotation.Y, rotation.Z, rotation.W);

    public SceneObject Build(bool withAnimations)
    {
        GltfFile.Require(model.LogicalScenes.Count > 0, "The model has no scene.");
        GltfFile.Require(model.LogicalNodes.Count <= MostNodes, "The model has too many nodes.");
        Scene scene = model.DefaultScene ?? model.LogicalScenes[0];
        var root = new SceneObject(scene.Name ?? "Scene") { Children = { scene.VisualChildren.Select(node => Build(node, 0)) } };
        GltfFile.Require(root.GetInChildren<MeshRenderer>() is not null, "The model has no triangles.");
        if (withAnimations)
        {
            root.Add(new AnimationLibrary { Clips = [.. model.LogicalAnimations.Select(new GltfAnimations(_objects).Convert)] });
        }

        return root;
    }

    private SceneObject Build(Node node, int depth)
    {
        // A model that is no longer wanted, because its exhibition was deleted, is not built any further.
        cancellation.ThrowIfCancellationRequested();
        var built = new SceneObject(node.Name ?? $"Node {node.LogicalIndex}");
        // TryAdd fails when a node is reached again, be it through two parents or a cycle.
        GltfFile.Require(depth < DeepestNesting && _objects.TryAdd(node, built), "The nodes of the model do not form a tree.");
        Place(built, node);
        if (node.Mesh is not null && _meshes.Convert(node.Mesh) is { Mesh.TriangleCount: > 0 } converted)
        {
            built.Add(new MeshRenderer(converted.Mesh, converted.Materials));
        }

        if (node.Extras is JsonObject extras)
        {
            built.Add(new GltfExtras { Values = extras });
        }

        built.Children.Add(node.VisualChildren.Select(child => Build(child, depth + 1)));
        return built;
    }

    private static void Place(SceneObject built, Node node)
    {
        Vector3 scale, position;
        Quaternion rotation;
        if (node.LocalTransform is { IsSRT: true } parts)
        {
            (scale, rotation, position) = (parts.Scale, parts.Rotation, parts.Translation);
        }
        else
        {
            // A sheared matrix has no exact parts; the nearest ones still show the model.
            Matrix4x4.Decompose(node.LocalMatrix, out scale, out rotation, out position);
        }

        // Scale is taken over unmirrored, because a size along z is the same in both spaces.
        GltfFile.Require(scale.IsFinitePoint && position.IsFinitePoint, "A node of the model is at no real place.");
        (built.LocalScale, built.LocalRotation, built.LocalPosition) = (scale, Mirror(rotation), Mirror(position));
    }
}
