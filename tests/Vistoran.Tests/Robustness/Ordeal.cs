namespace Vistoran.Tests.Robustness;

/// <summary>What the tests of bad input do to an application, and what must hold afterwards.</summary>
internal static class Ordeal
{
    public static TestApp Start(LaunchRequest? launch = null)
    {
        var app = new TestApp(launch);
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

    /// <summary>Uses the pointer and the keys at random, but never Escape.</summary>
    public static void Fidget(this TestApp app, Mutator chance)
    {
        // Clear of the back button and of those that lead to other scenes.
        Vector2 Somewhere() => new(120 + chance.Below(1040), chance.Below(640));

        switch (chance.Below(5))
        {
            case 0:
                app.Drag(Somewhere(), Somewhere(), chance.Below(2), frames: 3);
                break;
            case 1:
                app.Hold(0.1f, chance.Pick(Key.W, Key.A, Key.E, Key.R, Key.T, Key.Delete, Key.Enter));
                break;
            case 2 when Stage.Current.SceneName == EditorScene.Name:
                app.Click(new Vector2(chance.Below(1280), chance.Below(720)), chance.Below(2));
                break;
            default:
                app.Click(Somewhere());
                app.Step(3);
                break;
        }
    }

    public static void AssertRecovers(this TestApp app)
    {
        SoundExhibition.Serve(app.Server);
        int earlier = app.LogLines.Count;
        Assert.True(app.Load(SoundExhibition.Document), string.Join('\n', app.LogLines));
        Assert.DoesNotContain(app.LogLines.Skip(earlier), line => line.Contains("Error", StringComparison.Ordinal));
        app.Host.Call("MainController.SetCurrentStepInstant", (int)ExhibitionStep.Preview);
        app.Run(0.5f);
        app.Host.Call("SceneNavigationController.MovePlayerToPosition", "(7, 0, 0)", true);
        app.Run(1f);
        app.FinishWalk();
        app.AssertStandsAt(7f, 0f, tolerance: 0.3f);
        Assert.True(Camera.Main!.Object.Position.IsFinitePoint && Camera.Main.Object.Forward.IsFinitePoint, "The camera is lost.");
        Assert.All(app.Pool.ArtifactController.ObjectList, model => Assert.NotNull(model.Body));
    }
}
