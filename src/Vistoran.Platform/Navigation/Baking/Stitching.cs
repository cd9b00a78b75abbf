namespace Vistoran.Platform.Navigation;

/// <summary>Fourth stage: the tiles' strips become runs that know their neighbours. Tiles leave no seam after this.</summary>
internal static class Stitching
{
    /// <summary>All runs, from south to north.</summary>
    public static List<Run> Join(TileGrid grid, Strip[][] tiles)
    {
        List<Run>[] rows = [.. Enumerable.Range(0, grid.Rows * grid.TileSize).Select(_ => new List<Run>())];
        foreach (Strip[] tile in tiles)
        {
            foreach (Strip strip in tile)
            {
                Append(rows[strip.Row - grid.South], strip);
            }
        }

        for (int row = 1; row < rows.Length; row++)
        {
            Link(rows[row - 1], rows[row]);
        }

        return [.. rows.SelectMany(row => row)];
    }

    private static void Append(List<Run> row, Strip strip)
    {
        for (int i = row.Count - 1; i >= 0; i--)
        {
            if (row[i].TryAppend(strip))
            {
                return;
            }
        }

        row.Add(new Run(strip));
    }

    // Erosion has opened a gap at every ledge, so two runs that meet in one cell meet wherever they lie side by side.
    private static void Link(List<Run> southRow, List<Run> northRow)
    {
        foreach (Run south in southRow)
        {
            foreach (Run north in northRow)
            {
                int cell = Math.Max(south.West, north.West);
                if (cell >= south.East)
                {
                    break;
                }

                if (cell < north.East && MathF.Abs(south.HeightAt(cell) - north.HeightAt(cell)) < BakeSettings.Headroom / 2f)
                {
                    south.North.Add(north);
                    north.South.Add(south);
                }
            }
        }
    }
}
