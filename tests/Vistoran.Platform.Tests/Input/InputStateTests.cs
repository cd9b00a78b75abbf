/*
 * Checks how InputState spreads queued events over frames, so that a quick press, chord or touch
 * is not lost inside one step. Events are sent first and then read back after TestEngine.Step,
 * which moves the queue on. InputState.Current is fetched once the engine exists.
 */
using Vistoran.Platform.Input;

namespace Vistoran.Platform.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void A_click_within_one_slow_frame_is_still_a_press_and_a_release_at_its_own_place()
    {
        using var engine = new TestEngine();
        InputState input = InputState.Current;
        input.SendPointerMove(new Vector2(10, 10));
        input.SendButton(0, isDown: true);
        input.SendButton(0, isDown: false);
        input.SendPointerMove(new Vector2(500, 500));

        // Press and release take a frame each, and the later move waits behind the release, so the
        // pointer still reads (10, 10) in the second frame.
        engine.Step();
        Assert.True(input.WasButtonPressed(0));
        engine.Step();
        Assert.True(input.WasButtonReleased(0));
        Assert.Equal(new Vector2(10, 10), input.PointerPosition);
        engine.Step();
        // The move arrives in the third frame, and the axis gives a tenth of its pixels: (500 -
        // 10) × 0.1 = 49.
        Assert.Equal(49f, input.GetAxis(Axes.MouseX), 0.001f);
    }

    [Fact]
    public void A_modifier_released_at_once_is_still_held_in_the_frame_of_its_key()
    {
        using var engine = new TestEngine();
        InputState input = InputState.Current;
        input.SendKey(Key.LeftControl, isDown: true);
        engine.Step();
        input.SendKey(Key.Z, isDown: true);
        input.SendKey(Key.LeftControl, isDown: false);

        // Z going down and Control going up share this frame, so the release must not hide the
        // modifier from the shortcut.
        engine.Step();

        Assert.True(input.WasPressed(Key.Z) && input.IsControlHeld);
    }

    [Fact]
    public void A_touch_shows_each_phase_for_a_frame()
    {
        using var engine = new TestEngine();
        InputState input = InputState.Current;
        input.SendTouch(7, TouchPhase.Began, Vector2.Zero);
        input.SendTouch(7, TouchPhase.Moved, Vector2.One);
        List<TouchPhase> phases = [];
        for (int frame = 0; frame < 5; frame++)
        {
            engine.Step();
            phases.AddRange(input.Touches.Select(touch => touch.Phase));
            if (frame == 2)
            {
                // Sent after the third frame, so the fourth shows Ended and the fifth has no
                // touch: five steps, four phases.
                input.SendTouch(7, TouchPhase.Ended, Vector2.One);
            }
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], phases);
    }
}
