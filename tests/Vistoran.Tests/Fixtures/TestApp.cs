using Vistoran.DevServer;

namespace Vistoran.Tests;

/// <summary>
/// The whole application without a window:
/// <code>
/// using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("dawn", new Vector3(0f, 1.7f, 4.89f), yaw: 180f));
/// app.ClickWorld(new Vector3(2f, 0f, 2f));
/// app.FinishWalk();
/// </code>
/// </summary>
public sealed partial class TestApp : TestEngine
{
    public const string ExhibitionId = "0123abcd";

    private readonly DevelopmentServer? _samples;

    /// <summary>Starts the application. Its first scene is loaded by the first step.</summary>
    /// <param name="usesSamples">Whether the service is the development server instead of <see cref="Server"/>.</param>
    public TestApp(LaunchRequest? launch = null, bool usesSamples = false, AppSettings? settings = null)
    {
        _samples = usesSamples ? DevelopmentServer.Start() : null;
        settings ??= new AppSettings();
        settings.ServiceAddress = _samples?.Address ?? Server.Address;
        Server.Serve(TestDocument.PictureAddress, TestDocument.Png(Color.FromRgb(0x3060C0)));
        Application.Start(settings, launch ?? new LaunchRequest());
        Host = new TestHost();
    }

    /// <summary>The scripted service. Relative addresses in documents are its paths.</summary>
    public TestServer Server { get; } = new();

    public TestHost Host { get; }
    public ControllerPool Pool => ControllerPool.Instance;
    public SceneObject Player => Pool.CameraController.FirstPersonView;
    public SceneObject Head => Pool.CameraController.FirstPersonCamera;

    /// <summary>The viewer, with the document fully loaded and the visitor at its start.</summary>
    public static TestApp Visiting(TestDocument document, MobileScene viewer = MobileScene.ExhibitionViewer) =>
        Prepare(new TestApp(), app => app.Visit(document, viewer));

    /// <summary>The viewer with a sample exhibition, the default one unless another is named.</summary>
    public static TestApp VisitingSample(string? id = null) => Prepare(new TestApp(usesSamples: true), app =>
    {
        app.Open(id ?? AppSettings.Current.DefaultExhibition);
        app.FinishImport();
    });

    /// <summary>Where the service keeps an exhibition's document.</summary>
    public static string ModelPath(string id = ExhibitionId) => $"exhibitions/{id}/model";

    public void Visit(TestDocument document, MobileScene viewer = MobileScene.ExhibitionViewer)
    {
        Server.Serve(ModelPath(), document.ToJson());
        Open(ExhibitionId, viewer);
        FinishImport();
    }

    /// <summary>Loads a viewer scene for an exhibition, and returns before the service has answered.</summary>
    public void Open(string id = ExhibitionId, MobileScene viewer = MobileScene.ExhibitionViewer)
    {
        GameManager.Current.SelectedExhibition = id;
        GameManager.Current.OpenScene(viewer, dontUseStack: true);
        Step();
    }

    /// <summary>Replaces the open exhibition, as a host does, and waits for all of it.</summary>
    public void Import(TestDocument document)
    {
        Pool.MainController.ImportExhibition(document.ToJson());
        FinishImport();
    }

    /// <summary>Waits for the coming import to succeed, and then for its downloads and its bake.</summary>
    public void FinishImport()
    {
        bool? success = null;
        Pool.ContentController.OnImportFinished += finished => success = finished;
        RunUntil(() => success is not null);
        Assert.True(success, string.Join('\n', LogLines));
        Settle();
    }

    /// <summary>Waits for all downloads and for the bake.</summary>
    public void Settle()
    {
        RunUntil(() => !Find<ExhibitionLoaderView>().ShouldShowLoading());

        // Bakes start a moment after they are asked for.
        Run(0.2f);
        RunUntil(() => !NavigationWorld.Current.IsBaking);
    }

    /// <summary>
    /// Steps until the condition holds while other requests are stalled. The clock then races the network, so only a
    /// hang is timed, and in real time.
    /// </summary>
    public void AwaitNetwork(Func<bool> condition)
    {
        for (long end = Environment.TickCount64 + 120_000; !condition(); Step())
        {
            Assert.True(Environment.TickCount64 < end, $"Still waiting. The log:\n{string.Join('\n', LogLines)}");
            Thread.Yield();
        }
    }

    /// <summary>The first component of a kind in the scene, active or not.</summary>
    public T Find<T>()
        where T : class => Stage.Current.Roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive: true)).First();

    public override void Dispose()
    {
        base.Dispose();
        Server.Dispose();
        _samples?.Dispose();
    }

    // An engine left behind by a failed start would fail the next test on this thread too.
    private static TestApp Prepare(TestApp app, Action<TestApp> prepare)
    {
        try
        {
            prepare(app);
            return app;
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }
}
