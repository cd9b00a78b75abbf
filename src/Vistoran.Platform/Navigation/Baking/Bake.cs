using Vistoran.Platform.Physics;

namespace Vistoran.Platform.Navigation;

/// <summary>
/// A finished mesh, with what is needed to carve it again. Making one runs the stages of this folder on plain data, so
/// any thread may do it; nothing in it changes afterwards.
/// </summary>
internal sealed class Bake
{
    // Cells along the side of the largest block of tiles that is baked at once.
    private const int LargestBlock = 128;

    private readonly TileGrid _grid;
    private readonly List<ColliderGeometry> _colliders;
    private readonly TriangleBins _scenery;
    private readonly Strip[][] _tiles;
    private readonly HashSet<Carving> _carvings;

    // Tiles that are null are baked; the others are taken as they are.
    private Bake(
        TileGrid grid,
        List<ColliderGeometry> colliders,
        TriangleBins scenery,
        Strip[][] tiles,
        HashSet<Carving> carvings,
        CancellationToken cancellation)
    {
        (_grid, _colliders, _scenery, _tiles, _carvings) = (grid, colliders, scenery, tiles, carvings);
        BakeMissingTiles(new TriangleBins(TrianglesOf(carvings), grid), cancellation);
        List<Run> runs = Stitching.Join(grid, tiles);
        Smoothing.Apply(runs);
        Patch[] patches = Patching.Build(runs);
        Mesh = new NavigationMesh(patches, Sightlines.Build(patches, cancellation));
    }

    public NavigationMesh Mesh { get; }

    public static Bake From(
        List<ColliderGeometry> colliders, HashSet<Carving> carvings, BakeSettings settings, CancellationToken cancellation)
    {
        var grid = TileGrid.Covering(colliders.Select(collider => collider.Bounds), settings.TileSize);
        return new Bake(
            grid, colliders, SceneryOf(colliders, grid, cancellation), new Strip[grid.Columns * grid.Rows][], carvings, cancellation);
    }

    /// <summary>
    /// Other scenery and obstacles over the same ground. Only the tiles under the colliders and obstacles that came or went
    /// are baked again: a building that gains its floors leaves the open country around it as it was.
    /// </summary>
    public Bake BakedAgain(
        List<ColliderGeometry> colliders, HashSet<Carving> carvings, BakeSettings settings, CancellationToken cancellation)
    {
        var grid = TileGrid.Covering(colliders.Select(collider => collider.Bounds), settings.TileSize);
        if (grid != _grid)
        {
            return From(colliders, carvings, settings, cancellation);
        }

        HashSet<ColliderGeometry> changed = [.. colliders];
        changed.SymmetricExceptWith(_colliders);
        List<Triangle> under = ChangedObstacles(carvings);
        foreach (ColliderGeometry collider in changed)
        {
            Triangle.Collect(collider.Positions, collider.Indices, collider.LocalToWorld, 0, bears: true, under);
        }

        return new Bake(
            grid, colliders, SceneryOf(colliders, grid, cancellation), TilesOutside(under), carvings, cancellation);
    }

    /// <summary>The same scenery with other obstacles. Only the tiles under those that came or went are baked again.</summary>
    public Bake CarvedBy(HashSet<Carving> carvings, CancellationToken cancellation) =>
        new(_grid, _colliders, _scenery, TilesOutside(ChangedObstacles(carvings)), carvings, cancellation);

    private static TriangleBins SceneryOf(List<ColliderGeometry> colliders, TileGrid grid, CancellationToken cancellation)
    {
        List<Triangle> triangles = [];
        foreach ((int index, ColliderGeometry collider) in colliders.Index())
        {
            cancellation.ThrowIfCancellationRequested();
            int solid = collider.IsSolid ? index + 1 : 0;
            Triangle.Collect(collider.Positions, collider.Indices, collider.LocalToWorld, solid, bears: true, triangles);
        }

        return new TriangleBins(triangles, grid);
    }

