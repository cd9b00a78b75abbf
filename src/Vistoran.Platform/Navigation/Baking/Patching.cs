/*
 * Build first stacks runs into patches, then opens portals between patches that meet, and last
 * numbers the connected islands to drop the small ones. Each step needs the one before it
 * finished: portals look patches up by their first run, and the numbering follows the portals.
 */
namespace Vistoran.Platform.Navigation;

/// <summary>Sixth stage: runs between the same two straight lines are stacked into patches, and those are joined.</summary>
internal static class Patching
{
    private const float NarrowestPortal = 0.005f;

    // Square units. Smaller islands are pockets between walls and tops of furniture, where a visitor would be stranded.
    private const float SmallestIsland = 0.5f;

    public static Patch[] Build(List<Run> runs)
    {
        List<Patch> patches = [];
        Dictionary<Run, Patch> byFirstRun = [];
        // A run starts a patch unless its only southern neighbour continues into it, so no run
        // lands in two stacks.
        foreach (Run run in runs.Where(run => run.South is not [Run south] || !Continues(south)))
        {
            List<Run> stack = [run];
            while (Continues(stack[^1]))
            {
                stack.Add(stack[^1].North[0]);
            }

            patches.Add(byFirstRun[run] = new Patch([.. stack]));
        }

        foreach (Patch south in patches)
        {
            // The last run of a stack does not continue, so whatever lies north of it began a
            // patch of its own and is found here.
            foreach (Run run in south.Runs[^1].North)
            {
                Join(south, byFirstRun[run]);
            }
        }

        NumberIslands(patches);
        // Area is summed over the island: three joined patches of 0.2 stay, two go. Portals never
        // leave an island, so no kept patch leads to a dropped one.
        return
        [
            .. patches.GroupBy(patch => patch.Island)
                .Where(island => island.Sum(patch => patch.Area) >= SmallestIsland)
                .SelectMany(island => island),
        ];
    }

    private static bool Continues(Run run) => run is { EndsAtBend: false, North: [{ South.Count: 1 }] };

    private static void Join(Patch south, Patch north)
    {
        float west = MathF.Max(south.NorthWest.X, north.SouthWest.X), east = MathF.Min(south.NorthEast.X, north.SouthEast.X);
        // Negative when the two edges do not overlap, and zero when they only share a corner.
        if (east - west >= NarrowestPortal)
        {
            var portal = new Portal(south, north, west, east);
            south.Open(portal);
            north.Open(portal);
        }
    }

    private static void NumberIslands(List<Patch> patches)
    {
        var open = new Stack<Patch>();
        int island = 0;
        // The filter runs lazily, so patches numbered by an earlier fill are passed over as seeds.
        foreach (Patch seed in patches.Where(patch => patch.Island == 0))
        {
            island++;
            for (open.Push(seed); open.TryPop(out Patch? patch);)
            {
                // A patch can be pushed once for each portal that leads to it; only its first
                // visit counts.
                if (patch.Island == 0)
                {
                    patch.Island = island;
                    foreach (Portal portal in patch.NorthPortals)
                    {
                        open.Push(portal.North);
                    }

                    foreach (Portal portal in patch.SouthPortals)
                    {
                        open.Push(portal.South);
                    }
                }
            }
        }
    }
}
