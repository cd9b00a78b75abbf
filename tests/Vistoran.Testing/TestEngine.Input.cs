/*
 * Feeds pointer, wheel, key and text input into the engine as a person would. Each method sends
 * its events and steps the engine, so at least one frame has seen the input by the time it
 * returns, and the test clock has moved on. Clicks and drags are built from the pointer and button
 * methods.
 */
using Vistoran.Platform.Input;

namespace Vistoran.Testing;

// Input as a person gives it. Positions are screen pixels from the bottom left.
public partial class TestEngine
{
    public void MovePointer(Vector2 position)
    {
        Engine.Input.SendPointerMove(position);
        Step();
    }

    public void SetButton(bool isDown, int button = 0)
    {
        Engine.Input.SendButton(button, isDown);
        Step();
    }

    public void Click(Vector2 position, int button = 0)
    {
        MovePointer(position);
        SetButton(true, button);
        SetButton(false, button);
    }

    /// <summary>
    /// With 20 frames a drag takes 23 steps: one to reach the start, one to press, twenty to move
    /// and one to release. The last move is at 20/20 = 1, the target itself.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int button = 0, int frames = 20)
    {
        MovePointer(from);
        SetButton(true, button);
        for (int frame = 1; frame <= frames; frame++)
        {
            MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
        }

        SetButton(false, button);
    }

    public void Scroll(float notches)
    {
        Engine.Input.SendWheel(new Vector2(0f, notches));
        Step();
    }

    /// <summary>Presses keys together and lets them go.</summary>
    public void Press(params Key[] keys) => Hold(FrameTime, keys);

    /// <summary>
    /// Zero seconds runs no frame between down and up, so both reach the engine in the same step.
    /// </summary>
    public void Hold(float seconds, params Key[] keys)
    {
        Array.ForEach(keys, key => Engine.Input.SendKey(key, isDown: true));
        Run(seconds);
        Array.ForEach(keys, key => Engine.Input.SendKey(key, isDown: false));
        Step();
    }

    public void Type(string text)
    {
        Engine.Input.SendText(text);
        Step();
    }
}
