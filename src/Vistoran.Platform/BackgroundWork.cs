using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vistoran.Platform;

/// <summary>
/// Keeps slow work out of the frame. Work on plain data goes to the thread pool and a routine waits for its task; work
/// that must touch the scene is spread over frames by <see cref="HasFrameTimeLeft"/>.
/// </summary>
public sealed class BackgroundWork
{
    private static readonly TimeSpan LoadingTimePerFrame = TimeSpan.FromMilliseconds(8);

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly CancellationTokenSource _shutdown = new();
    private readonly List<Task> _pending = [];
    private long _loadingStarted;

    public static BackgroundWork Current => Engine.Current.Work;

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
            return Stopwatch.GetElapsedTime(_loadingStarted) < LoadingTimePerFrame;
        }
    }

    public Task<T> Run<T>(Func<T> work) => Track(Task.Run(work, Stopping));

    /// <summary>Counts a task that was started elsewhere among <see cref="Pending"/>.</summary>
    public TTask Track<TTask>(TTask task)
        where TTask : Task
    {
        _pending.Add(task);
        return task;
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    internal void BeginFrame()
    {
        _loadingStarted = 0;
        _pending.RemoveAll(static task => task.IsCompleted);
        for (int count = _posted.Count; count > 0 && _posted.TryDequeue(out Action? action); count--)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Failure("Posted work", exception);
            }
        }
    }

    internal void Shutdown() => _shutdown.Cancel();
}
