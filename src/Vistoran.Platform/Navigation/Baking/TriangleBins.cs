namespace Vistoran.Platform.Navigation;

/// <summary>Triangles filed by row of tiles. Filing them by tile would cost too much memory where they are huge.</summary>
internal sealed class TriangleBins
{
    private readonly List<Triangle> _triangles;
    private readonly List<Filing>[] _rows;

    public TriangleBins(List<Triangle> triangles, TileGrid grid)
    {
        _triangles = triangles;
        _rows = [.. Enumerable.Range(0, grid.Rows).Select(_ => new List<Filing>())];
        for (int index = 0; index < triangles.Count; index++)
        {
            TileRange range = grid.TilesUnder(triangles[index]);
            for (int row = range.FirstRow; row <= range.LastRow && range.FirstColumn <= range.LastColumn; row++)
            {
                _rows[row].Add(new Filing(index, (short)range.FirstColumn, (short)range.LastColumn, (short)range.FirstRow));
            }
        }
    }

    /// <summary>Whether any triangle has a bearing on the tiles.</summary>
    public bool Touches(TileRange tiles)
    {
        for (int row = tiles.FirstRow; row <= tiles.LastRow; row++)
        {
            foreach (Filing filing in _rows[row])
            {
                if (filing.Overlaps(tiles))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Draws every triangle that has a bearing on the tiles once, though it may be filed in several rows.</summary>
    public void Rasterize(TileRange tiles, HeightField field)
    {
        for (int row = tiles.FirstRow; row <= tiles.LastRow; row++)
        {
            foreach (Filing filing in _rows[row])
            {
                if (filing.Overlaps(tiles) && Math.Max(filing.FirstRow, tiles.FirstRow) == row)
                {
                    Rasterizer.Draw(_triangles[filing.Index], field);
                }
            }
        }
    }

    private readonly record struct Filing(int Index, short FirstColumn, short LastColumn, short FirstRow)
    {
        public bool Overlaps(TileRange tiles) => FirstColumn <= tiles.LastColumn && tiles.FirstColumn <= LastColumn;
    }
}
