/*
 * Checks what a bake makes walkable, how good the paths on it are, and that baking parts again
 * gives the same mesh as baking the whole. Scenery comes from Site, whose Bake also runs the
 * engine until the surface is done. Queries go through NavigationWorld.Current, so a test that
 * compares two meshes triangulates the first before it changes the scene. Anywhere, Distance and
 * Shortest form a plain reference search that the routes of PathFinder are measured against.
 */
using Vistoran.Platform.Navigation;

namespace Vistoran.Platform.Tests.Navigation;

public class BakeTests
{
    [Fact]
    public void PathsThroughTheLargeHallAreShortAndAllocateNothing()
    {
        using Site site = Site.Hall();

        // The straight line would be 50 x √2, about 70.7; the doors make it a little longer. The 3
        // percent allows about 2.16 either way.
        Assert.Equal(72.12f, Site.Path(new(-25, 0, -25), new(25, 0, 25)).Length, 72.12f * 0.03f);
        Assert.Equal(51.78f, Site.Path(new(-5, 0, -35), new(22, 0, 8)).Length, 51.78f * 0.03f);
        NavigationPath path = Site.Path(new(-28, 0, 28), new(-22, 0, -28));
        Assert.Equal(56.41f, path.Length, 56.41f * 0.03f);

        // The same query has filled this path once already, so what is measured is a repeat into a
        // used path.
        Allocation.AssertNone(() => NavigationWorld.Current.CalculatePath(new Vector3(-28, 0, 28), new(-22, 0, -28), path));
    }

    // The search passes over lines that no shortest way can take; a plain one over every line of sight finds no shorter.
    [Fact]
    public void TheSearchFindsAsShortAWayAsEveryLineOfSightAllows()
    {
        using Site site = Site.Hall();
        NavigationMesh mesh = NavigationWorld.Current.Mesh!;
        var finder = new PathFinder();
        var random = new Random(7);
        for (int i = 0; i < 300; i++)
        {
            // A random point may have no mesh within reach; such a pair is skipped.
            if (Anywhere(mesh, random) is { } start && Anywhere(mesh, random) is { } goal)
            {
                Place[] route = finder.Find(mesh, start, goal).ToArray();
                // An empty route counts as infinitely long, which is also what Shortest returns
                // when the goal can't be reached.
                float length = route.Length == 0 ? float.PositiveInfinity : route.Zip(route.Skip(1), Distance).Sum();
                Assert.Equal(Shortest(mesh, start, goal), length, 0.001f);
            }
        }
    }

    [Fact]
    public void StairsAndRampsLeadToTheStoreyThatWasMeant()
    {
        using var site = new Site();
        // The upper storey's top is at 2.9 + 0.1 = 3, and its near edge is at z = 0.
        Site.Box(new(0, 2.9f, 5), new(20, 0.2f, 10));
        for (int step = 1; step <= 15; step++)
        {
            // Each step rises 0.2 and goes 0.3 deep. The first has its top at 0.2; the fifteenth
            // has it at 3 and ends at z = 0, flush with the storey.
            Site.Box(new(0, step * 0.1f, step * 0.3f - 4.65f), new(2, step * 0.2f, 0.3f));
        }

        Site.Box(new(-15, 0, 0), new(3, 0.001f, 8), new(-20, 0, 0));
        site.Bake();

        // Both points share x and z, so only the height of 4.7 tells that the storey is meant and
        // not the ground below it.
        NavigationPath up = Site.Path(new(5, 0, 5), new(5, 4.7f, 5));
        Assert.Equal((PathStatus.Complete, 3f), (up.Status, MathF.Round(up.Corners[^1].Y, 3)));
        Assert.All(up.Corners, corner => Assert.True(Site.IsWalkable(corner)));
        // At 1.7 the goal is nearer to the storey at 3 than to the ground, but it lies beneath the
        // slab, so the ground is the answer.
        Assert.Equal(0f, Site.Path(new(0, 0, -10), new(5, 1.7f, 5)).Corners[^1].Y, 0.001f);
        // The ramp passes through height 0 at z = 0 and rises by 20 degrees, so at z = 2.03 its
        // surface is at about 0.74.
        float onRamp = 2.03f * MathF.Tan(20 * Scalar.DegreesToRadians);
        Assert.Equal(onRamp, Site.Path(new(0, 0, -10), new(-15, 1, 2.03f)).Corners[^1].Y, 0.005f);

        NavigationAgent agent = Site.Agent(new(5, 0, 5));
        agent.SetPath(up);
        site.RunUntil(() => agent.HasReachedEnd);
        Assert.True(Vector3.Distance(new(5, 3, 5), agent.Object.Position) < 0.001f);
    }

