/*
 * Times navigation in an empty hall and prints the figures. Measure opens the hall and runs the
 * viewer until walls exist and loading is over, then has Bake time nine separate bakes, then times
 * a thousand path queries and prints the lengths of the fixed routes.
 */
using Vistoran.Platform.Navigation;

namespace Vistoran.Bench;

/// <summary>Bakes the hall without its content, and finds paths through it.</summary>
internal static class Walkways
{
    private static readonly (Vector3 From, Vector3 To)[] Routes =
        [(new(-25, 0, -25), new(25, 0, 25)), (new(-5, 0, -35), new(22, 0, 8)), (new(-28, 0, 28), new(-22, 0, -28))];

    public static void Measure(string service)
    {
        using var viewer = new Viewer();
        viewer.Open(service, HallFiles.EmptyHall);
        // Both conditions are needed: before any wall exists, a viewer that is not loading does
        // not yet mean a finished hall.
        do
        {
            viewer.Run(0.5f);
        }
        while (Viewer.Pool.StructureController.WallList.Count == 0 || Viewer.IsLoading);

        SceneObject terrain = Viewer.Pool.TerrainController.Object;
        (double MainThread, double Whole)[] bakes =
            [.. Enumerable.Range(0, 9).Select(_ => Bake(viewer, terrain, terrain.Require<NavigationSurface>().Layers))];
        Figure.Print("nav_bake_median", bakes.Select(bake => bake.Whole).Median(), "ms");
        Figure.Print("nav_bake_main_thread", bakes.Select(bake => bake.MainThread).Median(), "ms");

        var path = new NavigationPath();
        var random = new Random(1);
        // Nothing runs until Median reads the sequence. The points are drawn in a step of their
        // own, so only CalculatePath is timed.
        IEnumerable<double> queries = Enumerable.Range(0, 1000)
            .Select(_ => (From: Indoors(random), To: Indoors(random)))
            .Select(route => Figure.Milliseconds(() => NavigationWorld.Current.CalculatePath(route.From, route.To, path)));
        Figure.Print("nav_query_median", queries.Median() * 1000, "us");
        for (int i = 0; i < Routes.Length; i++)
        {
            NavigationWorld.Current.CalculatePath(Routes[i].From, Routes[i].To, path);
            Figure.Print($"nav_path_{i + 1}_length", path.Length, "units");
        }
    }

    /// <summary>
    /// Each of x and z falls between -29.5 and 29.5: a draw of 0.75 gives 0.25 * 59 = 14.75.
    /// </summary>
    private static Vector3 Indoors(Random random) =>
        new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f) * 59f;

    // A surface of its own each time, since a surface baked before bakes again only where its colliders changed.
    private static (double MainThread, double Whole) Bake(Viewer viewer, SceneObject terrain, LayerMask layers)
    {
        var surface = new NavigationSurface { Layers = layers };
        terrain.Children.Add(new SceneObject("Whole bake") { Components = { surface } });
        double mainThread = Figure.Milliseconds(surface.Bake);
        double background = Figure.Milliseconds(() => Task.WaitAll(viewer.Engine.Work.Pending));
        // The step follows both timings, so neither includes it.
        viewer.Step();
        return (mainThread, mainThread + background);
    }
}
