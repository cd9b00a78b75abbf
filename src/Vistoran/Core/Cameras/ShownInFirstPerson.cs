namespace Vistoran.Core;

/// <summary>Shows an object only while the view is the visitor's own.</summary>
public sealed class ShownInFirstPerson : Component
{
    public SceneObject Target = null!;

    protected override void Start()
    {
        CameraController cameras = ControllerPool.Instance.CameraController;
        Target.IsActive = cameras.IsFirstPerson;
        cameras.OnCameraChanged += (isFirstPerson, _) => Target.IsActive = isFirstPerson;
    }
}
