/*
 * Checks how keys, mouse drags, fingers and joysticks move the visitor and turn the head,
 * including walls, frame rate, pitch limits, lost controls and memory use. Tests feed raw input to
 * a simulated app, advance its frames, and read the head's rotation or the player's position.
 * Input sent as a key down stays held over later frames until the matching key up, which the rate
 * and allocation tests rely on.
 */
namespace Vistoran.Tests.Visiting;

public sealed class FirstPersonTests
{
    /// <summary>
    /// The centre of a 1280 by 720 view.
    /// </summary>
    private static readonly Vector2 Middle = new(640f, 360f);

    [Fact]
    public void KeysAndJoystickSlideAlongWallsAndNeverLeaveTheRoom()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Start(0f, 3f, yaw: 30f));

        // Walking at 30 degrees meets the far wall first, and only sliding along it brings the
        // visitor to the corner. Space is held as well to show that it does not lift them off the
        // floor.
        app.Hold(6f, Key.W, Key.Space);
        app.AssertStandsAt(4.55f, 4.55f, tolerance: 0.25f);
        Assert.Equal(0f, app.Player.Position.Y, 0.05f);

        // Pulling back reverses the heading, so the same slide has to end in the opposite corner.
        app.Push(app.Pool.GuiController.MovementJoystick!, new Vector2(0f, -1f), 9f);
        app.AssertStandsAt(-4.55f, -4.55f, tolerance: 0.25f);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheViewMovesAndTurnsEvenlyAndEquallyFastAtAnyFrameRate(int framesPerSecond)
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        FirstPersonController controller = app.Pool.FirstPersonController;

        AssertRate(Key.W, () => app.Head.Position.Z, controller.WalkSpeed);
        // LookSpeedModifier is the turn for one fixed step, so dividing by the step's length gives
        // degrees per second.
        AssertRate(Key.E, () => app.Head.Rotation.EulerAngles.Y, controller.LookSpeedModifier / Time.FixedDelta);

        void AssertRate(Key key, Func<float> read, float perSecond)
        {
            app.Engine.Input.SendKey(key, isDown: true);
            // Half a second passes with the key held before measuring, so the start of the
            // movement is left out.
            app.Run(0.5f);
            for (int frame = 0; frame < framesPerSecond; frame++)
            {
                float before = read();
                app.Engine.Step(1f / framesPerSecond);
                // Each frame is judged alone, within 2 percent: at 60 frames per second its change
                // times 60 must match the speed. An average over the second would hide uneven
                // frames.
                Assert.Equal(perSecond, (read() - before) * framesPerSecond, perSecond * 0.02f);
            }

            app.Engine.Input.SendKey(key, isDown: false);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(200)]
    public void ADragTurnsByItsLengthHoweverManyFramesItTakes(int frames)
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());

        app.Drag(Middle, Middle + new Vector2(-320f, 120f), frames: frames);

        // Dragging left turns the view right, as if the scene were pulled along, and the result is
        // the same whether the drag takes 3 frames or 200.
        Assert.InRange(app.Head.Rotation.AngleTo(Quaternion.Euler(7f, 21f, 0f)), 0f, 0.05f);
        Assert.True(Cursors.Current is { IsVisible: true, IsLocked: false });
    }

    [Fact]
    public void AShakyClickDoesNotTurnAndAFingerSteersTheOtherWayUnlessItJumps()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        // Without navigation the short click cannot set off a walk, so only the drag handling
        // could turn the head.
        app.Pool.SceneNavigationController.IsEnabled = false;

        app.Drag(Middle, Middle + new Vector2(3f, 2f), frames: 2);
        Assert.Equal(0f, app.Head.Rotation.AngleTo(Quaternion.Identity), 0.001f);

        (TouchPhase, float)[] finger = [(TouchPhase.Began, 400f), (TouchPhase.Moved, 700f), (TouchPhase.Moved, 860f)];
        foreach ((TouchPhase phase, float x) in finger)
        {
            app.Engine.Input.SendTouch(1, phase, Middle with { X = x });
            app.Step();
        }

        Assert.Equal(21f, app.Head.Rotation.EulerAngles.Y, 0.05f);
    }

    [Fact]
    public void PitchStopsAtItsLimitsAndComesBack()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        Joystick stick = app.Pool.GuiController.CameraJoystick!;
        // Turns an angle such as 280 into -80, so that looking up and looking down can be told
        // apart.
        float Pitch() => Scalar.DeltaAngle(0f, app.Head.LocalRotation.EulerAngles.X);

        // Equal and opposite axes must still count as a joystick that is moving.
        app.Push(stick, new Vector2(0.7f, -0.7f), 3f);
        Assert.Equal(80f, Pitch(), 0.1f);
        // The joystick stops at 80 degrees, but a drag may go on to 90. From there the joystick
        // must still be able to bring the view back, up to its own limit at -80.
        app.Drag(Middle with { Y = 10f }, Middle with { Y = 710f });
        Assert.Equal(90f, Pitch(), 0.1f);
        app.Push(stick, new Vector2(0.7f, 0.7f), 5f);
        Assert.Equal(-80f, Pitch(), 0.1f);
    }

    [Fact]
    public void TurnKeysTurnWhereverThePointerRestsUnlessATextFieldHasThem()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());

        app.MovePointer(app.Shown("MapButton").ScreenRect.Center);
        app.Hold(0.5f, Key.E);
        Assert.InRange(app.Head.Rotation.EulerAngles.Y, 10f, 90f);

        app.Click("ChatButton");
        app.Run(0.3f);
        app.Click("ChatInput");
        Quaternion before = app.Head.Rotation;
        // The chat field has the focus, so Q is typed and must not turn the head. After Escape the
        // same key turns again, even with the pointer on a button.
        app.Hold(0.5f, Key.Q);
        Assert.Equal(0f, app.Head.Rotation.AngleTo(before), 0.001f);

        app.Press(Key.Escape);
        app.MovePointer(app.Shown("ChatButton").ScreenRect.Center);
        app.Hold(0.5f, Key.Q);
        Assert.InRange(app.Head.Rotation.AngleTo(before), 10f, 90f);
    }

    [Fact]
    public void AScriptCanTakeTheControlsAway()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        FirstPersonController controller = app.Pool.FirstPersonController;

        // IsAutoRotating takes away walking and turning alike, while BlockRotation below takes
        // only the turning: W then moves the visitor on from z -3.
        controller.IsAutoRotating = true;
        app.Hold(0.5f, Key.W, Key.E);
        app.Drag(Middle, Middle * 1.5f);
        app.AssertStandsAt(0f, -3f);

        (controller.IsAutoRotating, controller.BlockRotation) = (false, true);
        app.Hold(1f, Key.W, Key.E);
        Assert.InRange(app.Player.Position.Z, -1f, 1f);
        Assert.Equal(0f, app.Head.Rotation.AngleTo(Quaternion.Identity), 0.001f);
    }

    [Fact]
    public void PointingWalkingAndWatchingAllocateNothing()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom().Picture("dawn", new Vector3(2f, 1.7f, 4.89f), 180f));

        // The test host listens for poses, and each one is a new text.
        app.Host.Call("MainController.MultiplayerEnabled", false);
        app.MovePointer(Middle);

        app.Host.Call("SceneNavigationController.MovePlayerToArtifact", "dawn");
        AssertSteadySecond();
        app.Engine.Input.SendKey(Key.S, isDown: true);
        app.Engine.Input.SendKey(Key.Q, isDown: true);
        AssertSteadySecond();

        void AssertSteadySecond()
        {
            // Starting a walk or pressing a key may allocate, so half a second goes by before the
            // frames are measured.
            app.Run(0.5f);
            app.AssertFramesAllocateNothing();
        }
    }
}
