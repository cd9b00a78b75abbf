namespace Vistoran.Platform.Navigation;

/// <summary>A* over the corners of a mesh. It keeps its working memory from one search to the next.</summary>
internal sealed class PathFinder
{
    private const int None = -1;

    private readonly Sight _sight = new();
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<Place> _route = [];
    private Visit[] _visits = [];
    private int _search;

    /// <summary>The places where the shortest way bends, both ends included; empty when there is none.</summary>
    public List<Place> Find(NavigationMesh mesh, Place start, Place goal)
    {
        _route.Clear();
        if (_sight.LookAround(goal, start))
        {
            _route.AddRange(start, goal);
            return _route;
        }

        Begin(mesh);
        foreach (Corner corner in _sight.Corners)
        {
            VisitOf(corner.Index).SeesGoal = true;
        }

        _sight.LookAround(start, target: default);
        foreach (Corner corner in _sight.Corners)
        {
            Reach(corner, None, Vector2.Distance(start.Point, corner.Place.Point), goal);
        }

        int last = Search(mesh, goal);
        if (last != None)
        {
            _route.Add(goal);
            for (int index = last; index != None; index = _visits[index].Previous)
            {
                _route.Add(mesh.Corners[index].Place);
            }

            _route.Add(start);
            _route.Reverse();
        }

        return _route;
    }

    private void Begin(NavigationMesh mesh)
    {
        _search++;
        _open.Clear();
        if (_visits.Length < mesh.Corners.Length)
        {
            _visits = new Visit[mesh.Corners.Length * 2];
        }
    }

    // The estimate is exact for a corner that sees the goal, so the first of those to come up ends the search.
    private int Search(NavigationMesh mesh, Place goal)
    {
        while (_open.TryDequeue(out int index, out _))
        {
            ref Visit visit = ref _visits[index];
            if (visit.SeesGoal)
            {
                return index;
            }

            if (!visit.IsDone)
            {
                visit.IsDone = true;
                foreach ((int next, float distance) in mesh.Corners[index].Neighbours)
                {
                    Reach(mesh.Corners[next], index, visit.Distance + distance, goal);
                }
            }
        }

        return None;
    }

    private void Reach(Corner corner, int previous, float distance, Place goal)
    {
        ref Visit visit = ref VisitOf(corner.Index);
        if (distance < visit.Distance && !visit.IsDone)
        {
            (visit.Distance, visit.Previous) = (distance, previous);
            _open.Enqueue(corner.Index, distance + Vector2.Distance(corner.Place.Point, goal.Point));
        }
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
        public bool SeesGoal;
        public bool IsDone;
    }
}
