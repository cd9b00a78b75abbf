namespace Vistoran.Platform.Navigation;

/// <summary>All the cells of one row that can be walked from end to end, across tiles and over steps.</summary>
internal sealed class Run(Strip first)
{
    // An array rather than a list, since every query reads heights from it.
    private Strip[] _strips = [first];
    private int _count = 1;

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
        Strip last = _strips[_count - 1];
        if (strip.West != East || MathF.Abs(strip.Height - last.HeightAt(East - 1)) > BakeSettings.Climb + Strip.Tolerance)
        {
            return false;
        }

        East = strip.East;
        if (MathF.Abs(last.HeightAt(strip.West) - strip.Height) <= Strip.Tolerance
            && MathF.Abs(last.HeightAt(East - 1) - strip.HeightAt(East - 1)) <= Strip.Tolerance)
        {
            _strips[_count - 1] = last with { East = East };
        }
        else
        {
            if (_count == _strips.Length)
            {
                Array.Resize(ref _strips, _count * 2);
            }

            _strips[_count++] = strip;
        }

        return true;
    }

    /// <summary>The floor in a cell; past either end, the floor at that end.</summary>
    public float HeightAt(int cell)
    {
        cell = Math.Clamp(cell, West, East - 1);
        int low = 0, high = _count - 1;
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
        for (int i = 0; i < _count; i++)
        {
            Strip strip = _strips[i];
            float atEast = strip.HeightAt(strip.East - 1);
            lowest = MathF.Min(lowest, MathF.Min(strip.Height, atEast));
            highest = MathF.Max(highest, MathF.Max(strip.Height, atEast));
        }

        return (lowest, highest);
    }
}
