/*
 * Checks by weak references that images, models, walls, story points and scene objects can be
 * collected once their exhibition is gone. Each round first sets things moving, lets Belongings
 * list what the present exhibition holds, and then replaces it, by a new scene in rounds 0 to 24
 * and by an import in 25 to 49. Rounds 48 and 49 are not recorded. After the last, a forced
 * collection must leave none of the listed things alive.
 */
using System.Runtime.CompilerServices;

namespace Vistoran.Tests.Robustness;

public sealed class LeakTests
{
    private const int Visits = 50;

    [Fact]
    public void NothingOfAnExhibitionOutlivesItsVisit()
    {
        using TestApp app = Ordeal.Start();
        List<(string Name, WeakReference Thing)> earlier = [];
        for (int visit = 0; visit < Visits; visit++)
        {
            // The later half replaces the exhibition within one scene, which must let go of it just the same.
            bool leavesTheScene = visit < Visits / 2;
            app.Host.Call("SceneNavigationController.TeleportPlayerToArtifact", "image");
            app.Host.Call("StoryTellingPlayer.PlayStory");
            app.Step(3);
            app.Click(Screen.Current.Size / 2f);

            // The visit before the present one may still be remembered here and there, which is no growth.
            earlier.AddRange(visit < Visits - 2 ? Belongings(app, leavesTheScene) : []);
            if (leavesTheScene)
            {
                app.Open();
                app.FinishImport();
            }
            else
            {
                app.Load(visit % 5 == 0 ? SoundExhibition.InTemplate : SoundExhibition.Document);
            }
        }

        // The second collection takes what the first could not free because a finalizer had yet to
        // run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Empty(earlier.Where(entry => entry.Thing.IsAlive).CountBy(entry => entry.Name));
    }

    /// <summary>
    /// Inlined, the strong references held here could live on in the caller's frame and keep the
    /// things alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string, WeakReference)> Belongings(TestApp app, bool withScene)
    {
        ControllerPool pool = app.Pool;
        IEnumerable<object> things =
        [
            .. pool.ImageDownloadManager.AssetRepo.Values.Select(entry => entry.Asset),
            .. pool.ObjDownloadManager.AssetRepo.Values.Select(entry => entry.Asset),
            .. pool.ArtifactController.ActiveArtifacts,
            .. pool.ArtifactController.PaintingList.Select(painting => painting.Body!),
            .. pool.StructureController.WallList,
            .. pool.StoryTellingController.ExhibitionStoryPoints,
            .. withScene ? Stage.Current.Roots.Where(root => !root.SurvivesSceneLoads) : [],
        ];
        return [.. things.Select(thing => ($"{thing}", new WeakReference(thing)))];
    }
}
