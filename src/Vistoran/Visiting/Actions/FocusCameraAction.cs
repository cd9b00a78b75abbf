/*
 * Turns the first-person camera a little further towards the object in each frame, as long as the
 * object is in sight. Action.Execute runs the routine, which ends on Cancel, on held input or when
 * the object is gone, and then resets the camera.
 */
namespace Vistoran.Visiting.Actions;

/// <summary>Keeps the visitor's eyes on an object until it is cancelled or the visitor presses anything.</summary>
public sealed class FocusCameraAction(Component behaviour, SceneObject focusObject) : Action(behaviour)
{
    private readonly CameraController _cameras = ControllerPool.Instance.CameraController;

    public bool ResetOnCancel { get; } = true;
    public bool CancelOnInput { get; } = true;
    public float Damping { get; } = 6f;

    /// <summary>Looks straight ahead towards the object instead of up or down at it.</summary>
    public bool IgnoreY { get; set; }

    private SceneObject Eye => _cameras.FirstPersonCamera;

    public bool IsFocusTargetVisible() => WorldSpaceUtils.IsObjectVisibleForPoint(focusObject, Eye.Position, out _);

    public bool ShouldCancel() => CancelOnInput && InputState.Current.IsAnythingHeld;

    protected override IEnumerator<Wait> ExecuteAction()
    {
        if (!IsFocusTargetVisible())
        {
            // Starts from the reset view when the object is out of sight, as the loop only turns
            // towards what is visible.
            yield return Wait.For(_cameras.ResetFPCamera());
        }

        while (!IsCanceled && !ShouldCancel() && focusObject.IsAlive)
        {
            if (IsFocusTargetVisible())
            {
                TurnTowardsObject();
            }

            yield return Wait.NextFrame;
        }

        // Applies to every way out of the loop, not just to Cancel.
        if (ResetOnCancel)
        {
            yield return Wait.For(_cameras.ResetFPCamera());
        }
    }

    private void TurnTowardsObject()
    {
        // Taking the eye's own height makes the direction level.
        Vector3 target = IgnoreY ? focusObject.Position with { Y = Eye.Position.Y } : focusObject.Position;
        Quaternion look = Quaternion.Looking(target - Eye.Position);
        // Covers a share of the remaining angle: a frame of 0.02 s gives 0.02 * 6 = 12 percent.
        // The clamp keeps a frame longer than 1/6 s from overshooting.
        Eye.Rotation = Quaternion.Slerp(Eye.Rotation, look, Scalar.Clamp01(Time.Delta * Damping));
        _cameras.ApplyCameraRotationToController();
    }
}
