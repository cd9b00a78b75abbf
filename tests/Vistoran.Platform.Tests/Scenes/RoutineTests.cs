/*
 * Runs routines on bare Owner components and checks when they resume and how they end. Frame
 * numbers and log lines are the evidence: a routine runs up to its first yield inside
 * StartRoutine, and goes on from there as the engine steps.
 */
namespace Vistoran.Platform.Tests.Scenes;

public sealed class RoutineTests
{
    [Fact]
    public void A_routine_runs_at_once_and_resumes_after_each_kind_of_wait()
    {
        using var engine = new TestEngine();
        Component owner = new SceneObject().Spawn().Add(new Owner());
        List<long> frames = [];

        owner.StartRoutine(Steps());
        engine.Run(2f);

        // Starts in frame 0. Half a second takes 30 frames, the end of frame comes within frame
        // 31, and the last three waits take one frame each.
        Assert.Equal([0, 1, 31, 31, 32, 33, 34], frames);

        IEnumerator<Wait> Steps()
        {
            // Functions, so that each wait is created only when its turn comes; otherwise the
            // inner routines and the background work would not start one after another.
            Func<Wait>[] waits =
            [
                () => Wait.NextFrame,
                () => Wait.Seconds(0.5f),
                () => Wait.EndOfFrame,
                () => Wait.For(OneFrame()),
                () => Wait.For(BackgroundWork.Current.Run(() => 1)),
                () => Wait.For(OneFrame()),
            ];
            frames.Add(Time.Frame);
            foreach (Func<Wait> wait in waits)
            {
                yield return wait();
                frames.Add(Time.Frame);
            }
        }
    }

    [Fact]
    public void A_routine_ends_with_its_owner_runs_its_finally_block_and_releases_its_waiter()
    {
        using var engine = new TestEngine();
        Component owner = new SceneObject().Spawn().Add(new Owner()), other = new SceneObject().Spawn().Add(new Owner());
        Routine endless = owner.StartRoutine(Endless());
        // The waiter belongs to another object, so it ends because the awaited routine is gone and
        // not because its own owner is.
        Routine waiter = other.StartRoutine(After(endless));
        engine.Step(3);
        Assert.True(waiter.IsRunning);

        owner.Object.Destroy();
        engine.Step();

        Assert.Equal(["cleaned up"], engine.LogLines);
        Assert.False(waiter.IsRunning);

        static IEnumerator<Wait> Endless()
        {
            try
            {
                // This wait never runs out, so the finally block can only run when the routine is
                // ended from outside.
                yield return Wait.Seconds(float.PositiveInfinity);
            }
            finally
            {
                Log.Info("cleaned up");
            }
        }

        static IEnumerator<Wait> After(Routine routine)
        {
            yield return Wait.For(routine);
        }
    }

    [Fact]
    public void A_routine_may_stop_itself_or_fail_without_harming_others()
    {
        using var engine = new TestEngine { AllowsFailures = true };
        Component owner = new SceneObject().Spawn().Add(new Owner());
        owner.StartRoutine(Then(() => throw new InvalidOperationException("broken")));
        owner.StartRoutine(Then(owner.StopAllRoutines));

        engine.Step(3);

        engine.AssertLogged("broken");
        // The first line is the logged failure. A routine that stops itself still runs on to its
        // next yield, but never resumes after it.
        Assert.Equal(["same step"], engine.LogLines.Skip(1));

        static IEnumerator<Wait> Then(Action action)
        {
            yield return Wait.NextFrame;
            action();
            Log.Info("same step");
            yield return Wait.NextFrame;
            Log.Info("next step");
        }
    }

    private static IEnumerator<Wait> OneFrame()
    {
        yield return Wait.NextFrame;
    }

    private sealed class Owner : Component;
}
