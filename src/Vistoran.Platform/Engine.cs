using Vistoran.Platform.Input;

namespace Vistoran.Platform;

/// <summary>
/// One running world. It belongs to the thread that made it, and whoever owns it hands in time and input: the desktop
/// program from its window, a test from a script.
/// </summary>
public sealed partial class Engine : IDisposable
{
    private const long SceneBuildingBytes = 8 << 20;

    [ThreadStatic]
    private static Engine? _current;

    public Engine(Action<LogSeverity, string> logSink)
    {
        if (_current is not null)
        {
            throw new InvalidOperationException("This thread already runs an engine.");
        }

        _current = this;
        Log.WriteTo(logSink);
        NativeHeap.ReturnLargeBlocksWhenFreed();
        Get<LoadingCleanup>();
    }

    public static Engine Current => _current ?? throw new InvalidOperationException("No engine runs on this thread.");

    public Stage Stage { get; } = new();
    public InputState Input { get; } = new();
    public BackgroundWork Work { get; } = new();

    /// <summary>The date and time of day, for what the user reads as such; the frame's own time is <see cref="Time.Now"/>.</summary>
    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    /// <summary>Draws the frame; absent when there is no window.</summary>
    public Action? Draw { get; set; }

    public bool IsQuitRequested { get; private set; }

    internal Clock Clock { get; } = new();
    internal ComponentSchedule Components { get; } = new();
    internal RoutineSchedule Routines { get; } = new();

    /// <summary>Asks the owner to end the program after this frame.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Clock.Advance(seconds);
        Input.BeginFrame();
        Work.BeginFrame();

        // A scene that has just been loaded must not see input or a fixed step before it has started.
        Components.StartNew();
        RunServices(static service => service.BeginFrame());
        while (Clock.TakeFixedStep())
        {
            Components.Run(Callbacks.FixedStep);
            RunServices(static service => service.FixedStep());
        }

        Components.StartNew();
        Components.Run(Callbacks.Update);
        Routines.Resume(endOfFrame: false);
        RunServices(static service => service.AfterUpdate());
        Components.StartNew();
        Components.Run(Callbacks.LateUpdate);
        RunServices(static service => service.BeforeDraw());
        Draw?.Invoke();
        Routines.Resume(endOfFrame: true);
        Stage.EndFrame();
        if (Draw is not null && GC.GetAllocatedBytesForCurrentThread() - allocated > SceneBuildingBytes)
        {
            SettleHeap();
        }
    }

    public void Dispose()
    {
        if (_current != this)
        {
            return;
        }

        Stage.Quit();
        Work.Shutdown();
        RunServices(static service => service.Shutdown());
        _current = null;
    }

    // What a frame has built must be moved twice to reach the old generation. Better now, in a frame that is long anyway,
    // than as two stutters while the visitor walks.
    private static void SettleHeap()
    {
        GC.Collect(1);
        GC.Collect(1);
    }
}
