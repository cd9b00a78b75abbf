using System.Diagnostics;
using Vistoran.Composition;
using Vistoran.Mobile;
using Vistoran.Platform.Navigation;

namespace Vistoran.Bench;

/// <summary>The real application with one exhibition, paced as a display would pace it.</summary>
internal sealed class Viewer : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private long _frameStarted;

    public Engine Engine { get; } = new(static (severity, line) =>
    {
        if (severity == LogSeverity.Error)
        {
            Console.Error.WriteLine(line);
        }
    });

    public static ControllerPool Pool => ControllerPool.Instance;

    public static bool IsLoading =>
        Pool.Object.Require<ExhibitionLoaderView>().ShouldShowLoading() || NavigationWorld.Current.IsBaking;

    /// <summary>Returns once the viewer's scene stands, before its document has arrived.</summary>
    public void Open(string service, string id)
    {
        Application.Start(new AppSettings { ServiceAddress = service }, new LaunchRequest($"https://example.org/view/{id}"));
        while (Stage.Current.SceneName != nameof(MobileScene.ExhibitionViewer))
        {
            Step();
        }
    }

    /// <summary>Runs a frame when it is due, and returns the milliseconds that it took.</summary>
    public double Step()
    {
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(FrameTime - Stopwatch.GetElapsedTime(_frameStarted).TotalSeconds, 0)));
        float elapsed = (float)Stopwatch.GetElapsedTime(_frameStarted).TotalSeconds;
        _frameStarted = Stopwatch.GetTimestamp();
        Engine.Step(elapsed);
        return Stopwatch.GetElapsedTime(_frameStarted).TotalMilliseconds;
    }

    public void Run(float seconds)
    {
        for (double end = Time.Now + seconds; Time.Now < end;)
        {
            Step();
        }
    }

    public void Dispose() => Engine.Dispose();
}
