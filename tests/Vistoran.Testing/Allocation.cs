using Xunit;

namespace Vistoran.Testing;

public static class Allocation
{
    private const int Runs = 60;

    // A list may grow once, and a collection that another test sets off can make the runtime's counter jump.
    private const int MostAllocatingRuns = 3;

    /// <summary>Repeats a piece of steady work, and fails when it keeps allocating.</summary>
    public static void AssertNone(Action work)
    {
        int allocating = 0;
        for (int run = 0; run < Runs; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            allocating += GC.GetAllocatedBytesForCurrentThread() == before ? 0 : 1;
        }

        Assert.True(allocating <= MostAllocatingRuns, $"{allocating} of {Runs} runs allocated.");
    }

    /// <summary>Runs a second of frames.</summary>
    public static void AssertFramesAllocateNothing(this TestEngine engine) =>
        AssertNone(() => engine.Engine.Step(TestEngine.FrameTime));
}
