namespace Vistoran.Editing;

/// <summary>Keeps the visitor and the orbit camera still while the slider on its object is held.</summary>
public sealed class SliderHandler : Component, IPointerPressHandler
{
    private bool _isHeld;

    public void OnPointerDown(PointerEvent e) => Hold(true);

    public void OnPointerUp(PointerEvent e) => Hold(false);

    protected override void OnDisabled() => Hold(false);

    private void Hold(bool isHeld)
    {
        if (_isHeld != isHeld && IsAlive)
        {
            _isHeld = isHeld;
            ControllerPool pool = ControllerPool.Instance;
            pool.FirstPersonController.UserControllEnabled = pool.CameraController.ShouldOrbit = !isHeld;
        }
    }
}
