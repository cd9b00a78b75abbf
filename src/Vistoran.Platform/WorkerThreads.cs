using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Vistoran.Platform;

/// <summary>
/// Threads for half the cores, shared by all engines. On the thread pool, a burst of decoding would take every core from
/// the frame. They keep the normal priority, since a collection stops the frame until each of them has stopped too.
/// </summary>
internal sealed class WorkerThreads : TaskScheduler
{
    private readonly BlockingCollection<Task> _queue = [];

    private WorkerThreads()
    {
        for (int i = 0; i < MaximumConcurrencyLevel; i++)
        {
            new Thread(Work) { Name = "Worker", IsBackground = true }.UnsafeStart();
        }
    }

    public static TaskFactory Factory { get; } = new(new WorkerThreads());

    public override int MaximumConcurrencyLevel => Math.Max(Environment.ProcessorCount / 2, 2);

    protected override IEnumerable<Task> GetScheduledTasks() => _queue.ToArray();

    protected override void QueueTask(Task task) => _queue.Add(task);

    // Only a worker that waits for a task may run it itself; the main thread never does.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) =>
        Current == this && TryExecuteTask(task);

    private void Work()
    {
        while (true)
        {
            RunNext();
        }
    }

    // In a frame of its own, so that an idle thread does not keep its last task, and all that it refers to, alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RunNext() => TryExecuteTask(_queue.Take());
}
