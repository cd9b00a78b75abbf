namespace Vistoran.Space;

public sealed partial class StructureController
{
    /// <summary>How far off a line a point may be and still lie on it.</summary>
    public const float LineTolerance = 0.001f;

    /// <summary>How a wall meets the others. Lying within one ends the search, and crossing one outweighs all else.</summary>
    public List<WallIntersection> CheckIntersectionWithWall(Wall? thisWall)
    {
        List<WallIntersection> found = [];
        foreach (Wall other in WallList)
        {
            if (thisWall is null || other == thisWall || Meeting(thisWall, other) is not { } meeting)
            {
                continue;
            }

            if (meeting.Type == IntersectionType.Cross)
            {
                return [meeting];
            }

            found.Add(meeting);
            if (meeting.Type == IntersectionType.SubWall)
            {
                break;
            }
        }

        return found;
    }

    /// <summary>Splits a wall that undo has brought back, and the walls it ends on, where they meet.</summary>
    public void SplitIntersections(Wall wall)
    {
        // A crossing names no point of either wall, so there is nowhere to split.
        List<WallIntersection> touches = CheckIntersectionWithWall(wall).FindAll(found => found.Type == IntersectionType.Point);
        foreach (WallIntersection touch in touches.Where(touch => !touch.OnThisWall))
        {
            SplitWallAtPoint(touch.WallToModify, touch.SplitPoint, WallHeight);
        }

        if (touches.Where(touch => touch.OnThisWall).Select(touch => touch.SplitPoint).ToList() is [_, ..] points)
        {
            SplitWallToSegments(wall, points);
        }
    }

    /// <returns>The two pieces; none when the point is one of the wall's ends.</returns>
    public List<Wall> SplitWallAtPoint(Wall wall, Vector3 point, float wallHeight) =>
        point.IsCloseTo(wall.StartPoint) || point.IsCloseTo(wall.EndPoint) ? [] : Split(wall, [point], wallHeight);

    /// <returns>The pieces from the wall's start to its end.</returns>
    public List<Wall> SplitWallToSegments(Wall wall, IReadOnlyCollection<Vector3> points)
    {
        ArgumentOutOfRangeException.ThrowIfZero(points.Count);
        return Split(wall, points.OrderBy(point => Vector3.Distance(point, wall.StartPoint)), WallHeight);
    }

    public void MergeWallsIfPossible(IReadOnlyList<Wall> walls)
    {
        if (walls is [var first, var second] && Pool.ConstructionController.ShouldMergeWalls(first, second))
        {
            MergeWalls(first, second);
        }
    }

    /// <summary>Replaces two walls that touch or overlap by one between their far ends.</summary>
    public Wall? MergeWalls(Wall w1, Wall w2)
    {
        DeleteWall([w1, w2]);
        Vector3? joint = Touches(w2, w1.EndPoint) ? w1.EndPoint : Touches(w2, w1.StartPoint) ? w1.StartPoint : null;
        bool dropsFirstEnd = joint?.IsCloseTo(w1.EndPoint) ?? IsInside(w2, w1.EndPoint);
        bool dropsSecondEnd = joint?.IsCloseTo(w2.EndPoint) ?? IsInside(w1, w2.EndPoint);
        Wall? merged = CreateWall(
            null, dropsFirstEnd ? w1.StartPoint : w1.EndPoint, dropsSecondEnd ? w2.StartPoint : w2.EndPoint, WallHeight);
        ContinueLook(merged, w1);
        return merged;
    }

    /// <summary>Whether a point is exactly one of a wall's ends.</summary>
    internal static bool Touches(Wall wall, Vector3 point) => point.IsCloseTo(wall.StartPoint) || point.IsCloseTo(wall.EndPoint);

    private static WallIntersection? Meeting(Wall tested, Wall other)
    {
        if (Covers(other, tested) || tested.IsEqual(other))
        {
            return new WallIntersection(IntersectionType.SubWall, other, tested);
        }

        if (Covers(tested, other))
        {
            return new WallIntersection(IntersectionType.Overlap, other, tested);
        }

        if (FirstInside(other, tested.EndPoint, tested.StartPoint) is { } onOther)
        {
            bool isParallel =
                Math3d.AreLineSegmentsParallel(other.StartPoint, other.EndPoint, tested.EndPoint, tested.StartPoint);
            return new WallIntersection(IntersectionType.Point, other, tested, onOther, ShouldMerge: isParallel);
        }

        if (FirstInside(tested, other.StartPoint, other.EndPoint) is { } onTested)
        {
            return new WallIntersection(IntersectionType.Point, tested, SplitPoint: onTested, OnThisWall: true);
        }

        bool isCrossing = !tested.HasCommonPoint(other)
            && Math3d.AreLineSegmentsCrossing(tested.StartPoint, tested.EndPoint, other.StartPoint, other.EndPoint);
        return isCrossing ? new WallIntersection(IntersectionType.Cross, tested, SplitPoint: other.EndPoint) : null;
    }

    private static bool Covers(Wall outer, Wall inner) => inner.GetEndPoint().TrueForAll(end =>
        Math3d.PointLineIntersection(outer.StartPoint, outer.EndPoint, end, LineTolerance, includeEndPoints: true));

    private static bool IsInside(Wall wall, Vector3 point) =>
        Math3d.PointLineIntersection(wall.StartPoint, wall.EndPoint, point, LineTolerance, includeEndPoints: false);

    private static Vector3? FirstInside(Wall wall, Vector3 first, Vector3 second) =>
        IsInside(wall, first) ? first : IsInside(wall, second) ? second : null;

    private List<Wall> Split(Wall wall, IEnumerable<Vector3> cuts, float height)
    {
        RemoveWall(wall);
        Vector3[] points = [wall.StartPoint, .. cuts, wall.EndPoint];
        List<Wall> pieces = [.. points.Zip(points.Skip(1), (from, to) => CreateWall(null, from, to, height)).OfType<Wall>()];
        pieces.ForEach(piece => ContinueLook(piece, wall));
        return pieces;
    }
}
