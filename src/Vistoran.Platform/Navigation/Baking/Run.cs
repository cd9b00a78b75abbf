namespace Vistoran.Platform.Navigation;

/// <summary>All the cells of one row that can be walked from end to end, across tiles and over steps.</summary>
internal sealed class Run(Strip first)
{
    private readonly List<Strip> _strips = [first];

    public int Row { get; } = first.Row;
    public int West { get; } = first.West;
    public int East { get; private set; } = first.East;

    /// <summary>The runs of the next row that can be stepped onto, from west to east.</summary>
    public List<Run> North { get; } = [];

    public List<Run> South { get; } = [];

    /// <summary>
    /// Where the smoothed outline crosses the row's two borders, in cells: x at the southern, y at the northern.
    /// </summary>
    public Vector2 WestEdge { get; set; }

    public Vector2 EastEdge { get; set; }

    /// <summary>Whether the smoothed outline changes direction, on either side, at the row's northern border.</summary>
    public bool EndsAtBend { get; set; }

    /// <summary>Takes in a strip if it carries on where the run ends.</summary>
    public bool TryAppend(Strip strip)
    {
        Strip last = _strips[^1];
        if (strip.West != East || MathF.Abs(strip.Height - last.HeightAt(East - 1)) > BakeSettings.Climb + Strip.Tolerance)
        {
            return false;
        }

        East = strip.East;
        if (MathF.Abs(last.HeightAt(strip.West) - strip.Height) <= Strip.Tolerance
            && MathF.Abs(last.HeightAt(East - 1) - strip.HeightAt(East - 1)) <= Strip.Tolerance)
        {
            _strips[^1] = last with { East = East };
        }
        else
        {
            _strips.Add(strip);
        }

        return true;
    }

    /// <summary>The floor in a cell; past either end, the floor at that end.</summary>
    public float HeightAt(int cell)
    {
        cell = Math.Clamp(cell, West, East - 1);
        int low = 0, high = _strips.Count - 1;
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = cell < _strips[middle].East ? (low, middle) : (middle + 1, high);
        }

        return _strips[low].HeightAt(cell);
    }

    public (float Lowest, float Highest) HeightRange()
    {
        float lowest = float.MaxValue, highest = float.MinValue;
        foreach (Strip strip in _strips)
        {
            float atEast = strip.HeightAt(strip.East - 1);
            lowest = MathF.Min(lowest, MathF.Min(strip.Height, atEast));
            highest = MathF.Max(highest, MathF.Max(strip.Height, atEast));
        }

        return (lowest, highest);
    }
}
