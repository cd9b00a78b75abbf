using System.Diagnostics;

namespace Vistoran.Platform;

/// <summary>
/// Keeps slow work out of the frame. Work on plain data goes to other threads and a routine waits for its task; work
/// that must touch the scene is spread over frames by <see cref="HasFrameTimeLeft"/>.
/// </summary>
public sealed class BackgroundWork
{
    private readonly CancellationTokenSource _shutdown = new();
    private readonly List<Task> _pending = [];
    private long _loadingStarted;

    public static BackgroundWork Current => Engine.Current.Work;

    /// <summary>
    /// What a frame may spend on loading. Infinite, a frame loads all there is, so that a stepped clock takes as many frames
    /// on any machine.
    /// </summary>
    public TimeSpan LoadingTimePerFrame { get; set; } = TimeSpan.FromMilliseconds(20);

    /// <summary>Cancelled when the engine ends.</summary>
    public CancellationToken Stopping => _shutdown.Token;

    /// <summary>The tasks still running. A stepped clock waits for them instead of racing them.</summary>
    public IEnumerable<Task> Pending => _pending.Where(task => !task.IsCompleted);

    /// <summary>False once this frame has spent its time for loading, which counts from the first time it is asked.</summary>
    public bool HasFrameTimeLeft
    {
        get
        {
            _loadingStarted = _loadingStarted == 0 ? Stopwatch.GetTimestamp() : _loadingStarted;
            return LoadingTimePerFrame == Timeout.InfiniteTimeSpan || Stopwatch.GetElapsedTime(_loadingStarted) < LoadingTimePerFrame;
        }
    }

    public Task<T> Run<T>(Func<T> work) => Track(WorkerThreads.Factory.StartNew(work, Stopping));

    public Task Run(Action work) => Track(WorkerThreads.Factory.StartNew(work, Stopping));

    /// <summary>For work that also waits, such as for the network. It holds no thread while it does.</summary>
    public Task<T> RunAsync<T>(Func<Task<T>> work) => Track(WorkerThreads.Factory.StartNew(work, Stopping).Unwrap());

    public Task RunAsync(Func<Task> work) => Track(WorkerThreads.Factory.StartNew(work, Stopping).Unwrap());

    /// <summary>Counts a task that was started elsewhere among <see cref="Pending"/>.</summary>
    public TTask Track<TTask>(TTask task)
        where TTask : Task
    {
        _pending.Add(task);
        return task;
    }

    internal void BeginFrame()
    {
        _loadingStarted = 0;
        _pending.RemoveAll(static task => task.IsCompleted);
    }

    internal void Shutdown() => _shutdown.Cancel();
}
