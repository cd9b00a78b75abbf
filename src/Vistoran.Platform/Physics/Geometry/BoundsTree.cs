namespace Vistoran.Platform.Physics;

/// <summary>What a walk of a <see cref="BoundsTree"/> is looking for.</summary>
internal interface ITreeQuery
{
    bool Reaches(in Bounds bounds);

    void Visit(int item);
}

/// <summary>A bounding-volume hierarchy over numbered boxes. Building it again reuses its memory.</summary>
/// <param name="leafSize">The most items that a node lists. Larger leaves make fewer nodes, each tested against more items.</param>
internal sealed class BoundsTree(int leafSize = 4)
{
    // Splits that keep falling to one side could otherwise nest as deep as there are items.
    private const int DeepestSpatialSplit = 40;

    private readonly List<Node> _nodes = [];
    private int[] _items = [];

    public void Build(ReadOnlySpan<Bounds> boxes)
    {
        _nodes.Clear();
        if (_items.Length < boxes.Length)
        {
            _items = new int[boxes.Length];
        }

        for (int i = 0; i < boxes.Length; i++)
        {
            _items[i] = i;
        }

        if (!boxes.IsEmpty)
        {
            AddNode(boxes, 0, boxes.Length, 0);
        }
    }

    /// <summary>Lets go of the room kept for a larger tree, for one that is built only once.</summary>
    public void TrimExcess() => _nodes.Capacity = _nodes.Count;

    // Nodes lie in depth-first order, so a walk needs no stack: it steps to the next node or skips a subtree.
    public void Walk<TQuery>(ref TQuery query)
        where TQuery : struct, ITreeQuery
    {
        ReadOnlySpan<Node> nodes = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_nodes);
        for (int index = 0; index < nodes.Length;)
        {
            ref readonly Node node = ref nodes[index];
            if (!query.Reaches(node.Bounds))
            {
                index = node.AfterSubtree;
                continue;
            }

            for (int i = 0; i < node.ItemCount; i++)
            {
                query.Visit(_items[node.FirstItem + i]);
            }

            index++;
        }
    }

    private void AddNode(ReadOnlySpan<Bounds> boxes, int first, int count, int depth)
    {
        Span<int> items = _items.AsSpan(first, count);
        Bounds all = boxes[items[0]], centers = new(all.Center, all.Center);
        foreach (int item in items)
        {
            all = all.Including(boxes[item]);
            centers = centers.Including(boxes[item].Center);
        }

        int index = _nodes.Count;
        _nodes.Add(default);
        if (count > leafSize)
        {
            int lower = depth < DeepestSpatialSplit ? Partition(boxes, items, centers) : 0;
            lower = lower == 0 || lower == count ? count / 2 : lower;
            AddNode(boxes, first, lower, depth + 1);
            AddNode(boxes, first + lower, count - lower, depth + 1);
        }

        _nodes[index] = new Node(all, _nodes.Count, first, count > leafSize ? 0 : count);
    }

    /// <summary>Moves the items below the middle of the longest axis to the front, and counts them.</summary>
    private static int Partition(ReadOnlySpan<Bounds> boxes, Span<int> items, Bounds centers)
    {
        Vector3 size = centers.Size;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        float middle = centers.Center[axis];
        int lower = 0;
        for (int i = 0; i < items.Length; i++)
        {
            if (boxes[items[i]].Center[axis] < middle)
            {
                (items[lower], items[i]) = (items[i], items[lower]);
                lower++;
            }
        }

        return lower;
    }

    private readonly record struct Node(Bounds Bounds, int AfterSubtree, int FirstItem, int ItemCount);
}
