/*
 * Flips the map's tween, the button's tween and Opened together, so the three must start out in
 * agreement, and hands the new state to the GuiController.
 */
namespace Vistoran.Visiting;

/// <summary>Opens and closes the mini-map.</summary>
public sealed class MiniMapState : Component
{
    public SwapImages ButtonImages = null!;
    public Tween ButtonAnimator = null!;
    public bool Opened;

    public Tween MapAnimator => Object.Require<Tween>();

    public void Toggle()
    {
        MapAnimator.Toggle();
        ButtonAnimator.Toggle();
        ButtonImages.Hide();
        Opened = !Opened;
        ControllerPool.Instance.GuiController.SaveMapState(Opened);
    }
}
