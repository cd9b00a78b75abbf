using Vistoran.Platform.Input;
using Vistoran.Platform.Interface;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Physics;

/// <summary>A component that hears when the pointer is pressed on a collider of its object or of a descendant.</summary>
public interface IPointerPressListener
{
    void OnPointerPressed();
}

internal static class PointerPresses
{
    public static void Deliver(PhysicsWorld world)
    {
        InputState input = InputState.Current;
        bool isPressed = input.WasButtonPressed(0) || input.Touches is [{ Phase: TouchPhase.Began }, ..];
        if (isPressed && !EventSystem.Current.IsPointerOverInterface
            && Camera.Main is { IsStereo: false } camera
            && world.Raycast(camera.ScreenPointToRay(input.PointerPosition), out RaycastHit hit))
        {
            (hit.Object.GetInParents<IPointerPressListener>() as Component)?.Object
                .Tell<IPointerPressListener, RaycastHit>(static (listener, _) => listener.OnPointerPressed(), hit);
        }
    }
}
