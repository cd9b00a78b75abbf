using Vistoran.Platform.Input;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

/// <summary>Rings that turn the selection about its middle.</summary>
internal sealed class RotationHandle(SelectionHandles owner)
    : Handle(owner, HandleKind.Rotation, Enumerable.Range(0, 3).Select(HandlePart.Ring))
{
    private const float LeastFacing = 0.3f;
    private const float DegreesPerUnit = 0.7f;

    private Vector3 _pivot;
    private Vector3 _axis;
    private Vector3 _held;

    /// <summary>
    /// For a ring seen nearly edge-on, the way on screen in which the held point travels; the pointer cannot circle it.
    /// </summary>
    private Vector2? _tangent;

    private protected override void BeginDrag(HandlePart part, Camera camera)
    {
        (_pivot, _axis) = (Position, part.Direction);
        Vector3 sight = PointerRay(camera).Direction;
        if (MathF.Abs(Vector3.Dot(sight, _axis)) >= LeastFacing)
        {
            (_tangent, _held) = (null, SpokeUnderPointer(camera) ?? part.Measure(camera).Nearest - _pivot);
            return;
        }

        Vector3 travel = Vector3.Cross(_axis, -sight) * camera.UnitAt(_pivot);
        _tangent = (camera.WorldToScreenPoint(_pivot + travel) - camera.WorldToScreenPoint(_pivot)).AsVector2().Normalized;
    }

    private protected override void Drag(HandlePart part, Camera camera)
    {
        var turn = Quaternion.AroundAxis(_axis, TakeAngle(camera));
        foreach (SceneObject target in Targets)
        {
            (target.Position, target.Rotation) = (_pivot + turn * (target.Position - _pivot), turn * target.Rotation);
        }
    }

    private float TakeAngle(Camera camera)
    {
        if (_tangent is { } tangent)
        {
            return Vector2.Dot(InputState.Current.PointerDelta, tangent) / Screen.Current.Density * DegreesPerUnit;
        }

        Vector3 before = _held;
        _held = SpokeUnderPointer(camera) ?? _held;
        return MathF.CopySign(before.AngleTo(_held), Vector3.Dot(Vector3.Cross(before, _held), _axis));
    }

    private Vector3? SpokeUnderPointer(Camera camera)
    {
        Ray ray = PointerRay(camera);
        return ray.HitsPlane(_pivot, _axis, out float distance) ? ray.PointAt(distance) - _pivot : null;
    }
}
