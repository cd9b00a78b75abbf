namespace Vistoran.Visiting;

/// <summary>Turns drags into yaw and pitch. The mouse grabs the scene; a finger steers the view.</summary>
public sealed class MouseLook
{
    // The screen for which the sensitivity is tuned: a drag across any screen turns the view equally far.
    public const float PreferedWidth = 1200f;
    public const float PreferedHeight = 600f;
    public const float PreferedWidthMobile = 1080f;
    public const float PreferedHeightMobile = 1920f;

    /// <summary>A touch that moves more pixels than this in one frame is a fault of the screen.</summary>
    public const float ERROR_THRESHOLD = 250f;

    private const float TouchScale = 0.2f;

    /// <summary>How many interface units a hand may slip during a click before the view follows it.</summary>
    private const float ClickSlack = 6f;

    public float Damping = 0.7f;
    public bool clampVerticalRotation = true;
    public float MinimumX = -90f;
    public float MaximumX = 90f;
    public bool smooth;
    public float smoothTime = 5f;
    public bool lockCursor = true;
    public bool CursorIsLocked = true;

    private Quaternion _characterTarget = Quaternion.Identity;
    private Quaternion _cameraTarget = Quaternion.Identity;
    private Vector2 _travel;
    private Vector2 _heldBack;
    private bool _isDragging;

    /// <summary>Goes on from wherever a script has turned the body and the camera.</summary>
    public void AdjustCamera(SceneObject character, SceneObject camera) =>
        (_characterTarget, _cameraTarget) = (character.LocalRotation, camera.LocalRotation);

    /// <summary>A press, which may yet turn out to be a click.</summary>
    public void BeginDrag(SceneObject character, SceneObject camera)
    {
        (_travel, _heldBack, _isDragging) = (Vector2.Zero, Vector2.Zero, false);
        AdjustCamera(character, camera);
    }

    public void LookRotation(SceneObject character, SceneObject camera)
    {
        if (ReadTurn(InputState.Current) is not { } turn)
        {
            return;
        }

        _characterTarget = (_characterTarget * Quaternion.Euler(0f, turn.X, 0f)).Normalized;
        _cameraTarget = (_cameraTarget * Quaternion.Euler(-turn.Y, 0f, 0f)).Normalized;
        if (clampVerticalRotation)
        {
            // Read from the quaternion itself: Euler angles fold back once the pitch has passed the vertical.
            float pitch = Scalar.DeltaAngle(0f, 2f * MathF.Atan2(_cameraTarget.X, _cameraTarget.W) * Scalar.RadiansToDegrees);
            _cameraTarget = Quaternion.Euler(Math.Clamp(pitch, MinimumX, MaximumX), 0f, 0f);
        }

        float fraction = smooth ? Scalar.Clamp01(smoothTime * Time.Delta) : 1f;
        character.LocalRotation = Quaternion.Slerp(character.LocalRotation, _characterTarget, fraction);
        camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, _cameraTarget, fraction);
    }

    public void UpdateCursorLock()
    {
        if (!lockCursor)
        {
            return;
        }

        InputState input = InputState.Current;
        bool wasLetGo = input.WasButtonReleased(0) || input.Touches is [{ Phase: TouchPhase.Ended }, ..];
        CursorIsLocked = !input.WasReleased(Key.Escape) && (CursorIsLocked || wasLetGo);
        (Cursors.Current.IsLocked, Cursors.Current.IsVisible) = (CursorIsLocked, !CursorIsLocked);
    }

    /// <summary>This frame's yaw and pitch in degrees; none while the press may still be a click.</summary>
    private Vector2? ReadTurn(InputState input)
    {
        Vector2 pixels = input.PointerDelta;
        var amount = -new Vector2(input.GetAxis(Axes.MouseX), input.GetAxis(Axes.MouseY));
        if (input.Touches is [var touch, ..])
        {
            bool isSteering = MainController.IsMobileApp && touch.Phase == TouchPhase.Moved;
            if (!isSteering || Vector2.GreaterThanAny(Vector2.Abs(touch.Delta), new Vector2(ERROR_THRESHOLD)))
            {
                return null;
            }

            (pixels, amount) = (touch.Delta, touch.Delta * TouchScale);
        }

        _travel += pixels;
        _heldBack += amount * new Vector2(PreferedWidth, PreferedHeight) / Screen.Current.Size * Damping;
        _isDragging |= _travel.Length() > ClickSlack * Screen.Current.Density;
        if (!_isDragging)
        {
            return null;
        }

        (Vector2 turn, _heldBack) = (_heldBack, Vector2.Zero);
        return turn;
    }
}
