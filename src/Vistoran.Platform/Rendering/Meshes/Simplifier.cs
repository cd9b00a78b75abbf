namespace Vistoran.Platform.Rendering;

/// <summary>
/// Thins out a sub-mesh by merging vertices into their neighbours. It makes no new vertices, and leaves alone those on a
/// border or a seam, so no gaps open.
/// </summary>
internal sealed class Simplifier
{
    // Long edges would smear shading and texture even where the shape is kept.
    private const float LongestEdgeInErrors = 24f;

    private readonly List<int> _originals;
    private readonly Vector3[] _positions;
    private readonly int[] _corners;
    private readonly float[] _errors;

    // The corners at each vertex, as linked lists.
    private readonly int[] _firstCorner;
    private readonly int[] _nextCorner;
    private int _cornerCount;

    // Corners or vertices worked on between looks at whether the mesh is still wanted.
    private const int CornersPerCheck = 1 << 16;

    public Simplifier(Mesh mesh, SubMesh part, CancellationToken cancellation)
    {
        // Files often give every triangle vertices of its own, which hides who its neighbours are. A mesh of one part names
        // no more vertices than it has, so its table is made at that size and never grown: while many models arrive, the
        // tables outgrown on the way would each bring the next collection, which stops the frame, nearer.
        int vertices = mesh.SubMeshCount == 1 ? Math.Min(part.Count, mesh.Positions.Length) : 0;
        var welded = new Dictionary<(Vector3, Vector3, Vector2), int>(vertices);
        _originals = new List<int>(vertices);
        _corners = new int[_cornerCount = part.Count - part.Count % 3];
        for (int i = 0; i < _cornerCount; i++)
        {
            if (i % CornersPerCheck == 0)
            {
                cancellation.ThrowIfCancellationRequested();
            }

            int index = mesh.Indices[part.Start + i];
            var key = (mesh.Positions[index], At(mesh.Normals, index), At(mesh.Uvs, index));
            if (!welded.TryGetValue(key, out _corners[i]))
            {
                welded[key] = _corners[i] = _originals.Count;
                _originals.Add(index);
            }
        }

        _positions = [.. _originals.Select(index => mesh.Positions[index])];
        (_errors, _firstCorner, _nextCorner) = (new float[_positions.Length], new int[_positions.Length], new int[_cornerCount]);
    }

    /// <summary>The triangles that are left, as indices into the mesh.</summary>
    public IEnumerable<int> Indices => _corners.Take(_cornerCount).Select(vertex => _originals[vertex]);

    /// <summary>Goes on from where it stopped, until going further would move the surface by more than the error.</summary>
    public void Reduce(float error, CancellationToken cancellation)
    {
        int before;
        do
        {
            before = _cornerCount;
            MergeOnce(error, cancellation);
        }
        while (_cornerCount < before * 0.96f);
    }

    private static T At<T>(T[] values, int index)
        where T : struct => index < values.Length ? values[index] : default;

    private int After(int corner) => _corners[corner % 3 == 2 ? corner - 2 : corner + 1];

    private int Before(int corner) => _corners[corner % 3 == 0 ? corner + 2 : corner - 1];

    private void MergeOnce(float error, CancellationToken cancellation)
    {
        Array.Fill(_firstCorner, -1);
        for (int corner = 0; corner < _cornerCount; corner++)
        {
            (_nextCorner[corner], _firstCorner[_corners[corner]]) = (_firstCorner[_corners[corner]], corner);
        }

        for (int vertex = 0; vertex < _positions.Length; vertex++)
        {
            if (vertex % CornersPerCheck == 0)
            {
                cancellation.ThrowIfCancellationRequested();
            }

            if (IsSurrounded(vertex))
            {
                MergeIntoBestNeighbour(vertex, error);
            }
        }

        int kept = 0;
        for (int i = 0; i < _cornerCount; i += 3)
        {
            (int a, int b, int c) = (_corners[i], _corners[i + 1], _corners[i + 2]);
            if (a != b && b != c && c != a)
            {
                (_corners[kept++], _corners[kept++], _corners[kept++]) = (a, b, c);
            }
        }

        _cornerCount = kept;
    }

    // In a closed fan every neighbour comes once before the vertex and once after. The hub of a huge fan is left alone,
    // since weighing its neighbours takes the square of their number.
    private bool IsSurrounded(int vertex)
    {
        (long sum, long squares, int count) = (0, 0, 0);
        for (int corner = _firstCorner[vertex]; corner >= 0; corner = _nextCorner[corner])
        {
            (long after, long before) = (After(corner), Before(corner));
            (sum, squares, count) = (sum + after - before, squares + after * after - before * before, count + 1);
        }

        return count is >= 3 and <= 16 && sum == 0 && squares == 0;
    }

    private void MergeIntoBestNeighbour(int vertex, float error)
    {
        (int best, float least) = (-1, error - _errors[vertex]);
        for (int corner = _firstCorner[vertex]; corner >= 0; corner = _nextCorner[corner])
        {
            if (ShiftOfMerging(vertex, After(corner), error * LongestEdgeInErrors) is var shift && shift < least)
            {
                (best, least) = (After(corner), shift);
            }
        }

        if (best < 0)
        {
            return;
        }

        // The neighbours' lists are out of date now, so they sit out the rest of this round.
        _errors[best] = Math.Max(_errors[best], _errors[vertex] + least);
        for (int corner = _firstCorner[vertex]; corner >= 0; corner = _nextCorner[corner])
        {
            (_corners[corner], _firstCorner[After(corner)]) = (best, -1);
        }
    }

    // How far the triangles around a vertex would leave their planes; endless when one would turn over or grow too long.
    private float ShiftOfMerging(int vertex, int target, float longestEdge)
    {
        (Vector3 from, Vector3 to, float shift) = (_positions[vertex], _positions[target], 0f);
        for (int corner = _firstCorner[vertex]; corner >= 0; corner = _nextCorner[corner])
        {
            (int after, int before) = (After(corner), Before(corner));
            if (after == target || before == target)
            {
                continue;
            }

            (Vector3 b, Vector3 c) = (_positions[after], _positions[before]);
            Vector3 normal = Vector3.Normalize(Vector3.Cross(b - from, c - from));
            Vector3 turned = Vector3.Cross(b - to, c - to);
            if (!(Vector3.Dot(normal, turned) > 0.5f * turned.Length()) || Vector3.Distance(b, to) > longestEdge)
            {
                return float.PositiveInfinity;
            }

            shift = Math.Max(shift, Math.Abs(Vector3.Dot(normal, to - from)));
        }

        return shift;
    }
}