    [Fact]
    public void OnlyOpenFloorIsWalkable()
    {
        using var site = new Site();
        Site.Box(new(-10, 3, 0), new(6, 6, 6));
        // The slab's underside is at 1.5, which leaves too little headroom.
        Site.Box(new(0, 1.6f, 0), new(4, 0.2f, 4));
        Site.Box(new(10, 1, 0), new(1, 2, 1)).Add(new NavigationExclusion());
        site.Bake();

        Assert.False(Site.IsWalkable(new(-10, 0, 0)), "inside a solid");
        Assert.False(Site.IsWalkable(new(0, 0, 0)), "under a low ceiling");
        Assert.True(Site.IsWalkable(new(10, 0, 0)), "excluded");
        // The goal is on top of the solid, where nothing leads up, so the path only gets as near
        // as it can.
        Assert.Equal(PathStatus.Partial, Site.Path(new(10, 0, 0), new(-10, 6, 0)).Status);
        Assert.Equal(PathStatus.Invalid, Site.Path(new(10, 0, 0), new(-999, -999, -999)).Status);
        Assert.Equal(PathStatus.Invalid, Site.Path(new(10, 0, 0), new(float.NaN)).Status);
        // A path from a point to itself has one corner, not two equal ones.
        Assert.Single(Site.Path(new(10, 0, 0), new(10, 0, 0)).Corners);

        (Vector3[] vertices, int[] indices) = NavigationWorld.Current.Triangulate();
        // Half the upward part of the cross product is a triangle's area seen from above. It is
        // signed, so a triangle wound the wrong way would lower the sum.
        float area = indices.Chunk(3)
            .Sum(t => Vector3.Cross(vertices[t[1]] - vertices[t[0]], vertices[t[2]] - vertices[t[0]]).Y / 2f);
        Assert.InRange(area, 1500f, 1540f);
    }

    // A bake reads tiles in blocks; a carving bakes only the tiles under what came or went, one by one.
    [Fact]
    public void TilesBakedAgainOneByOneComeOutAsInTheirBlock()
    {
        using var site = new Site();
        Site.Box(new(1, 1, 1), new(0.3f, 2, 7), new(0, 35, 0));
        Site.Box(new(-1, 0, 0), new(3, 0.001f, 8), new(-15, 0, 0));
        site.Bake();
        Triangulation baked = NavigationWorld.Current.Triangulate();

        SceneObject model = Site.Box(new(0, 1, 0), new(1.5f));
        model.Add(new NavigationObstacle { Size = new(1.5f) });
        // No bake is asked for here or after the removal; running the engine is enough for the
        // obstacle to cut its hole and for the hole to close.
        site.Run(0.5f);
        Assert.False(Site.IsWalkable(Vector3.Zero));
        model.Destroy();
        site.Run(0.5f);

        Triangulation carved = NavigationWorld.Current.Triangulate();
        // Indices must match exactly, which demands the same triangles in the same order;
        // positions need only be close.
        Assert.Equal(baked.Indices, carved.Indices);
        Assert.All(baked.Vertices.Zip(carved.Vertices), pair => Assert.True(pair.First.IsCloseTo(pair.Second)));
    }

    [Fact]
    public void AbsurdSceneryIsIgnoredAndOnlyTheNewestBakeCounts()
    {
        using var site = new Site(1e6f);
        // This box and the next have a position that is far too large or not a number. The bake
        // must get past both.
        Site.Box(new(1e30f, 0, 0), Vector3.One);
        Site.Box(new(float.NaN), Vector3.One);
        int bakes = 0;
        site.Surface.Baked += () => bakes++;
        // Lifts the fixed tile size that Site sets, which is meant for small grounds.
        site.Surface.TileSizeOverride = null;
        // No step runs between this request and the one in site.Bake, so the two must end in a
        // single Baked event. The box added in between shows in the mesh only if the later request
        // counted.
        site.Surface.Bake();
        Site.Box(new(0, 1, 0), new(2));
        site.Bake();

        Assert.Equal(1, bakes);
        Assert.False(Site.IsWalkable(Vector3.Zero));
        Assert.Equal(PathStatus.Complete, Site.Path(new(-100, 0, 0), new(100, 0, 0)).Status);
    }

    // Only the tiles under the pillar that went and the block that came are baked again, and they join the rest seamlessly.
    [Fact]
    public void ABakeAfterSomeCollidersCameAndWentComesOutAsAWholeOne()
    {
        using Site site = Site.Hall();
        SceneObject pillar = Site.Box(new(5, 1, 5), new(1, 2, 1));
        site.Bake();
        // The pillar was part of the previous bake, so its ground has to become walkable again.
        pillar.Destroy();
        Site.Box(new(-15, 1, 15), new(2, 2, 2));
        site.Bake();
        Triangulation again = NavigationWorld.Current.Triangulate();

        // The old surface goes first, so that the triangulation below comes from the fresh one
        // alone.
        site.Surface.Object.Destroy();
        // The tile size equals the one Site uses; the comparison index by index needs the same
        // tiling.
        NavigationSurface fresh = new SceneObject().Spawn().Add(new NavigationSurface { TileSizeOverride = 32 });
        fresh.Bake();
        site.RunUntil(() => !fresh.IsBaking);
        Triangulation whole = NavigationWorld.Current.Triangulate();

        Assert.True(Site.IsWalkable(new(5, 0, 5)));
        Assert.False(Site.IsWalkable(new(-15, 0, 15)));
        Assert.Equal(whole.Indices, again.Indices);
        Assert.All(whole.Vertices.Zip(again.Vertices), pair => Assert.True(pair.First.IsCloseTo(pair.Second)));
    }

