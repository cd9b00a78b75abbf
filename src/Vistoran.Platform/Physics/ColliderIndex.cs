using System.Runtime.InteropServices;

namespace Vistoran.Platform.Physics;

/// <summary>What a search of the <see cref="ColliderIndex"/> is looking for.</summary>
internal interface IColliderQuery
{
    bool Reaches(in Bounds bounds);

    void Visit(Collider collider);
}

/// <summary>
/// Finds the running colliders by place. Most stand still and sit in a tree; one that appears or moves is loose, and is
/// tested on its own until that has cost about as much as building the tree again.
/// </summary>
internal sealed class ColliderIndex
{
    private const int AlwaysToleratedLoose = 16;
    private const int TestsPerRebuiltCollider = 32;

    private readonly BoundsTree _tree = new();
    private readonly List<Collider?> _inTree = [];
    private readonly List<Collider> _loose = [];
    private readonly List<Bounds> _boxes = [];
    private long _looseTests;

    public void NoteChange(Collider collider)
    {
        if (collider.TreeIndex >= 0)
        {
            _inTree[collider.TreeIndex] = null;
            collider.TreeIndex = -1;
        }

        if (!collider.IsLoose)
        {
            collider.IsLoose = true;
            _loose.Add(collider);
        }
    }

    /// <summary>Lets go of colliders that have stopped running, so that an index nobody searches holds nothing dead.</summary>
    public void DropStopped() => _loose.RemoveAll(static collider => !(collider.IsLoose = collider.IsRunning));

    public void Search<TQuery>(ref TQuery query)
        where TQuery : struct, IColliderQuery
    {
        _looseTests += _loose.Count;
        if (_loose.Count > AlwaysToleratedLoose && _looseTests > (long)TestsPerRebuiltCollider * (_inTree.Count + _loose.Count))
        {
            Rebuild();
        }

        var walk = new TreeQuery<TQuery>(_inTree) { Query = query };
        _tree.Walk(ref walk);
        query = walk.Query;
        foreach (Collider collider in _loose)
        {
            if (collider.IsRunning && query.Reaches(collider.Bounds))
            {
                query.Visit(collider);
            }
        }
    }

    private void Rebuild()
    {
        DropStopped();
        _inTree.RemoveAll(static collider => collider is null);
        _inTree.AddRange(_loose);
        _loose.Clear();
        _looseTests = 0;
        _boxes.Clear();
        foreach (Collider? collider in _inTree)
        {
            (collider!.TreeIndex, collider.IsLoose) = (_boxes.Count, false);

            // A shape at no real place must not spoil the boxes of its neighbours in the tree.
            _boxes.Add(collider.Bounds.Size.IsFinitePoint ? collider.Bounds : default);
        }

        _tree.Build(CollectionsMarshal.AsSpan(_boxes));
    }

    private struct TreeQuery<TQuery>(List<Collider?> colliders) : ITreeQuery
        where TQuery : struct, IColliderQuery
    {
        public TQuery Query;

        public bool Reaches(in Bounds bounds) => Query.Reaches(bounds);

        public void Visit(int item)
        {
            if (colliders[item] is { } collider && Query.Reaches(collider.Bounds))
            {
                Query.Visit(collider);
            }
        }
    }
}
