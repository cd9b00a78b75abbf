using System.Runtime.CompilerServices;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Physics;

/// <summary>A mesh's triangles sorted into a hierarchy, shared by all colliders of that mesh.</summary>
internal sealed class TriangleTree
{
    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Built = [];

    // Leaves of eight halve the nodes, which a large model has by the ten thousand, and rays and the character are no slower.
    private readonly BoundsTree _tree = new(leafSize: 8);
    private readonly Vector3[] _positions;
    private readonly int[] _indices;
    private readonly long _version;

    private TriangleTree(Mesh mesh)
    {
        (_positions, _indices, _version) = (mesh.Positions, mesh.Indices, mesh.Version);
        var boxes = new Bounds[_indices.Length / 3];
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = this[i].Bounds;
        }

        _tree.Build(boxes);
        _tree.TrimExcess();
    }

    public Triangle this[int triangle] =>
        new(_positions[_indices[triangle * 3]], _positions[_indices[triangle * 3 + 1]], _positions[_indices[triangle * 3 + 2]]);

    public static TriangleTree Of(Mesh mesh)
    {
        if (!Built.TryGetValue(mesh, out TriangleTree? tree) || tree._version != mesh.Version)
        {
            tree = new TriangleTree(mesh);
            Built.AddOrUpdate(mesh, tree);
        }

        return tree;
    }

    /// <summary>The nearest triangle that the ray meets within the distance, which shrinks to the hit; -1 for none.</summary>
    public int Raycast(in Probe ray, ref float distance)
    {
        var query = new RayQuery(this, ray) { Distance = distance };
        _tree.Walk(ref query);
        distance = query.Distance;
        return query.Triangle;
    }

    public Capsule PushOut(Capsule capsule, in Matrix4x4 localToWorld, in Matrix4x4 worldToLocal)
    {
        var query = new PushQuery(this, localToWorld, capsule.Bounds.Transformed(worldToLocal)) { Capsule = capsule };
        _tree.Walk(ref query);
        return query.Capsule;
    }

    private struct RayQuery(TriangleTree triangles, Probe ray) : ITreeQuery
    {
        public float Distance;
        public int Triangle = -1;

        public readonly bool Reaches(in Bounds bounds) => ray.Touches(bounds, Distance);

        public void Visit(int item)
        {
            if (ray.Meets(triangles[item], out float distance) && distance < Distance)
            {
                (Distance, Triangle) = (distance, item);
            }
        }
    }

    private struct PushQuery(TriangleTree triangles, Matrix4x4 localToWorld, Bounds reach) : ITreeQuery
    {
        public Capsule Capsule;

        public readonly bool Reaches(in Bounds bounds) => reach.Overlaps(bounds);

        public void Visit(int item) => Capsule = Capsule.PushedOutOf(triangles[item].Transformed(localToWorld));
    }
}
