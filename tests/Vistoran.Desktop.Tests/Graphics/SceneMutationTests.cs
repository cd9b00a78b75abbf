/*
 * Feeds the exhibition viewer damaged documents and checks that drawing survives them without
 * leaking GPU resources. A sound exhibition is visited first and its texture and mesh counts are
 * noted; then come the mutated visits, and the same sound visit must end with the same counts.
 */
using Vistoran.Composition;
using Vistoran.Core;
using Vistoran.Mobile;
using Vistoran.Platform.Input;
using Vistoran.Platform.Rendering;

namespace Vistoran.Desktop.Tests.Graphics;

[Collection(DrawingEngine.Collection)]
public sealed class SceneMutationTests
{
    [Fact]
    public void DamagedExhibitionsAreDrawnAndLeaveNothingOnTheGpu()
    {
        using var server = new TestServer();
        using var engine = new DrawingEngine();
        // Without the harness's camera, the picture has to come from cameras that the program
        // itself sets up.
        engine.Camera.Object.Destroy();
        Application.Start(new AppSettings { ServiceAddress = server.Address }, new LaunchRequest("https://example.org/view/1"));

        (int Textures, int Meshes) VisitSoundly()
        {
            SoundExhibition.Serve(server);
            Visit(engine, server, SoundExhibition.Document);
            engine.Step(70);
            // Distinct counts byte values over all channels, not colours, so 256 is the most it
            // can reach.
            Assert.True(engine.Renderer.CaptureScreen().Pixels.Distinct().Count() > 50, "The screen is blank.");
            return (engine.Renderer.Textures.Count, engine.Renderer.Meshes.Count);
        }

        engine.Step(3);
        (int, int) held = VisitSoundly();
        MutationRun.Try(engine, 10, mutator =>
        {
            Visit(engine, server, SoundExhibition.ServeAnyDamaged(server, mutator));
            ControllerPool pool = ControllerPool.Instance;
            pool.SceneNavigationController.TeleportPlayerToArtifact(mutator.Pick("image", "text", "obj", "gltf"));
            engine.Hold(0.05f, Key.E);
            engine.Renderer.CaptureScreen();
            pool.MainController.SetCurrentStepInstant(1 + mutator.Below(4));
            engine.Step(2);
            Camera.Main?.Capture(64, 64);
        });
        // Comparing like with like means that anything a damaged visit left behind shows up as a
        // surplus.
        Assert.Equal(held, VisitSoundly());
    }

    private static void Visit(DrawingEngine engine, TestServer server, string document)
    {
        // The document is served before the scene opens, so the viewer can't load the previous
        // one.
        server.Serve("exhibitions/1/model", document);
        GameManager.Current.OpenScene(MobileScene.ExhibitionViewer, dontUseStack: true);
        engine.Step(20);
    }
}
