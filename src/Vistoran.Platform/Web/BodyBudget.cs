using System.Runtime;

namespace Vistoran.Platform.Web;

/// <summary>
/// Bounds the bytes of all bodies being received at once, whatever their number. Memory is one for the whole process, so
/// the budget is too. A transfer that would overdraw it waits for others to end, and a share is given only when all the
/// transfers that hold some can still end, one after another, within it, so that none waits for ever.
/// </summary>
internal sealed class BodyBudget(long limit)
{
    // A refused body this large is garbage that the collector would keep, committed, for as long as the program runs.
    private const long RefusalWorthReturning = 64L << 20;

    private readonly object _lock = new();
    private readonly List<Share> _shares = [];
    private TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private long _taken;
    private int _isReturning;

    public static BodyBudget Shared { get; } = new(512L << 20);

    public long Limit => limit;

    /// <summary>The most that was ever taken at once.</summary>
    public long MostTaken { get; private set; }

    /// <summary>A share for one body, which may grow to the given size, no larger than the limit. Dispose it at the end.</summary>
    public Share Open(long most)
    {
        var share = new Share(this, Math.Min(most, limit));
        lock (_lock)
        {
            _shares.Add(share);
        }

        return share;
    }

    /// <summary>
    /// Gives the memory of a refused body back to the system, once its pieces are no longer held. Bodies refused together
    /// share one compacting collection, which stops every thread for tens of milliseconds.
    /// </summary>
    public void ReturnRefused(long bytes)
    {
        if (bytes >= RefusalWorthReturning && Interlocked.Exchange(ref _isReturning, 1) == 0)
        {
            ThreadPool.QueueUserWorkItem(_ =>
            {
                GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                Volatile.Write(ref _isReturning, 0);
            });
        }
    }

    private async ValueTask TakeAsync(Share share, long bytes, CancellationToken cancellation)
    {
        while (true)
        {
            Task released;
            lock (_lock)
            {
                if (TryGrant(share, bytes))
                {
                    return;
                }

                released = _released.Task;
            }

            await released.WaitAsync(cancellation);
        }
    }

    private bool TryGrant(Share share, long bytes)
    {
        if (_taken + bytes > limit || share.Held + bytes > share.Most)
        {
            return false;
        }

        (share.Held, _taken) = (share.Held + bytes, _taken + bytes);
        if (!CanAllEnd())
        {
            (share.Held, _taken) = (share.Held - bytes, _taken - bytes);
            return false;
        }

        MostTaken = Math.Max(MostTaken, _taken);
        return true;
    }

    // Whether there is an order in which each share can grow to its most with what the ones before it gave back.
    private bool CanAllEnd()
    {
        long free = limit - _taken;
        List<Share> waiting = [.. _shares];
        while (waiting.Count > 0)
        {
            int next = waiting.FindIndex(share => share.Most - share.Held <= free);
            if (next < 0)
            {
                return false;
            }

            free += waiting[next].Held;
            waiting.RemoveAt(next);
        }

        return true;
    }

    private void Close(Share share)
    {
        TaskCompletionSource released;
        lock (_lock)
        {
            if (!_shares.Remove(share))
            {
                return;
            }

            _taken -= share.Held;
            (released, _released) = (_released, new(TaskCreationOptions.RunContinuationsAsynchronously));
        }

        released.SetResult();
    }

    public sealed class Share(BodyBudget budget, long most) : IDisposable
    {
        public long Most { get; } = most;
        public long Held { get; internal set; }

        /// <summary>Waits until the bytes can be had without overdrawing the budget.</summary>
        public ValueTask TakeAsync(long bytes, CancellationToken cancellation) => budget.TakeAsync(this, bytes, cancellation);

        public void Dispose() => budget.Close(this);
    }
}
