namespace Vistoran.Space;

/// <summary>
/// Finds the closed outlines among walls and doors by always turning left. That gives each room, and also the outline
/// around each group of joined rooms.
/// </summary>
public static partial class RoomFinder
{
    public static List<Vector3[]> GetRooms(IReadOnlyList<Wall> walls, IReadOnlyList<Door> doors) =>
        GetRooms(Lines(walls), Lines(doors));

    /// <summary>The same from the walls' and doors' end points alone, which any thread may use.</summary>
    public static List<Vector3[]> GetRooms(IReadOnlyList<Line> walls, IReadOnlyList<Line> doors)
    {
        List<RoomWall> edges = GetOnlyConnectedWalls(SortedEdges(MergeDoors(walls, doors)));
        ILookup<RoomPosition, RoomWall> edgesAt = ByEnds(edges);
        List<Vector3[]> outlines = [];
        HashSet<int> repeats = [];

        // Backwards, since of equal outlines the last stays, and a long ring need not be walked again from each of its edges.
        foreach (RoomWall edge in Enumerable.Reverse(edges).Where(edge => !repeats.Contains(edge.Id)))
        {
            List<RoomWall> path = WalkAround(edge, edgesAt);
            if (ToOutline(path) is { } outline)
            {
                outlines.Add(outline);
                repeats.UnionWith(IsSameFromAnyEdge(path, edgesAt) ? WalkedForward(path) : []);
            }
        }

        outlines.Reverse();
        return RemoveDuplicateRooms(outlines);
    }

    /// <summary>Of outlines with the same points, the last one stays.</summary>
    public static List<Vector3[]> RemoveDuplicateRooms(IReadOnlyList<Vector3[]> cycles)
    {
        var seen = new HashSet<string>();
        return [.. cycles.Reverse().Where(outline => seen.Add(PointSetText(outline))).Reverse()];
    }

    /// <summary>A text that outlines share when they have the same points, to a hundredth and in any order.</summary>
    private static string PointSetText(Vector3[] outline) =>
        string.Concat(outline.Select(point => point.ToText(2)).Order(StringComparer.Ordinal));

    /// <summary>The edges around the face on the left of the first; none when the walk does not close.</summary>
    private static List<RoomWall> WalkAround(RoomWall first, ILookup<RoomPosition, RoomWall> edgesAt)
    {
        List<RoomWall> path = [first];
        HashSet<int> walked = [first.Id];
        for (RoomPosition at = first.EndPoint; at != first.StartPoint; at = path[^1].GetOtherPosition(at))
        {
            if (NextEdge(path[^1], at, edgesAt) is not { } next || !walked.Add(next.Id))
            {
                return [];
            }

            path.Add(next);
        }

        return path;
    }

    private static RoomWall? NextEdge(RoomWall previous, RoomPosition at, ILookup<RoomPosition, RoomWall> edgesAt) =>
        edgesAt[at].Where(edge => edge != previous).MinBy(previous.AngleTo);

    // Where ends only nearly meet, the outline takes its point from whichever edge comes first.
    private static bool IsSameFromAnyEdge(List<RoomWall> path, ILookup<RoomPosition, RoomWall> edgesAt) =>
        NextEdge(path[^1], path[0].StartPoint, edgesAt) == path[0]
        && path.SelectMany(edge => new[] { edge.StartPoint.ToVector3(), edge.EndPoint.ToVector3() })
            .Distinct().Count() == path.Count;

    private static IEnumerable<int> WalkedForward(List<RoomWall> path)
    {
        RoomPosition at = path[0].StartPoint;
        foreach (RoomWall edge in path)
        {
            if (edge.StartPoint == at)
            {
                yield return edge.Id;
            }

            at = edge.GetOtherPosition(at);
        }
    }

    /// <summary>The points along a closed path; null when it passes through one of them twice.</summary>
    private static Vector3[]? ToOutline(List<RoomWall> path)
    {
        List<RoomPosition> points = [.. path.SelectMany(edge => new[] { edge.StartPoint, edge.EndPoint }).Distinct()];
        return path.Count > 0 && points.Count == path.Count ? [.. points.Select(point => point.ToVector3())] : null;
    }
}
