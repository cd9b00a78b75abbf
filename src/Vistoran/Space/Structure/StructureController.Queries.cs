namespace Vistoran.Space;

public sealed partial class StructureController
{
    public List<Wall> GetConnectedWalls(Vector3 point) => GetConnectedWalls(point, WallList);

    public static List<Wall> GetConnectedWalls(Vector3 point, IEnumerable<Wall> walls) =>
        [.. walls.Where(wall => wall.EndsAt(point))];

    public List<Door> GetConnectedDoors(Vector3 point) => Doors.FindAll(door => door.EndsAt(point));

    /// <summary>The joints of a wall with the given others: those at its start, then those at its end.</summary>
    public static List<WallConnection> GetWallConnections(Wall wall, IReadOnlyCollection<Wall> walls) =>
        [.. ConnectionsAt(wall, WallPoint.Start, walls), .. ConnectionsAt(wall, WallPoint.End, walls)];

    /// <summary>The end that two walls share, or <see cref="Constants.NullVector"/>.</summary>
    public static Vector3 GetWallCommonPoint(Wall w1, Wall w2) =>
        w2.EndsAt(w1.EndPoint) ? w1.EndPoint : w2.EndsAt(w1.StartPoint) ? w1.StartPoint : Constants.NullVector;

    public List<Line> GetWallLines() => WallList.ConvertAll(wall => new Line(wall.StartPoint, wall.EndPoint));

    /// <summary>The edges of every building's outline.</summary>
    public List<Line> GetExteriorWallLines() =>
    [
        .. from building in Buildings
           let outline = building.Room
           where outline.Length >= 2
           from i in Enumerable.Range(0, outline.Length)
           select new Line(outline[i], outline[(i + 1) % outline.Length]),
    ];

    public List<Line2D> GetExteriorWall2DLines() => GetExteriorWallLines().ConvertAll(line => new Line2D(line.Start, line.End));

    /// <summary>The walls on a building's outline; all of them while there is no building.</summary>
    public List<Wall> GetExteriorWalls()
    {
        HashSet<Line2D> outer = [.. GetExteriorWall2DLines()];
        return Buildings.Count == 0 ? WallList : WallList.FindAll(wall => outer.Contains(wall.To2DLine()));
    }

    private static IEnumerable<WallConnection> ConnectionsAt(Wall wall, WallPoint end, IEnumerable<Wall> walls)
    {
        Vector3 joint = end == WallPoint.Start ? wall.StartPoint : wall.EndPoint;
        return from other in GetConnectedWalls(joint, walls)
               where other != wall
               let otherEnd = other.EndPoint.TextEquals(joint) ? WallPoint.End : WallPoint.Start
               select new WallConnection(wall, other, end, otherEnd, wall.AngleWith(other));
    }
}
