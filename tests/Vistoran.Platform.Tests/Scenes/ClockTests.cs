/*
 * Steps the engine by 5 seconds at once and checks that the clock and the fixed steps advance by
 * 0.2 seconds only.
 */
namespace Vistoran.Platform.Tests.Scenes;

public sealed class ClockTests
{
    [Fact]
    public void A_stalled_frame_moves_the_world_on_by_a_fifth_of_a_second_at_most()
    {
        using var engine = new TestEngine();
        var counter = new StepCounter();
        new SceneObject { Components = { counter } }.Spawn();
        engine.Step();
        (double before, int stepsBefore) = (Time.Now, counter.Steps);

        engine.Engine.Step(5f);

        Assert.Equal(0.2f, Time.Delta);
        Assert.Equal(0.2, Time.Now - before, precision: 5);
        // Ten steps fit into 0.2 seconds, and time left over from the frame before can add one.
        Assert.InRange(counter.Steps - stepsBefore, 10, 11);
    }

    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void FixedStep() => Steps++;
    }
}
