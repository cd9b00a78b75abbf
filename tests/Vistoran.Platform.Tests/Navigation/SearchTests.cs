/*
 * Measures the routes of PathFinder in a baked hall against Shortest, a plain Dijkstra search over
 * every sightline. Random pairs of places come from Anywhere, and both lengths are measured on the
 * ground plane.
 */
using Vistoran.Platform.Navigation;

namespace Vistoran.Platform.Tests.Navigation;

public class SearchTests
{
    // The search passes over lines that no shortest way can take; a plain one over every line of sight finds no shorter.
    [Fact]
    public void TheSearchFindsAsShortAWayAsEveryLineOfSightAllows()
    {
        using var site = new Site(100f);
        Site.BuildHall();
        site.Bake();
        NavigationMesh mesh = NavigationWorld.Current.Mesh!;
        var finder = new PathFinder();
        // A fixed seed gives the same pairs on every run.
        var random = new Random(7);
        for (int i = 0; i < 300; i++)
        {
            if (Anywhere(mesh, random) is { } start && Anywhere(mesh, random) is { } goal)
            {
                Place[] route = finder.Find(mesh, start, goal).ToArray();
                // An unreachable goal gives an empty route, counted as infinite to match what
                // Shortest returns.
                float length = route.Length == 0 ? float.PositiveInfinity : route.Zip(route.Skip(1), Distance).Sum();
                Assert.Equal(Shortest(mesh, start, goal), length, 0.001f);
            }
        }
    }

    /// <summary>
    /// Gives null when no mesh lies within 2 of the random point, and the caller then skips the
    /// pair.
    /// </summary>
    private static Place? Anywhere(NavigationMesh mesh, Random random) =>
        mesh.Meant(new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f) * 62f, reach: 2f);

    private static float Distance(Place from, Place to) => Vector2.Distance(from.Point, to.Point);

    /// <summary>
    /// Joins three parts: start to a corner in sight, corner to corner, and corner to goal. With
    /// direct sight the straight line is the answer.
    /// </summary>
    private static float Shortest(NavigationMesh mesh, Place start, Place goal)
    {
        var sight = new Sight();
        if (sight.LookAround(goal, start))
        {
            return Distance(start, goal);
        }

        CornerGraph graph = mesh.Graph;
        float[] toGoal = [.. graph.Corners.Select(_ => float.PositiveInfinity)], fromStart = [.. toGoal];
        foreach (Corner corner in sight.Corners)
        {
            toGoal[corner.Index] = Distance(corner.Place, goal);
        }

        var open = new PriorityQueue<int, float>();
        // Replaces the goal's corners in the shared Sight, which is why toGoal is filled first.
        sight.LookAround(start, target: default);
        foreach (Corner corner in sight.Corners)
        {
            open.Enqueue(corner.Index, fromStart[corner.Index] = Distance(start, corner.Place));
        }

        float shortest = float.PositiveInfinity;
        while (open.TryDequeue(out int corner, out float distance))
        {
            // Skips queue entries that a shorter way to the same corner has overtaken.
            if (distance == fromStart[corner])
            {
                // Corners that don't see the goal add infinity and so never lower the result.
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
