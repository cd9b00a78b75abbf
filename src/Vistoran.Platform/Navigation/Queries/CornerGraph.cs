namespace Vistoran.Platform.Navigation;

/// <summary>A line of sight between two corners, as seen from the one it leaves.</summary>
/// <param name="Arrival">Where the leaving corner lies from the corner reached, seen from the latter.</param>
internal readonly record struct Sightline(int To, float Length, WallSides Arrival);

/// <summary>
/// The corners and the lines of sight between them, in flat arrays for the search. Each corner's lines come in three
/// groups: walls on the left only, on both sides, on the right only. A shortest path wraps around every corner it bends
/// at, so it leaves a corner with the walls on the other side from where it came.
/// </summary>
internal sealed class CornerGraph
{
    private readonly int[] _groups;

    /// <param name="lines">Each line with the sides of the corner's walls from the line, seen from where it leaves.</param>
    public CornerGraph(Corner[] corners, List<(int From, WallSides Leaving, Sightline Line)> lines)
    {
        Corners = corners;
        Points = [.. corners.Select(corner => corner.Place.Point)];
        _groups = new int[corners.Length * 3 + 1];
        Lines = new Sightline[lines.Count];
        foreach ((int from, WallSides leaving, _) in lines)
        {
            _groups[from * 3 + Group(leaving) + 1]++;
        }

        for (int i = 1; i < _groups.Length; i++)
        {
            _groups[i] += _groups[i - 1];
        }

        int[] next = [.. _groups];
        foreach ((int from, WallSides leaving, Sightline line) in lines)
        {
            Lines[next[from * 3 + Group(leaving)]++] = line;
        }
    }

    public Corner[] Corners { get; }
    public Vector2[] Points { get; }
    public Sightline[] Lines { get; }

    /// <summary>The lines that a shortest path may go on by, having come along a line with these walls' sides.</summary>
    public void Onward(int corner, WallSides arrival, out int first, out int end)
    {
        int at = corner * 3;
        first = _groups[arrival == WallSides.Left ? at + 1 : at];
        end = _groups[arrival == WallSides.Right ? at + 2 : at + 3];
    }

    private static int Group(WallSides leaving) => leaving switch
    {
        WallSides.Left => 0,
        WallSides.Both => 1,
        _ => 2,
    };
}
