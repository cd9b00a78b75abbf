/*
 * Scales the targets along one axis by dragging a face of the first target's box. BeginDrag fixes
 * the opposite face as the anchor, and Drag measures the pointer's distance from it, turning the
 * change since the previous update into a factor for scale and position. The base class supplies
 * the targets, the pointer line and the undo record.
 */
using Vistoran.Platform.Physics;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

/// <summary>
/// A knob on each face of the first selected object's box. Dragging one moves that face and leaves the opposite one.
/// </summary>
internal sealed class BoxScaleHandle(SelectionHandles owner) : Handle(owner, HandleKind.BoxScale, CreateParts())
{
    private const float LeastLength = 0.01f;

    private Vector3 _anchor;
    private Vector3 _outward;
    private float _length;
    /// <summary>
    /// How far past the face the pointer took hold; subtracting it keeps the face from jumping on
    /// the first update.
    /// </summary>
    private float _slack;

    /// <summary>
    /// The box lies along the object's own axes, so the knobs must too, whatever the transform
    /// space.
    /// </summary>
    private protected override bool IsAlwaysLocal => true;

    private protected override void Arrange(HandlePart part, Vector3 sight)
    {
        base.Arrange(part, sight);
        OrientedBox box = SolidExtent.Of(Targets[0]);
        part.Object.Position = box.Center + Outward(part) * box.Extents[part.Id.Axis];
    }

    private protected override void BeginDrag(HandlePart part, Camera camera)
    {
        (_outward, _length) = (Outward(part), MathF.Max(SolidExtent.Of(Targets[0]).Extents[part.Id.Axis] * 2f, LeastLength));
        _anchor = part.Object.Position - _outward * _length;
        _slack = AlongLine(camera, _anchor, _outward) - _length ?? 0f;
    }

    private protected override void Drag(HandlePart part, Camera camera)
    {
        // With the pointer past the horizon the last length stays. The lower limit keeps the next
        // factor from dividing by zero.
        float length = MathF.Max(AlongLine(camera, _anchor, _outward) - _slack ?? _length, LeastLength);
        float factor = length / _length;
        (RelativeDragScale, _length) = (Vector3.One.WithElement(part.Id.Axis, factor), length);
        foreach (SceneObject target in Targets)
        {
            target.LocalScale *= RelativeDragScale;
            // Scaling works about the target's position, so that has to move as well. From length
            // 2 to 3 the factor is 1.5, and a position 1 from the anchor moves on by 0.5.
            target.Position += _outward * Vector3.Dot(target.Position - _anchor, _outward) * (factor - 1f);
        }
    }

    private static Vector3 Outward(HandlePart part) => part.Id.Shape == HandleShape.Cap ? part.Direction : -part.Direction;

    private static IEnumerable<HandlePart> CreateParts() =>
        from axis in Enumerable.Range(0, 3)
        from shape in new[] { HandleShape.Cap, HandleShape.NegativeCap }
        select HandlePart.Knob(new HandleId(shape, axis), 0f);
}
