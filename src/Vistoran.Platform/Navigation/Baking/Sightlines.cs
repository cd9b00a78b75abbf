namespace Vistoran.Platform.Navigation;

/// <summary>
/// Last stage: a shortest path bends only at corners that jut into the floor, so those are found and each is told which
/// others it sees. A query is then a search of this small graph, and its answer is exact.
/// </summary>
internal static class Sightlines
{
    public static CornerGraph Build(Patch[] patches, CancellationToken cancellation)
    {
        List<(Corner Corner, Portal Portal)> found = [];
        foreach (Portal portal in patches.SelectMany(patch => patch.NorthPortals))
        {
            portal.WestCorner = FindCorner(portal, isWest: true, found);
            portal.EastCorner = FindCorner(portal, isWest: false, found);
        }

        // Seeing is mutual, so it is enough to look north and east.
        var sight = new Sight();
        List<(int From, WallSides Leaving, Sightline Line)> lines = [];
        foreach ((Corner corner, Portal portal) in found)
        {
            cancellation.ThrowIfCancellationRequested();
            sight.Corners.Clear();
            sight.Look(new Place(portal.North, corner.Place.Point), northward: true, target: default);
            SeeEastward(corner, portal.South.NorthPortals, sight.Corners);
            SeeEastward(corner, portal.North.SouthPortals, sight.Corners);
            foreach (Corner other in sight.Corners)
            {
                Vector2 line = other.Place.Point - corner.Place.Point;
                WallSides there = corner.SidesOf(line), back = other.SidesOf(-line);
                if (there != WallSides.None && back != WallSides.None)
                {
                    lines.Add((corner.Index, there, new Sightline(other.Index, line.Length(), back)));
                    lines.Add((other.Index, back, new Sightline(corner.Index, line.Length(), there)));
                }
            }
        }

        return new CornerGraph([.. found.Select(entry => entry.Corner)], lines);
    }

    private static Corner? FindCorner(Portal portal, bool isWest, List<(Corner, Portal)> found)
    {
        (Patch south, Patch north) = (portal.South, portal.North);
        (Vector2 northFoot, Vector2 northEnd) = isWest ? (north.SouthWest, north.NorthWest) : (north.SouthEast, north.NorthEast);
        (Vector2 southFoot, Vector2 southEnd) = isWest ? (south.NorthWest, south.SouthWest) : (south.NorthEast, south.SouthEast);
        var point = new Vector2(isWest ? portal.West : portal.East, portal.Z);

        // Where a patch reaches past the portal, the wall on that side runs along the portal's own line.
        var outward = new Vector2(isWest ? -1f : 1f, 0f);
        Vector2 northWall = northFoot == point ? (northEnd - point).Normalized : outward;
        Vector2 southWall = southFoot == point ? (southEnd - point).Normalized : outward;
        if (Vector2.Cross(northWall, southWall) * outward.X >= 0f)
        {
            return null;
        }

        var corner = new Corner(found.Count, new Place(north, point), northWall, southWall);
        found.Add((corner, portal));
        return corner;
    }

    private static void SeeEastward(Corner from, Portal[] portals, List<Corner> seen)
    {
        foreach (Portal portal in portals)
        {
            foreach (Corner? corner in (ReadOnlySpan<Corner?>)[portal.WestCorner, portal.EastCorner])
            {
                if (corner is not null && corner.Place.Point.X > from.Place.Point.X)
                {
                    seen.Add(corner);
                }
            }
        }
    }
}
