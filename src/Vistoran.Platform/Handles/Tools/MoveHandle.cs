/*
 * Moves the targets by the step between successive pointer positions on an axis or in a plane.
 * BeginDrag fixes the origin and the first held point; Drag then applies the difference from the
 * last one.
 */
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

/// <summary>Arrows that slide the selection along an axis, and squares that slide it in a plane.</summary>
internal sealed class MoveHandle(SelectionHandles owner) : Handle(
    owner,
    HandleKind.Move,
    Enumerable.Range(0, 3).SelectMany(axis => new[] { HandlePart.Slider(axis), HandlePart.Arrow(axis), HandlePart.Plane(axis) }))
{
    // Stays fixed during the drag, while Position follows the targets.
    private Vector3 _origin;
    private Vector3? _held;

    private protected override void BeginDrag(HandlePart part, Camera camera)
    {
        _origin = Position;
        _held = UnderPointer(part, camera);
    }

    private protected override void Drag(HandlePart part, Camera camera)
    {
        // Past the horizon nothing moves, and the last held point waits for the pointer's return.
        if (UnderPointer(part, camera) is not { } point)
        {
            return;
        }

        foreach (SceneObject target in Targets)
        {
            // If the press itself found no point, the first one found moves nothing and becomes
            // the reference.
            target.Position += point - (_held ?? point);
        }

        _held = point;
    }

    private Vector3? UnderPointer(HandlePart part, Camera camera)
    {
        if (part.Id.Shape != HandleShape.Plane)
        {
            return AlongLine(camera, _origin, part.Direction) is { } along ? _origin + part.Direction * along : null;
        }

        Ray ray = PointerRay(camera);
        return ray.HitsPlane(_origin, part.Direction, out float distance) && distance < camera.FarClip
            ? ray.PointAt(distance)
            : null;
    }
}
