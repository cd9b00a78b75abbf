using Vistoran.Platform.Input;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

/// <summary>The four handles, of which one at a time works on the selection.</summary>
public sealed class SelectionHandles
{
    internal SelectionHandles(ObjectSelection selection, UndoRecorder recorder)
    {
        (Selection, Recorder) = (selection, recorder);
        All = [new MoveHandle(this), new RotationHandle(this), new ScaleHandle(this), new BoxScaleHandle(this)];
        WorkHandle = this[HandleKind.Move];
        WorkHandle.IsEnabled = true;
    }

    public IReadOnlyList<Handle> All { get; }
    public Handle WorkHandle { get; private set; }
    public TransformSpace TransformSpace { get; set; } = TransformSpace.Local;
    public bool IsVisible { get; set; } = true;

    public Shortcut ActivateMove { get; } = new(Key.W);
    public Shortcut ActivateRotation { get; } = new(Key.E);
    public Shortcut ActivateScale { get; } = new(Key.R);
    public Shortcut ToggleTransformSpace { get; } = new(Key.L);

    internal ObjectSelection Selection { get; }
    internal UndoRecorder Recorder { get; }

    public Handle this[HandleKind kind] => All[(int)kind];

    public void SetWorkHandle(HandleKind kind)
    {
        if (WorkHandle.Kind != kind)
        {
            WorkHandle.IsEnabled = false;
            WorkHandle = this[kind];
            WorkHandle.IsEnabled = true;
        }
    }

    internal void Update(Camera camera)
    {
        SetWorkHandle(ActivateMove.HasFired ? HandleKind.Move
            : ActivateRotation.HasFired ? HandleKind.Rotation
            : ActivateScale.HasFired ? HandleKind.Scale
            : WorkHandle.Kind);
        if (ToggleTransformSpace.HasFired)
        {
            TransformSpace = TransformSpace == TransformSpace.Local ? TransformSpace.Global : TransformSpace.Local;
        }

        WorkHandle.Update(camera);
    }
}
