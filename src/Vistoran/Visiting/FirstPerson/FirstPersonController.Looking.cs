namespace Vistoran.Visiting;

// Looking needs no collisions, so it is done every frame: each pointer movement counts once and shows at once.
public sealed partial class FirstPersonController
{
    private const float SteepestTurnedPitch = 80f;

    public MouseLook MouseLook = new();

    /// <summary>Degrees for each fixed step of a turn key or a fully pushed joystick.</summary>
    public float LookSpeedModifier = 1.2f;

    /// <summary>Drags do not look around; only joystick and keys turn.</summary>
    public bool CameraMoveDisabled;

    /// <summary>Stops looking but not walking, as while a handle is dragged.</summary>
    public bool BlockRotation;

    /// <summary>Whether a drag has the view, rather than the joystick or the keys.</summary>
    public bool MovingCamera { get; private set; }

    private float TurnThisFrame => LookSpeedModifier * Time.Delta / Time.FixedDelta;

    public void AdjustCamera(SceneObject character, SceneObject camera) => MouseLook.AdjustCamera(character, camera);

    /// <summary>Turns the visitor until the routine is stopped.</summary>
    public IEnumerator<Wait> RotateContinuous(bool clockwise)
    {
        while (true)
        {
            Turn(TurnThisFrame * (clockwise ? -0.5f : 0.5f), 0f);
            yield return Wait.NextFrame;
        }
    }

    private void RotateView()
    {
        InputState input = InputState.Current;
        bool isPressed = input.IsButtonHeld(0) || input.WasButtonReleased(0) || input.Touches.Count > 0;
        if (input.WasButtonPressed(0) || input.Touches is [{ Phase: TouchPhase.Began }, ..])
        {
            MouseLook.BeginDrag(Object, Head);
        }

        GuiController gui = ControllerPool.Instance.GuiController;
        if (!IsInControl || BlockRotation || ControllerPool.Instance.LevelDesignController.IsBoxSelectionActive())
        {
            return;
        }

        // A pointer on the interface drags nothing, but keys and joysticks turn wherever it rests (the joysticks are
        // interface themselves). The turn keys read nothing while a text field has them.
        isPressed &= !ControllerPool.Instance.UserInputController.IsClaimed && !EventSystem.Current.IsPointerOverInterface;
        MovingCamera = isPressed && !CameraMoveDisabled && !gui.IsJoystickMoving();
        if (!MovingCamera)
        {
            Vector2 stick = PushOf(gui.CameraJoystick);
            float yaw = Math.Clamp(stick.X + input.GetAxis(Axes.Strafe), -1f, 1f);
            if (yaw != 0f)
            {
                Turn(yaw * TurnThisFrame, stick.Y * TurnThisFrame);
            }
        }
        else
        {
            MouseLook.LookRotation(Object, Head);
            MouseLook.UpdateCursorLock();
        }
    }

    // A drag may have tilted the view beyond the limit; turning can then only bring it back.
    private void Turn(float yaw, float upwards)
    {
        float pitch = Scalar.DeltaAngle(0f, Head.LocalRotation.EulerAngles.X);
        pitch = Math.Clamp(pitch - upwards, MathF.Min(pitch, -SteepestTurnedPitch), MathF.Max(pitch, SteepestTurnedPitch));
        Head.LocalRotation = Quaternion.Euler(pitch, 0f, 0f);
        Object.LocalRotation = Quaternion.Euler(0f, yaw, 0f) * Object.LocalRotation;
        AdjustCamera(Object, Head);
    }
}
