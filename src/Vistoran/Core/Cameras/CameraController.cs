using ResetCameraAction = Vistoran.Visiting.Actions.ResetCameraAction;

namespace Vistoran.Core;

/// <summary>Switches between the view from above the exhibition and the visitor's own.</summary>
public sealed partial class CameraController : Component
{
    public const float CAMERA_HEIGHT = 1.7f;

    private const float HeightStep = 0.1f;

    /// <summary>The camera that orbits the exhibition.</summary>
    public SceneObject ThirdPersonView = null!;

    /// <summary>The visitor's body.</summary>
    public SceneObject FirstPersonView = null!;

    public SceneObject FirstPersonCamera = null!;

    /// <summary>Looks down on the visitor for the mini-map.</summary>
    public Camera TopView = null!;

    /// <summary>Off while something else is being dragged, so that the orbit camera ignores the mouse.</summary>
    public bool ShouldOrbit = true;

    /// <summary>Raised with whether the view is the visitor's, and its camera.</summary>
    public event Action<bool, Camera>? OnCameraChanged;

    public bool IsFirstPerson
    {
        get;
        set
        {
            field = value;
            ControllerPool pool = ControllerPool.Instance;
            (ThirdPersonView.IsActive, FirstPersonView.IsActive) = (!value, value);

            // In a scripted turn the camera is not under the body, and would go on drawing.
            FirstPersonCamera.IsActive = value;
            pool.StructureController.EnableCeilingColliders(value);
            pool.SceneNavigationController.MovementMarker.IsActive = value;
            OnCameraChanged?.Invoke(value, GetCurrentCamera());
        }
    }

    public MouseOrbit Orbit => field ??= ThirdPersonView.Require<MouseOrbit>();

    private PlayerCameraBehaviour Head => field ??= FirstPersonCamera.Require<PlayerCameraBehaviour>();

    public Camera GetCurrentCamera() => (IsFirstPerson ? FirstPersonCamera : ThirdPersonView).Require<Camera>();

    public BoundBoxRenderer GetBoundRenderer() => GetCurrentCamera().Object.Require<BoundBoxRenderer>();

    public void EnableFirstPersonCamera(int enable) => IsFirstPerson = enable > 0;

    public void SwitchCamera()
    {
        ControllerPool.Instance.PopupController.HidePopups();
        IsFirstPerson = !IsFirstPerson;
    }

    public void OnZoom(float amount) => Orbit.Zoom(amount);

    /// <exception cref="FormatException">The eyes would be farther from the feet than the camera sees.</exception>
    public void ChangeCameraHeightBy(float amount)
    {
        float height = Head.HeightOffset + amount, farthest = FirstPersonCamera.Require<Camera>().FarClip;
        if (!(Math.Abs(height) < farthest))
        {
            throw new FormatException(FormattableString.Invariant(
                $"The eyes cannot be {height} above the feet, farther than the camera sees ({farthest})."));
        }

        Head.HeightOffset = height;
        Head.FollowPlayer();
    }

    /// <summary>Levels the visitor's view.</summary>
    public IEnumerator<Wait> ResetFPCamera(Action? callback = null)
    {
        yield return Wait.For(new ResetCameraAction(this).StartAction());
        callback?.Invoke();
    }

    /// <summary>Has no effect: levelling is brief and always runs to its end.</summary>
    public void StopReseting()
    {
    }

    /// <summary>Hands the camera's direction to the body, so that walking and looking go on from there.</summary>
    public void ApplyCameraRotationToController()
    {
        Vector3 angles = FirstPersonCamera.Rotation.EulerAngles;
        Head.DeattachCamera();
        FirstPersonView.Rotation = Quaternion.Euler(0f, angles.Y, 0f);
        Head.AttachCamera();
        FirstPersonCamera.LocalRotation = Quaternion.Euler(angles.X, 0f, 0f);
        UpdateCameraTransform();
    }

    /// <summary>Call after turning the body or the camera, or the next drag would turn it back.</summary>
    public void UpdateCameraTransform() =>
        ControllerPool.Instance.FirstPersonController.AdjustCamera(FirstPersonView, FirstPersonCamera);

    public void ShowBaseboard() => ChangeCullingMasks(mask => mask.With(Layers.Baseboard));

    public void HideBaseboard() => ChangeCullingMasks(mask => mask.Without(Layers.Baseboard));

    protected override void Wake() => (ThirdPersonView.IsActive, FirstPersonView.IsActive) = (true, false);

    // A new exhibition is seen from the eyes that the scene began with, whatever the host did to them.
    protected override void Start()
    {
        float startingHeight = Head.HeightOffset;
        ControllerPool.Instance.ContentController.OnImportStarted += () =>
        {
            Head.HeightOffset = startingHeight;
            Head.FollowPlayer();
        };
    }

    protected override void Update()
    {
        InputState input = InputState.Current;
        if (input.IsHeld(Key.LeftControl) && input.IsHeld(Key.LeftAlt))
        {
            int steps = (input.WasPressed(Key.LeftBracket) ? 1 : 0) - (input.WasPressed(Key.RightBracket) ? 1 : 0);
            ChangeCameraHeightBy(steps * HeightStep);
        }
    }

    private void ChangeCullingMasks(Func<LayerMask, LayerMask> change)
    {
        foreach (Camera camera in new[] { ThirdPersonView.Require<Camera>(), FirstPersonCamera.Require<Camera>() })
        {
            camera.CullingMask = change(camera.CullingMask);
        }
    }
}
