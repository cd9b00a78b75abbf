/*
 * Loads exhibitions from a server that hangs or answers wrongly, and checks that the viewer can be
 * left and used again. One test stalls a single path at a time and presses Back once its request
 * has arrived. The other breaks a random choice of paths through Break and leaves after a random
 * number of frames. Both end with sound answers and a full import.
 */
namespace Vistoran.Tests.Robustness;

public sealed class FaultyServerTests
{
    /// <summary>
    /// Opening the exhibition must request each of these, or the stalling test would wait in vain
    /// for it.
    /// </summary>
    private static readonly string[] Paths = [TestApp.ModelPath(), .. SoundExhibition.FileNames.Except(["voice.wav"])];

    [Fact]
    public void BackLeavesAtOnceWhateverIsStalled()
    {
        using TestApp app = Ordeal.Start();
        foreach (string path in Paths)
        {
            app.Server.Serve(TestApp.ModelPath(), path == "hall.gltf" ? SoundExhibition.InTemplate : SoundExhibition.Document);
            app.Server.Stall(path);
            app.WaitsForWork = false;
            // The request list grows over the rounds, so those before this mark say nothing about
            // the present visit.
            int earlier = app.Server.Requests.Count;
            GameManager.Current.OpenScene(MobileScene.ExhibitionViewer);
            app.AwaitNetwork(() => app.Server.Requests.Skip(earlier).Any(request => request.Target.Split('?')[0] == $"/{path}"));

            ControllerPool left = app.Pool;
            // Taken before Back, while the transfers of the scene about to be left are still
            // listed.
            Task[] transfers = [.. BackgroundWork.Current.Pending];
            app.Click("Back");
            Assert.False(left.IsAlive, $"Back did nothing while {path} was stalled.");

            // Well before a silent server would be given up on.
            Assert.True(
                SpinWait.SpinUntil(() => transfers.All(task => task.IsCompleted), 20_000), $"{path} is still being fetched.");
            app.Server.Release(path);
            app.WaitsForWork = true;
        }

        app.Run(0.2f);
        app.AssertRecovers();
    }

    [Fact]
    public void AnswersThatBreakOffAreSurvivedAndLeavingWorksInAnyFrame()
    {
        using TestApp app = Ordeal.Start();
        MutationRun.Try(app, 15, chance =>
        {
            ServeSoundly(app);
            foreach (string path in Paths.Where(_ => chance.OneIn(5)))
            {
                chance.Note(path);
                Break(app.Server, path, chance);
            }

            GameManager.Current.OpenScene(MobileScene.ExhibitionViewer);
            app.Step(1 + chance.Below(25));
            ControllerPool left = app.Pool;
            app.Press(Key.Escape);
            Assert.False(left.IsAlive);
        });
        ServeSoundly(app);
        app.Open();
        app.FinishImport();
        app.AssertRecovers();
    }

    private static void ServeSoundly(TestApp app)
    {
        SoundExhibition.Serve(app.Server);
        app.Server.Serve(TestApp.ModelPath(), SoundExhibition.Document);
    }

    /// <summary>
    /// The numbers 6 and 7 share the last arm, so random text is twice as likely as any one other
    /// fault. Some answers promise more than they send: a length of 100, or a chunk of ff (255)
    /// bytes, is followed by a single brace.
    /// </summary>
    private static string Break(TestServer server, string path, Mutator chance) => chance.Below(8) switch
    {
        0 => server.Reset(path),
        1 => server.ServeRaw(path, $"Content-Length: {chance.Pick("100", "-1", "99999999999", "x")}", "{"u8.ToArray()),
        2 => server.ServeRaw(path, "Transfer-Encoding: chunked", "ff\r\n{"u8.ToArray()),
        3 => server.ServeRaw(path, "Content-Encoding: gzip", SoundFiles.Png),
        4 => server.Redirect(path, chance.Pick($"/{path}", "file:///dev/zero", "//[", "")),
        5 => server.Serve(path, "<html>", chance.Pick(200, 204, 304, 401, 500)),
        _ => server.Serve(path, chance.Text()),
    };
}