    // Asked for again while the hall still bakes, the mesh comes twice, the second time with the wall that came meanwhile.
    [Fact]
    public void ABakeUnderwayIsHandedOverBeforeTheNextTakesTheNewColliders()
    {
        using Site site = Site.Hall();
        int bakes = 0;
        // Subscribed after Hall has baked, so that first bake isn't counted.
        site.Surface.Baked += () => bakes++;
        // Without waiting for work, the step returns while the bake is underway, and the second
        // request arrives in the middle of it.
        site.WaitsForWork = false;
        site.Surface.Bake();
        site.Step();
        SceneObject wall = Site.Box(new(-5, 2, -35), new(20, 4, 0.2f));
        site.Surface.Bake();
        site.Step();
        site.WaitsForWork = true;
        site.RunUntil(() => !site.Surface.IsBaking);

        Assert.Equal(2, bakes);
        // The wall was added after the first request, so only the second bake can have closed this
        // spot.
        Assert.False(Site.IsWalkable(wall.Position with { Y = 0f }));
    }

    [Theory]
    [InlineData(ObstacleShape.Box)]
    [InlineData(ObstacleShape.Capsule)]
    public void AnObstacleTakesItsHoleWithIt(ObstacleShape shape)
    {
        using var site = new Site();
        SceneObject model = Site.Box(new(0, 1, 0), new(2));
        // The model has a solid collider of the same size. The origin can open again after the
        // move only if the bake left no trace of that collider in the mesh.
        model.Add(new NavigationObstacle { Shape = shape, Size = new(2) });
        site.Bake();
        Assert.False(Site.IsWalkable(Vector3.Zero));

        model.Position = new(8, 1, 0);
        site.Run(0.5f);
        Assert.Equal((true, false), (Site.IsWalkable(Vector3.Zero), Site.IsWalkable(new(8, 0, 0))));

        model.Destroy();
        site.Run(0.5f);
        Assert.True(Site.IsWalkable(new(8, 0, 0)));
    }

    /// <summary>
    /// Picks a point up to 31 from the centre on each axis, just past the hall's outer walls at 30,
    /// and returns the place on the mesh meant by it, or null if none is within 2.
    /// </summary>
    private static Place? Anywhere(NavigationMesh mesh, Random random) =>
        mesh.Meant(new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f) * 62f, reach: 2f);

    private static float Distance(Place from, Place to) => Vector2.Distance(from.Point, to.Point);

    /// <summary>
    /// Dijkstra's search from the corners in sight of the start to those in sight of the goal,
    /// along every sightline between corners. It returns the straight distance if the two see each
    /// other, and infinity if no way exists.
    /// </summary>
    private static float Shortest(NavigationMesh mesh, Place start, Place goal)
    {
        var sight = new Sight();
        if (sight.LookAround(goal, start))
        {
            return Distance(start, goal);
        }

        CornerGraph graph = mesh.Graph;
        // Both arrays are indexed by Corner.Index. Infinity marks a corner that doesn't see the
        // goal, or one not reached yet.
        float[] toGoal = [.. graph.Corners.Select(_ => float.PositiveInfinity)], fromStart = [.. toGoal];
        foreach (Corner corner in sight.Corners)
        {
            toGoal[corner.Index] = Distance(corner.Place, goal);
        }

        var open = new PriorityQueue<int, float>();
        // Uses the same Sight again, so the corners around the goal had to be read out before this
        // call.
        sight.LookAround(start, target: default);
        foreach (Corner corner in sight.Corners)
        {
            open.Enqueue(corner.Index, fromStart[corner.Index] = Distance(start, corner.Place));
        }

        float shortest = float.PositiveInfinity;
        while (open.TryDequeue(out int corner, out float distance))
        {
            // A corner is queued again whenever a shorter way to it turns up. If it was queued at
            // 9 and then at 7, the 7 comes out first and the 9 no longer matches, so it is
            // dropped.
            if (distance == fromStart[corner])
            {
                // The search doesn't stop at the first corner that sees the goal, since a later
                // one may still give a shorter total.
                shortest = MathF.Min(shortest, distance + toGoal[corner]);
                graph.Onward(corner, WallSides.Both, out int first, out int end);
                foreach (Sightline line in graph.Lines.AsSpan(first..end))
                {
                    if (distance + line.Length < fromStart[line.To])
                    {
                        open.Enqueue(line.To, fromStart[line.To] = distance + line.Length);
                    }
                }
            }
        }

        return shortest;
    }
}
