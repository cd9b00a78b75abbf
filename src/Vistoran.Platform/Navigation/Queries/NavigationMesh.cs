namespace Vistoran.Platform.Navigation;

/// <summary>The walkable area. It never changes: a bake or a carving makes a new one.</summary>
internal sealed class NavigationMesh(Patch[] patches, CornerGraph graph)
{
    // How far below and above a point a floor may lie and still be the one that was meant.
    private const float DeepestDrop = 5f, HighestLift = 2.5f;

    private const float Touch = 0.001f;

    private readonly Bounds[] _bounds = [.. patches.Select(patch => patch.Bounds)];
    private readonly PatchGrid _grid = new(patches);
    private readonly bool[] _isLevel = LevelIslands(patches);

    private interface IMeasure
    {
        /// <summary>
        /// The cost of a floor that lies at this offset from the point; it grows with every part of the offset.
        /// </summary>
        static abstract float Cost(Vector3 offset);
    }

    public Patch[] Patches { get; } = patches;
    public CornerGraph Graph { get; } = graph;

    /// <summary>Whether an island is flat enough for a straight line to lie on its floor everywhere.</summary>
    public bool IsLevel(int island) => _isLevel[island];

    /// <summary>The nearest place in space.</summary>
    public Place? Nearest(Vector3 point, float maxDistance) =>
        Cheapest<Distance>(point, new Bounds(point, point).Grown(maxDistance), island: 0, maxDistance * maxDistance);

    /// <summary>The place that a point most likely stands for, at most so far to the side of it.</summary>
    public Place? Meant(Vector3 point, float reach) => Cheapest<Likelihood>(
        point,
        new Bounds(point - new Vector3(reach, DeepestDrop, reach), point + new Vector3(reach, HighestLift, reach)),
        island: 0);

    /// <summary>The best that one island has to offer for a point, however far away.</summary>
    public Place? MeantOnIsland(Vector3 point, int island) =>
        Cheapest<Likelihood>(point, new Bounds(Vector3.NegativeInfinity, Vector3.PositiveInfinity), island);

    /// <summary>Where two islands touch in one point, that point is on both: this gives it on the one that is wanted.</summary>
    public Place Favouring(int? island, Place place) =>
        island is { } wanted && wanted != place.Patch.Island
        && Cheapest<Distance>(place.Position, new Bounds(place.Position, place.Position).Grown(Touch), wanted) is { } twin
            ? twin
            : place;

    // By number, for a look-up that every query makes.
    private static bool[] LevelIslands(Patch[] patches)
    {
        bool[] isLevel = new bool[patches.Select(patch => patch.Island + 1).DefaultIfEmpty(0).Max()];
        foreach (IGrouping<int, Bounds> island in patches.GroupBy(patch => patch.Island, patch => patch.Bounds))
        {
            isLevel[island.Key] = island.Max(box => box.Max.Y) - island.Min(box => box.Min.Y) <= Draping.Tolerance;
        }

        return isLevel;
    }

    // Of two places that cost the same, the one of the later patch is taken, whatever the order of the search.
    private Place? Cheapest<TMeasure>(Vector3 point, Bounds within, int island, float limit = float.MaxValue)
        where TMeasure : IMeasure
    {
        Place? best = null;
        int bestPatch = -1;
        foreach (int i in _grid.Near(within))
        {
            if (_bounds[i].Overlaps(within)
                && TMeasure.Cost(_bounds[i].ClosestPoint(point) - point) <= limit
                && (island == 0 || Patches[i].Island == island))
            {
                var place = new Place(Patches[i], Patches[i].ClosestPoint(Place.InPlan(point)));
                Vector3 position = place.Position;
                if (TMeasure.Cost(position - point) is var cost && (cost < limit || (cost == limit && i > bestPatch))
                    && within.Contains(position))
                {
                    (best, limit, bestPatch) = (place, cost, i);
                }
            }
        }

        return best;
    }

    private readonly struct Distance : IMeasure
    {
        public static float Cost(Vector3 offset) => offset.LengthSquared();
    }

    // A point in mid-air belongs to the floor beneath it, even when a roof or the next storey is nearer.
    private readonly struct Likelihood : IMeasure
    {
        private const float BeneathWeight = 0.5f, OverheadPenalty = 9f;

        public static float Cost(Vector3 offset) => offset.Y > BakeSettings.Climb
            ? offset.LengthSquared() + OverheadPenalty
            : (offset with { Y = offset.Y * BeneathWeight }).LengthSquared();
    }
}
