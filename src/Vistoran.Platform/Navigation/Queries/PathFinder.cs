namespace Vistoran.Platform.Navigation;

/// <summary>A* over the corners of a mesh. It keeps its working memory from one search to the next.</summary>
internal sealed class PathFinder
{
    private const int None = -1;

    private readonly Sight _sight = new();
    private readonly OpenList _open = new();
    private Place[] _route = new Place[16];
    private Visit[] _visits = [];
    private int _search;

    // The length of the shortest way found so far to the goal: nothing that is sure to be longer is opened.
    private float _bound;

    /// <summary>The places where the shortest way bends, both ends included; empty when there is none.</summary>
    public ReadOnlySpan<Place> Find(NavigationMesh mesh, Place start, Place goal)
    {
        if (_sight.LookAround(goal, start))
        {
            (_route[0], _route[1]) = (start, goal);
            return new ReadOnlySpan<Place>(_route, 0, 2);
        }

        CornerGraph graph = mesh.Graph;
        Begin(graph);
        foreach (Corner corner in _sight.Corners)
        {
            VisitOf(corner.Index).SeesGoal = true;
        }

        _sight.LookAround(start, target: default);
        foreach (Corner corner in _sight.Corners)
        {
            // A shortest path wraps around its first corner too, so it comes to it along one side of its walls.
            Vector2 along = start.Point - corner.Place.Point;
            float distance = along.Length();
            if (corner.SidesOf(along, distance) is not WallSides.None and var arrival)
            {
                Reach(graph, corner.Index, None, distance, arrival, goal.Point);
            }
        }

        return Route(graph, Search(graph, goal.Point), start, goal);
    }

    private ReadOnlySpan<Place> Route(CornerGraph graph, int last, Place start, Place goal)
    {
        if (last == None)
        {
            return [];
        }

        int count = 2;
        for (int index = last; index != None; index = _visits[index].Previous)
        {
            count++;
        }

        if (_route.Length < count)
        {
            _route = new Place[count * 2];
        }

        (_route[0], _route[count - 1]) = (start, goal);
        for (int index = last, at = count - 2; index != None; index = _visits[index].Previous, at--)
        {
            _route[at] = graph.Corners[index].Place;
        }

        return new ReadOnlySpan<Place>(_route, 0, count);
    }

    private void Begin(CornerGraph graph)
    {
        _search++;
        _open.Clear();
        _bound = float.PositiveInfinity;
        if (_visits.Length < graph.Corners.Length)
        {
            _visits = new Visit[graph.Corners.Length * 2];
        }
    }

    // The estimate is exact for a corner that sees the goal, so the first of those to come up ends the search.
    private int Search(CornerGraph graph, Vector2 goal)
    {
        Sightline[] lines = graph.Lines;
        while (_open.TryPop(out int index))
        {
            ref Visit visit = ref _visits[index];
            if (visit.SeesGoal)
            {
                return index;
            }

            if (!visit.IsDone)
            {
                visit.IsDone = true;
                graph.Onward(index, visit.Arrival, out int first, out int end);
                for (int i = first; i < end; i++)
                {
                    Reach(graph, lines[i].To, index, visit.Distance + lines[i].Length, lines[i].Arrival, goal);
                }
            }
        }

        return None;
    }

    private void Reach(CornerGraph graph, int corner, int previous, float distance, WallSides arrival, Vector2 goal)
    {
        ref Visit visit = ref VisitOf(corner);
        if (visit.IsDone || distance > visit.Distance)
        {
            return;
        }

        if (distance == visit.Distance)
        {
            // Two ways of the same length may go on around the corner to either side.
            visit.Arrival |= arrival;
            return;
        }

        float estimate = distance + Vector2.Distance(graph.Points[corner], goal);
        if (estimate >= _bound)
        {
            return;
        }

        (visit.Distance, visit.Previous, visit.Arrival) = (distance, previous, arrival);
        _bound = visit.SeesGoal ? estimate : _bound;
        _open.Push(corner, estimate);
    }

    private ref Visit VisitOf(int corner)
    {
        ref Visit visit = ref _visits[corner];
        if (visit.Search != _search)
        {
            visit = new Visit { Search = _search, Distance = float.MaxValue };
        }

        return ref visit;
    }

    private struct Visit
    {
        public int Search;
        public int Previous;
        public float Distance;
        public WallSides Arrival;
        public bool SeesGoal;
        public bool IsDone;
    }
}