    private List<Triangle> ChangedObstacles(HashSet<Carving> carvings)
    {
        HashSet<Carving> changed = [.. carvings];
        changed.SymmetricExceptWith(_carvings);
        return TrianglesOf(changed);
    }

    // The baked tiles, but for those that the triangles have a bearing on.
    private Strip[][] TilesOutside(List<Triangle> triangles)
    {
        Strip[][] tiles = [.. _tiles];
        foreach (Triangle triangle in triangles)
        {
            TileRange range = _grid.TilesUnder(triangle);
            for (int row = range.FirstRow; row <= range.LastRow && range.FirstColumn <= range.LastColumn; row++)
            {
                Array.Clear(tiles, row * _grid.Columns + range.FirstColumn, range.LastColumn - range.FirstColumn + 1);
            }
        }

        return tiles;
    }

    private static List<Triangle> TrianglesOf(HashSet<Carving> carvings)
    {
        List<Triangle> triangles = [];
        foreach ((int index, Carving carving) in carvings.Index())
        {
            // Negative numbers, which no collider has.
            carving.Collect(solid: ~index, triangles);
        }

        return triangles;
    }

    private void BakeMissingTiles(TriangleBins obstacles, CancellationToken cancellation)
    {
        // A quarter of the cores: the others are drawing frames and decoding pictures meanwhile.
        var options = new ParallelOptions
        {
            CancellationToken = cancellation,
            MaxDegreeOfParallelism = Math.Max(Environment.ProcessorCount / 4, 1),
        };
        int blockSide = Math.Max(LargestBlock / _grid.TileSize, 1);
        Parallel.ForEach(
            Blocks(blockSide),
            options,
            () => (Field: new HeightField(blockSide * _grid.TileSize), Strips: new List<Strip>()),
            (block, _, scratch) =>
            {
                // Most of a large area is open country, with nothing to walk on and nothing to read.
                if (!_scenery.Touches(block) && !obstacles.Touches(block))
                {
                    ForEachTile(block, (tile, _, _) => _tiles[tile] = []);
                    return scratch;
                }

                int size = _grid.TileSize;
                int side = Math.Max(block.LastColumn - block.FirstColumn, block.LastRow - block.FirstRow) * size + size;
                HeightField field = scratch.Field;
                field.Reset(_grid.West + block.FirstColumn * size, _grid.South + block.FirstRow * size, side);
                _scenery.Rasterize(block, field);
                obstacles.Rasterize(block, field);
                Erosion.Apply(field);
                ForEachTile(block, (tile, column, row) => _tiles[tile] = Strip.ReadAll(
                    field, TileGrid.Border + column * size, TileGrid.Border + row * size, size, scratch.Strips));
                return scratch;
            },
            _ => { });
    }

    // A block of tiles is baked at once when none of it is baked yet: the borders between its tiles then cost nothing.
    private List<TileRange> Blocks(int side)
    {
        List<TileRange> blocks = [];
        for (int row = 0; row < _grid.Rows; row += side)
        {
            for (int column = 0; column < _grid.Columns; column += side)
            {
                int lastColumn = Math.Min(column + side, _grid.Columns) - 1, lastRow = Math.Min(row + side, _grid.Rows) - 1;
                var block = new TileRange(column, lastColumn, row, lastRow);
                List<TileRange> missing = [];
                ForEachTile(block, (tile, x, z) =>
                {
                    if (_tiles[tile] is null)
                    {
                        missing.Add(new TileRange(column + x, column + x, row + z, row + z));
                    }
                });

                bool isWhole = missing.Count == (lastColumn - column + 1) * (lastRow - row + 1);
                blocks.AddRange(isWhole ? [block] : missing);
            }
        }

        return blocks;
    }

    /// <summary>Calls back with each tile's index, and its column and row within the block.</summary>
    private void ForEachTile(TileRange block, Action<int, int, int> action)
    {
        for (int row = block.FirstRow; row <= block.LastRow; row++)
        {
            for (int column = block.FirstColumn; column <= block.LastColumn; column++)
            {
                action(row * _grid.Columns + column, column - block.FirstColumn, row - block.FirstRow);
            }
        }
    }
}
