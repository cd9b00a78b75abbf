/*
 * Feeds randomly damaged documents, assets and templates to one running app and demands that it
 * refuses them or stays usable. Ordeal.Start supplies the app, and MutationRun.Try calls each
 * round with a Mutator that picks both the damage and the actions. Visit then walks through the
 * exhibition, the story and the editing steps; it asserts nothing itself and so fails only by an
 * exception or a check made elsewhere. The rounds share the app, so state left by one meets the
 * next, and AssertRecovers closes each run. Two further tests use fixed input for null entries,
 * excessive counts and memory budgets.
 */
namespace Vistoran.Tests.Robustness;

public sealed class DocumentMutationTests
{
    [Fact]
    public void DamagedDocumentsAreRefusedOrCanBeVisitedAndSaved()
    {
        using TestApp app = Ordeal.Start();
        MutationRun.Try(app, 12, mutator =>
        {
            bool isImported = app.Load(mutator.Json(mutator.OneIn(6) ? SoundExhibition.InTemplate : SoundExhibition.Document));
            // Visited even after a refusal, because the app must stay usable then too.
            Visit(app, mutator);
            string saved = app.Pool.ContentController.ExportExhibition();
            // An export is only owed a successful import if the damaged document was accepted in
            // the first place.
            if (isImported && mutator.OneIn(2))
            {
                Assert.True(app.Load(saved), $"Its export cannot be imported: {string.Join(" | ", app.LogLines.TakeLast(4))}");
            }
        });
        app.AssertRecovers();
    }

    [Fact]
    public void DamagedModelsPicturesAndSoundsCostOnlyThemselves()
    {
        using TestApp app = Ordeal.Start();
        var speakers = new TestSpeakers();
        app.Engine.Provide<Platform.Media.IAudioOutput>(speakers);
        byte[] mp3 = TestMedia.Tone("mp3");
        MutationRun.Try(app, 12, mutator =>
        {
            SoundExhibition.Serve(app.Server, mutator);
            if (mutator.OneIn(2))
            {
                // MP3 data under a .wav name, so the ending does not match the content, and
                // damaged on top.
                app.Server.Serve("voice.wav", mutator.Bytes(mp3));
            }

            // The document itself is intact here, so a broken asset is no reason to refuse it, and
            // each model still needs a body to stand for it.
            Assert.True(app.Load(SoundExhibition.Document));
            Assert.All(app.Pool.ArtifactController.ObjectList, model => Assert.NotNull(model.Body));
            app.Find<AudioPlayer>().PlayAudio("voice.wav", AudioPlayer.ExhibitionAudioType.Artifact);
            app.Step(4);
            Assert.InRange(speakers.Listen(0.5f), 0f, 1f);
            Visit(app, mutator);
            Assert.True(app.Load(app.Pool.ContentController.ExportExhibition()), "Its export cannot be imported.");
        });
        app.AssertRecovers();
    }

    [Fact]
    public void DamagedTemplatesAreRefusedOrCanBeVisited()
    {
        using TestApp app = Ordeal.Start();
        // The undamaged template must load first; otherwise refusals in the rounds would prove
        // nothing.
        Assert.True(app.Load(SoundExhibition.InTemplate), string.Join('\n', app.LogLines));
        MutationRun.Try(app, 8, mutator =>
        {
            app.Server.Serve("hall.gltf", mutator.Json(SoundFiles.Template));
            // The result is ignored on purpose: refusing a damaged template is as good as opening
            // it.
            app.Load(SoundExhibition.InTemplate);
            Visit(app, mutator);
            app.Pool.ContentController.ExportExhibition();
        });
        app.AssertRecovers();
    }

    [Fact]
    public void NullEntriesArePassedOverAndAnAbsurdCountLeavesTheSceneAsItWas()
    {
        using TestApp app = Ordeal.Start();
        // Puts a null at the head of every array in the document, nested ones included.
        Assert.True(app.Load(SoundExhibition.Document.Replace("[", "[null, ")));
        Assert.False(app.Load($$"""{ "Walls": [{{string.Join(',', Enumerable.Repeat("{}", 100_000))}}] }"""));
        app.AssertLogged("it has 100000 Walls");
        // These 8 walls come from the first import, so the refused one has cleared nothing.
        Assert.Equal(8, app.Pool.StructureController.WallList.Count);
    }

    [Fact]
    public void AssetsBeyondTheBudgetAreLeftOutUntilTheNextExhibition()
    {
        using TestApp app = Ordeal.Start();
        // Room for three copies of the picture. The ten image addresses differ in their query, so
        // each counts as an asset of its own and seven are left out.
        app.Pool.ImageDownloadManager.Budget = SoundFiles.Png.Length * 3;
        app.Pool.ObjDownloadManager.Budget = 20_000;
        var crowded = TestDocument.OneRoom();
        for (int i = 0; i < 10; i++)
        {
            crowded.Artifact("image", $"i{i}", $"picture.png?{i}", Vector3.Up * i)
                .Artifact("object", $"o{i}", "pot.obj", Vector3.Up * i);
        }

        // The second visit must reach the same figures. If the budget were not freed between
        // exhibitions, nothing would fit any more.
        for (int visit = 0; visit < 2; visit++)
        {
            Assert.True(app.Load(crowded.ToJson()));
            app.Run(0.5f);
            Assert.Equal(3, app.Pool.ImageDownloadManager.AssetRepo.Count);
            var shapes = app.Pool.ArtifactController.ObjectList.Select(model => model.Body!.Require<MeshRenderer>().Mesh);
            // Three of the ten objects fit and keep their own shape; the other seven show a
            // capsule instead.
            Assert.Equal(7, shapes.Count(shape => shape == Primitives.Capsule));
        }

        app.AssertLogged("too much memory");
    }

    private static void Visit(TestApp app, Mutator chance)
    {
        app.Server.Serve("artifacts/lib", chance.Json("""{ "title": "Dawn", "caption": "Oil on canvas." }"""));
        app.Host.Call("StoryTellingPlayer.PlayStory");
        app.Step(20);
        app.Host.Call("StoryTellingPlayer.NextStoryPoint", false);
        app.Fidget(chance);
        app.Host.Call("StoryTellingPlayer.PauseStory");
        // One identifier for each kind of artifact. Damage may have removed any of them, so the
        // host's call has to cope with an unknown one.
        foreach (string id in (string[])["image", "video", "text", "obj", "gltf"])
        {
            app.Host.Call($"SceneNavigationController.{chance.Pick("Move", "Teleport")}PlayerToArtifact", id);
            app.Step(3);
            app.Click(Screen.Current.Size / 2f);
        }

        app.Fidget(chance);
        app.PaintInterface().Dispose();
        app.Host.Call("MainController.SetCurrentStep", 1 + chance.Below(5));
        app.Step(2);
        // Whatever step was picked, the visit ends in Preview, so the export that may follow
        // starts from the same step each time.
        app.Host.Call("MainController.SetCurrentStepInstant", (int)ExhibitionStep.Preview);
    }
}
