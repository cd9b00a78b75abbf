/*
 * Turns the first-person camera back to zero pitch and roll while keeping its heading. The work is
 * done by an inner RotationAction, whose events raise and lower the controller's IsAutoRotating
 * flag.
 */
namespace Vistoran.Visiting.Actions;

/// <summary>Levels the first-person camera, unless another scripted turn has it.</summary>
public sealed class ResetCameraAction(Component behaviour) : Action(behaviour)
{
    private RotationAction? _rotation;

    /// <summary>In full turns per second.</summary>
    public float RotationSpeed { private get; set; } = 0.3f;

    public override void Cancel()
    {
        // The inner turn leaves its loop once cancelled and still raises OnRotationFinished, which
        // gives control back to the visitor.
        _rotation?.Cancel();
        base.Cancel();
    }

    protected override IEnumerator<Wait> ExecuteAction()
    {
        ControllerPool pool = ControllerPool.Instance;
        // The flag belongs to the turn already running, so it is left as it is.
        if (pool.FirstPersonController.IsAutoRotating)
        {
            yield break;
        }

        SceneObject eye = pool.CameraController.FirstPersonCamera;
        _rotation = new RotationAction(AttachedBehaviour, eye, Quaternion.Euler(0f, eye.Rotation.EulerAngles.Y, 0f));
        // At 0.3 turns per second, a tilt of 54 degrees takes 54 / 360 / 0.3 = 0.5 seconds.
        _rotation.SetRotationSpeed(RotationSpeed);
        _rotation.OnRotationStarted += () => pool.FirstPersonController.IsAutoRotating = true;
        _rotation.OnRotationFinished += () =>
        {
            pool.FirstPersonController.IsAutoRotating = false;
            pool.CameraController.ApplyCameraRotationToController();
            _rotation = null;
        };
        yield return Wait.For(_rotation.StartAction());
    }
}
