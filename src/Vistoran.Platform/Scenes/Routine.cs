/*
 * Steps an iterator from wait to wait, with a stack for the iterators it yields, the innermost on
 * top. StartRoutine makes the first Advance; later RoutineSchedule asks IsDue and advances those
 * that are. RunToNextWait records the wait, and every ending, whether by finishing, failing or
 * being stopped, goes through Stop.
 */
namespace Vistoran.Platform.Scenes;

/// <summary>A running iterator, from <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly Stack<IEnumerator<Wait>> _calls = new(1);
    private Wait _wait;
    private long _waitingSinceFrame;
    private double _dueTime;
    private bool _isAdvancing;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _calls.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine and runs its finally blocks. One that stops itself goes on up to its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        // StopAllRoutines stops the last routine until its list is empty, so this removal is what
        // lets its loop end.
        _owner.Forget(this);
        // An iterator cannot be disposed while its MoveNext runs, so a routine that stops itself
        // leaves the stack to the Stop at the end of Advance.
        while (!_isAdvancing && _calls.TryPop(out IEnumerator<Wait>? call))
        {
            try
            {
                call.Dispose();
            }
            catch (Exception exception)
            {
                Report(exception);
            }
        }
    }

    /// <summary>
    /// A plain wait with no duration, begun in frame 10, is due in frame 11 at the earliest; a wait
    /// for another routine needs no new frame.
    /// </summary>
    internal bool IsDue(Clock clock, bool endOfFrame) => IsRunning && endOfFrame == _wait.IsEndOfFrame && _wait.Awaited switch
    {
        Routine other => !other.IsRunning,
        Task task => task.IsCompleted && clock.Frame > _waitingSinceFrame,
        _ => endOfFrame || (clock.Frame > _waitingSinceFrame && clock.Now >= _dueTime),
    };

    internal void Advance()
    {
        bool isWaiting = false;
        _isAdvancing = true;
        try
        {
            isWaiting = RunToNextWait();
        }
        catch (Exception exception)
        {
            Report(exception);
        }

        _isAdvancing = false;
        if (!isWaiting || !IsRunning)
        {
            Stop();
        }
    }

    private bool RunToNextWait()
    {
        while (IsRunning && _calls.TryPeek(out IEnumerator<Wait>? call))
        {
            if (!call.MoveNext())
            {
                // The loop goes straight on with the calling iterator, without a frame in between.
                _calls.Pop().Dispose();
            }
            else if (call.Current.Awaited is IEnumerator<Wait> inner)
            {
                _calls.Push(inner);
            }
            else if (call.Current.Awaited is not Routine { IsRunning: false })
            {
                _wait = call.Current;
                _waitingSinceFrame = Time.Frame;

                // A hair early, so that rounding in the sum of frame times cannot cost a whole frame.
                _dueTime = Time.Now + _wait.Duration - 1e-6;
                return true;
            }
        }

        return false;
    }

    private void Report(Exception exception) => Log.Failure($"A routine of {_owner.GetType().Name}", exception);
}
