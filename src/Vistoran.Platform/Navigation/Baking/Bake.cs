using Vistoran.Platform.Physics;

namespace Vistoran.Platform.Navigation;

/// <summary>
/// A finished mesh, with what is needed to carve it again. Making one runs the stages of this folder on plain data, so
/// any thread may do it; nothing in it changes afterwards.
/// </summary>
internal sealed class Bake
{
    private readonly TileGrid _grid;
    private readonly TriangleBins _scenery;
    private readonly Strip[][] _tiles;
    private readonly HashSet<Carving> _carvings;

    // Tiles that are null are baked; the others are taken as they are.
    private Bake(TileGrid grid, TriangleBins scenery, Strip[][] tiles, HashSet<Carving> carvings, CancellationToken cancellation)
    {
        (_grid, _scenery, _tiles, _carvings) = (grid, scenery, tiles, carvings);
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
        List<Triangle> triangles = [];
        foreach ((int index, ColliderGeometry collider) in colliders.Index())
        {
            cancellation.ThrowIfCancellationRequested();
            int solid = collider.IsSolid ? index + 1 : 0;
            Triangle.Collect(collider.Positions, collider.Indices, collider.LocalToWorld, solid, bears: true, triangles);
        }

        var grid = TileGrid.Covering(colliders.Select(collider => collider.Bounds), settings.TileSize);
        return new Bake(grid, new TriangleBins(triangles, grid), new Strip[grid.Columns * grid.Rows][], carvings, cancellation);
    }

    /// <summary>The same scenery with other obstacles. Only the tiles under those that came or went are baked again.</summary>
    public Bake CarvedBy(HashSet<Carving> carvings, CancellationToken cancellation)
    {
        HashSet<Carving> changed = [.. carvings];
        changed.SymmetricExceptWith(_carvings);
        Strip[][] tiles = [.. _tiles];
        foreach (Triangle triangle in TrianglesOf(changed))
        {
            TileRange range = _grid.TilesUnder(triangle);
            for (int row = range.FirstRow; row <= range.LastRow && range.FirstColumn <= range.LastColumn; row++)
            {
                Array.Clear(tiles, row * _grid.Columns + range.FirstColumn, range.LastColumn - range.FirstColumn + 1);
            }
        }

        return new Bake(_grid, _scenery, tiles, carvings, cancellation);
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
        int[] missing = [.. Enumerable.Range(0, _tiles.Length).Where(tile => _tiles[tile] is null)];
        Parallel.ForEach(
            missing,
            options,
            () => (Field: new HeightField(_grid.TileSize), Strips: new List<Strip>()),
            (tile, _, scratch) =>
            {
                (int row, int column) = Math.DivRem(tile, _grid.Columns);
                scratch.Field.Reset(_grid.West + column * _grid.TileSize, _grid.South + row * _grid.TileSize);
                _scenery.Rasterize(column, row, scratch.Field);
                obstacles.Rasterize(column, row, scratch.Field);
                Erosion.Apply(scratch.Field);
                _tiles[tile] = Strip.ReadAll(scratch.Field, scratch.Strips);
                return scratch;
            },
            _ => { });
    }
}
