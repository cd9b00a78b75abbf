using System.Text.RegularExpressions;
using Vistoran.Platform.Physics;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Media;

/// <summary>Ready-made objects in a glTF file, whose extras mark colliders, triggers and reflective floors.</summary>
public sealed partial class ContentBundle
{
    private readonly SceneObject _model;

    /// <summary>Equips a dormant model. Any thread may do this, and a large one takes a while.</summary>
    public ContentBundle(SceneObject model)
    {
        _model = model;
        foreach (SceneObject node in model.Subtree())
        {
            node.Name = WithoutNumber(node.Name);
            if (node.Get<MeshRenderer>()?.Mesh is { } mesh)
            {
                MeshCollider.Prepare(mesh);
            }
        }

        // Children first, so that a node's own mark holds against its ancestors'.
        foreach (GltfExtras marks in Enumerable.Reverse(model.GetAllInChildren<GltfExtras>()))
        {
            AddColliders(marks.Object, marks);
        }

        foreach (GltfExtras marks in model.GetAllInChildren<GltfExtras>())
        {
            ApplyLooks(marks.Object, marks);
        }
    }

    /// <summary>Hands over a root node, still dormant, with the animations. It outlives <see cref="Unload"/>.</summary>
    public SceneObject Take(string name)
    {
        SceneObject taken = _model.Find(name) ?? throw new InvalidDataException($"The bundle has no root node \"{name}\".");
        taken.SetParent(null);
        AnimationClip[] clips = _model.Get<AnimationLibrary>()?.Clips ?? [];
        clips = Array.ConvertAll(clips, clip => clip with { Parameter = WithoutNumber(clip.Parameter) });
        taken.Add(new AnimationLibrary { Clips = clips });
        return taken;
    }

    public void Unload() => _model.Destroy();

    // Modellers that allow no two things one name number them: "Walls", "Walls.001".
    private static string WithoutNumber(string name) => Number().Replace(name, "");

    [GeneratedRegex(@"\.\d{3}$")]
    private static partial Regex Number();

    private static void AddColliders(SceneObject node, GltfExtras marks)
    {
        bool isTrigger = marks.IsSet("trigger");
        if (isTrigger || marks.Text("collider") == "box")
        {
            BoxCollider box = node.Add(new BoxCollider { IsTrigger = isTrigger, StopsRays = !isTrigger });
            box.FitTo(node.Get<Renderer>()?.LocalBounds ?? Bounds.FromCenter(Vector3.Zero, Vector3.One));
        }
        else if (marks.Text("collider") == "mesh" || marks.IsSet("invisible"))
        {
            foreach (MeshRenderer part in node.GetAllInChildren<MeshRenderer>()
                .Where(part => part.Object.Get<Collider>() is null))
            {
                part.Object.Add(new MeshCollider { Mesh = part.Mesh });
            }
        }
    }

    private static void ApplyLooks(SceneObject node, GltfExtras marks)
    {
        if (marks.IsSet("trigger") || marks.IsSet("invisible"))
        {
            node.Get<Renderer>()?.Destroy();
        }
        else if (marks.IsSet("reflective") && node.Get<Renderer>() is not null)
        {
            PlanarReflection reflection = node.Add(new PlanarReflection());
            reflection.Strength = Scalar.Clamp01(marks.Number("reflective") ?? reflection.Strength);
        }
    }
}
