using Vistoran.Platform.Storage;

namespace Vistoran.Tests.Robustness;

/// <summary>What the tests of bad input do to an application, and what must hold afterwards.</summary>
internal static class Ordeal
{
    public static TestApp Start(LaunchRequest? launch = null)
    {
        var app = new TestApp(launch);
        app.Engine.Provide<ISaveDialog>(new CancelledDialog());
        SoundExhibition.Serve(app.Server);
        app.Server.Serve(TestApp.ModelPath(), SoundExhibition.Document);
        app.Step(2);
        if (launch is null)
        {
            app.Open();
            app.FinishImport();
        }

        return app;
    }

    /// <summary>Imports a text, which must end in success or failure, and then waits for all it started.</summary>
    public static bool Load(this TestApp app, string document)
    {
        bool? success = null;
        void Finish(bool result) => success = result;

        ControllerPool pool = app.Pool;
        pool.ContentController.OnImportFinished += Finish;
        pool.MainController.ImportExhibition(document);
        app.RunUntil(() => success is not null);
        pool.ContentController.OnImportFinished -= Finish;
        app.RunUntil(() => pool.ImageDownloadManager.HasActiveDownloads() + pool.ObjDownloadManager.HasActiveDownloads() == 0);
        app.Run(0.15f);
        app.RunUntil(() => !NavigationWorld.Current.IsBaking);
        return success!.Value;
    }

    public static void AssertRecovers(this TestApp app)
    {
        SoundExhibition.Serve(app.Server);
        int earlier = app.LogLines.Count;
        Assert.True(app.Load(SoundExhibition.Document), string.Join('\n', app.LogLines));
        Assert.DoesNotContain(app.LogLines.Skip(earlier), line => line.Contains("Error", StringComparison.Ordinal));
        app.Host.Call("MainController.SetCurrentStepInstant", (int)ExhibitionStep.Preview);

        // In VR a gaze that merely rests walks and presses buttons by itself.
        if (Stage.Current.SceneName == nameof(MobileScene.ExhibitionVRViewer))
        {
            return;
        }

        app.Run(0.5f);
        app.Host.Call("SceneNavigationController.MovePlayerToPosition", "(7, 0, 0)", true);
        app.Run(1f);
        app.FinishWalk();
        app.AssertStandsAt(7f, 0f, tolerance: 0.3f);
        Assert.True(
            Camera.Main!.Object.Position.IsFinitePoint && Camera.Main.Object.Forward.IsFinitePoint, "The camera is lost.");
        Assert.All(app.Pool.ArtifactController.ObjectList, model => Assert.NotNull(model.Body));
    }

    // Random clicks must never write into the user's folders.
    private sealed class CancelledDialog : ISaveDialog
    {
        public Task<string?> Ask(string title, string name, string extension) => Task.FromResult<string?>("");
    }
}
