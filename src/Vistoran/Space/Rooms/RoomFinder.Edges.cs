namespace Vistoran.Space;

public static partial class RoomFinder
{
    private const float StubLength = 1f;

    /// <summary>
    /// One line per wall and door. A stub of wall beside a door, too short for the grid, joins the door's line.
    /// </summary>
    public static List<Line> MergeDoors(IReadOnlyList<Wall> walls, IReadOnlyList<Door> doors) =>
        MergeDoors(Lines(walls), Lines(doors));

    private static List<Line> MergeDoors(IReadOnlyList<Line> walls, IReadOnlyList<Line> doors)
    {
        List<Line> lines = [.. walls.Select((wall, index) => new Line(index + 1, wall.Start, wall.End))];
        List<Line> stubs = lines.FindAll(line => line.Length < StubLength);
        HashSet<Line> absorbed = [];
        for (int i = 0; i < doors.Count; i++)
        {
            var opening = new Line(walls.Count + i + 1, doors[i].Start, doors[i].End);
            foreach (Line stub in stubs.FindAll(stub => Continues(opening, stub) && !absorbed.Contains(stub)))
            {
                if (opening.MergeLines(stub) is { } merged)
                {
                    opening = merged;
                    absorbed.Add(stub);
                }
            }

            lines.Add(opening);
            if (opening.Length < StubLength)
            {
                stubs.Add(opening);
            }
        }

        lines.RemoveAll(absorbed.Contains);
        return lines;
    }

    /// <summary>The edges that remain when all with a free end are taken away, over and over.</summary>
    public static List<RoomWall> GetOnlyConnectedWalls(IReadOnlyList<RoomWall> roomWalls)
    {
        ILookup<RoomPosition, RoomWall> edgesAt = ByEnds(roomWalls);
        HashSet<RoomWall> pruned = [];
        var unsure = new Stack<RoomPosition>(edgesAt.Select(group => group.Key));
        while (unsure.TryPop(out RoomPosition point))
        {
            if (edgesAt[point].Where(edge => !pruned.Contains(edge)).Take(2).ToList() is [var loose])
            {
                pruned.Add(loose);
                unsure.Push(loose.GetOtherPosition(point));
            }
        }

        return [.. roomWalls.Where(edge => !pruned.Contains(edge))];
    }

    internal static List<Line> Lines(IReadOnlyList<Wall> walls) => walls.Select(wall => new Line(wall.StartPoint, wall.EndPoint)).ToList();

    internal static List<Line> Lines(IReadOnlyList<Door> doors) => doors.Select(door => new Line(door.StartPoint, door.EndPoint)).ToList();

    private static bool Continues(Line opening, Line stub) =>
        opening.CommonPoint(stub) is not null && Math3d.AreLinesParallel(opening.Start, opening.End, stub.Start, stub.End);

    private static List<RoomWall> SortedEdges(List<Line> lines)
    {
        List<RoomWall> edges = lines.ConvertAll(line => new RoomWall(line.Start, line.End));
        edges.ForEach(edge => edge.FindStartEnd());

        // Only an edge that shrinks to one grid point fails this. A walk that met it would lose its way, and the room with it.
        edges.RemoveAll(edge => edge.AngleToHorizontal() is > 90d and < 270d);
        edges = [.. edges.OrderBy(edge => edge.StartPoint.X).ThenBy(edge => edge.StartPoint.Y)];
        for (int i = 0; i < edges.Count; i++)
        {
            edges[i].Id = i + 1;
        }

        return edges;
    }

    private static ILookup<RoomPosition, RoomWall> ByEnds(IEnumerable<RoomWall> edges) => edges
        .SelectMany(edge => new[] { edge.StartPoint, edge.EndPoint }.Distinct(), (edge, end) => (edge, end))
        .ToLookup(pair => pair.end, pair => pair.edge);
}
