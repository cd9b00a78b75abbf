/*
 * Moves a camera between head-tracked stereo and a flat view turned by dragging. Wake saves the
 * camera's field of view and rotation, and Start then begins the switch to VR. EnableVRRoutine
 * waits for the runtime to initialise, while DisableVR undoes the switch when the close button is
 * pressed. Update applies the drag only while the runtime is not in stereo.
 */
using Vistoran.Platform.Xr;

namespace Vistoran.Mobile;

/// <summary>Switches a scene between phone-VR and the plain screen, where a drag looks around.</summary>
public sealed class XRViewerController : Component
{
    public SceneObject CameraTransform = null!;

    /// <summary>What shows in phone-VR only.</summary>
    public SceneObject VrGroup = null!;

    public XRGazeInputModule VrInputModule = null!;
    public PointerInputModule StandardInputModule = null!;

    /// <summary>Degrees per pixel.</summary>
    public float DragRate = 0.2f;

    private HeadTracker _poseDriver = null!;
    private Camera _camera = null!;
    private Quaternion _initialRotation;
    private Vector2 _dragDegrees;
    private float _defaultFov;

    private static XrRuntime Runtime => XrRuntime.Current;

    public void EnableVR() => StartRoutine(EnableVRRoutine());

    /// <summary>The same as <see cref="EnableVR"/>.</summary>
    public void EnterVR() => EnableVR();

    public void DisableVR()
    {
        Runtime.StopSubsystems();
        Runtime.Deinitialize();
        SetObjects(vrActive: false);
        ResetCamera();
        _camera.FieldOfView = _defaultFov;
        Screen.Current.KeepAwake = false;
    }

    /// <summary>
    /// Exactly one input module is on at a time, and the head tracker runs only with the VR one.
    /// </summary>
    public void SetObjects(bool vrActive)
    {
        VrGroup.IsActive = VrInputModule.IsEnabled = _poseDriver.IsEnabled = vrActive;
        StandardInputModule.IsEnabled = !vrActive;
    }

    public void CheckDrag()
    {
        InputState input = InputState.Current;
        // The first touch wins over a held mouse button, and with neither the motion is zero. The
        // axes swap because vertical motion tilts and horizontal motion turns: 100 pixels sideways
        // at 0.2 add 20 degrees of turn.
        Vector2 motion = input.Touches is [var first, ..] ? first.Delta : input.IsButtonHeld(0) ? input.PointerDelta : default;
        _dragDegrees += new Vector2(motion.Y, motion.X) * DragRate;
    }

    public void ResetCamera() => (CameraTransform.LocalRotation, _dragDegrees) = (_initialRotation, Vector2.Zero);

    protected override void Wake()
    {
        (_camera, _poseDriver) = (CameraTransform.Require<Camera>(), CameraTransform.Require<HeadTracker>());
        (_defaultFov, _initialRotation) = (_camera.FieldOfView, CameraTransform.LocalRotation);
    }

    protected override void Start()
    {
        SetObjects(Runtime.IsStereo);
        EnableVR();
    }

    protected override void Update()
    {
        if (Runtime.WasClosePressed)
        {
            DisableVR();
        }

        if (!Runtime.IsStereo)
        {
            CheckDrag();
            // The tilt applies inside the initial rotation and the turn outside it, around the
            // parent's vertical axis, so looking around does not roll the horizon.
            Quaternion attitude = _initialRotation * Quaternion.Euler(_dragDegrees.X, 0f, 0f);
            CameraTransform.LocalRotation = Quaternion.Euler(0f, -_dragDegrees.Y, 0f) * attitude;
        }
    }

    private IEnumerator<Wait> EnableVRRoutine()
    {
        SetObjects(vrActive: true);
        yield return Wait.For(Runtime.Initialize());
        // Subsystems start only once initialising has ended. The reset comes last to drop any turn
        // that dragging made during the wait.
        Runtime.StartSubsystems();
        Screen.Current.KeepAwake = true;
        ResetCamera();
    }
}
