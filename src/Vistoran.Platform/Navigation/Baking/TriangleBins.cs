namespace Vistoran.Platform.Navigation;

/// <summary>Triangles filed by row of tiles. Filing them by tile would cost too much memory where they are huge.</summary>
internal sealed class TriangleBins
{
    private readonly List<Triangle> _triangles;
    private readonly List<(int Index, short FirstColumn, short LastColumn)>[] _rows;

    public TriangleBins(List<Triangle> triangles, TileGrid grid)
    {
        _triangles = triangles;
        _rows = [.. Enumerable.Range(0, grid.Rows).Select(_ => new List<(int, short, short)>())];
        for (int index = 0; index < triangles.Count; index++)
        {
            TileRange range = grid.TilesUnder(triangles[index]);
            for (int row = range.FirstRow; row <= range.LastRow && range.FirstColumn <= range.LastColumn; row++)
            {
                _rows[row].Add((index, (short)range.FirstColumn, (short)range.LastColumn));
            }
        }
    }

    public void Rasterize(int column, int row, HeightField field)
    {
        foreach ((int index, short first, short last) in _rows[row])
        {
            if (first <= column && column <= last)
            {
                Rasterizer.Draw(_triangles[index], field);
            }
        }
    }
}
