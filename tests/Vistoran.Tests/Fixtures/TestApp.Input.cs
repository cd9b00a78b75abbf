namespace Vistoran.Tests;

// Pointing at things as a person does: only what is on screen, and not covered, can be clicked.
public sealed partial class TestApp
{
    /// <summary>Where a point of the world shows; it must be in view.</summary>
    public Vector2 OnScreen(Vector3 point)
    {
        Vector3 shown = Camera.Main!.WorldToScreenPoint(point);
        Assert.True(shown.Z > 0f && new Rect(0f, 0f, Screen.Current.Width, Screen.Current.Height).Contains(shown.AsVector2()),
            $"{point} is out of view.");
        return shown.AsVector2();
    }

    /// <summary>A single click on a point of the world, late enough not to make a double click with the one before.</summary>
    public void ClickWorld(Vector3 point, int button = 0)
    {
        Run(UserInputController.CATCH_DOUBLE_CLICK_TIME);
        Vector2 position = OnScreen(point);
        Assert.True(EventSystem.Current.Raycast(position) is null, $"The interface covers {point}.");
        Click(position, button);
    }

    /// <summary>Holds a joystick pushed in a direction, then lets it go.</summary>
    public void Push(Joystick joystick, Vector2 direction, float seconds)
    {
        Rect box = joystick.ScreenRect;
        MovePointer(box.Center);
        SetButton(true);
        MovePointer(box.Center + direction * box.Size * 0.45f);
        Run(seconds);
        SetButton(false);
    }

    /// <summary>Puts the visitor on the floor at x and z, looking level; a yaw of 0 faces +z.</summary>
    public void Stand(float x, float z, float yaw = 0f)
    {
        Pool.SceneNavigationController.StopPlayer();
        Pool.SceneNavigationController.Agent.Warp(new Vector3(x, 0f, z));
        (Player.Rotation, Head.LocalRotation) = (Quaternion.Euler(0f, yaw, 0f), Quaternion.Identity);
        Pool.CameraController.UpdateCameraTransform();
        Step(2);
    }

    /// <summary>Waits until the visitor has come to rest and no longer turns.</summary>
    public void FinishWalk()
    {
        int framesAtRest = 0;
        (Vector3 position, Quaternion rotation) = (Player.Position, Head.Rotation);
        RunUntil(
            () =>
            {
                bool isAtRest = Vector3.Distance(Player.Position, position) < 1e-4f && Head.Rotation.AngleTo(rotation) < 0.01f;
                (position, rotation, framesAtRest) = (Player.Position, Head.Rotation, isAtRest ? framesAtRest + 1 : 0);
                return framesAtRest > 10;
            },
            seconds: 60f);
    }

    /// <summary>Asserts where the visitor stands, as seen from above.</summary>
    public void AssertStandsAt(float x, float z, float tolerance = 0.1f) => Assert.True(
        Vector2.Distance(Player.Position.ToVector2(), new Vector2(x, z)) <= tolerance,
        $"The visitor stands at {Player.Position.ToText(2)}, not at ({x}, {z}).");
}
