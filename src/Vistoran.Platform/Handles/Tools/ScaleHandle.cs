using Vistoran.Platform.Input;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

/// <summary>Arms that stretch each selected object along one of its axes, and a centre that scales it evenly.</summary>
internal sealed class ScaleHandle(SelectionHandles owner) : Handle(owner, HandleKind.Scale, CreateParts())
{
    private const float CapOffset = 0.9f;
    private const float LeastFactor = 0.02f;
    private const float UnitsPerDoubling = 120f;

    private int? _axis;
    private float _heldAt;
    private Vector2 _pressedAt;
    private float _factor;

    // A scale has no meaning along other axes than the object's own.
    private protected override bool IsAlwaysLocal => true;

    private protected override void Arrange(HandlePart part, Vector3 sight)
    {
        base.Arrange(part, sight);
        float stretch = IsDragged && part.Id.Axis == _axis && part.Id.Shape != HandleShape.Center ? _factor : 1f;
        if (part.Id.Shape == HandleShape.Slider)
        {
            part.Object.LocalScale = new Vector3(1f, stretch, 1f);
        }
        else
        {
            part.Object.LocalPosition = part.Object.LocalRotation * Vector3.Up * (stretch - 1f) * CapOffset;
        }
    }

    private protected override void BeginDrag(HandlePart part, Camera camera)
    {
        _axis = part.Id.Shape == HandleShape.Center ? null : part.Id.Axis;
        _heldAt = MathF.Max(AlongLine(camera, Position, part.Direction) ?? 0f, Object.LocalScale.X * 0.1f);
        (_pressedAt, _factor) = (InputState.Current.PointerPosition, 1f);
    }

    private protected override void Drag(HandlePart part, Camera camera)
    {
        Vector2 travel = (InputState.Current.PointerPosition - _pressedAt) / Screen.Current.Density;
        float? wanted = _axis is null
            ? MathF.Pow(2f, (travel.X + travel.Y) / UnitsPerDoubling)
            : AlongLine(camera, Position, part.Direction) / _heldAt;
        float factor = MathF.Max(wanted ?? _factor, LeastFactor);
        RelativeDragScale = _axis is { } axis ? Vector3.One.WithElement(axis, factor / _factor) : new Vector3(factor / _factor);
        _factor = factor;
        foreach (SceneObject target in Targets)
        {
            target.LocalScale *= RelativeDragScale;
        }
    }

    private static IEnumerable<HandlePart> CreateParts() => Enumerable.Range(0, 3)
        .SelectMany(axis => new[] { HandlePart.Slider(axis), HandlePart.Knob(new HandleId(HandleShape.Cap, axis), CapOffset) })
        .Append(HandlePart.Knob(new HandleId(HandleShape.Center, 1), 0f));
}
