namespace Vistoran.Editing;

/// <summary>A grip on the marker that shows where visits start. The marker is its parent.</summary>
public abstract class StartMarkerHandle : Component, IPointerPressListener
{
    public bool Dragging { get; private set; }

    protected static ControllerPool Pool => ControllerPool.Instance;

    protected SceneObject Marker => Object.Parent!;

    public void OnPointerPressed()
    {
        // A wall may well start where the marker lies.
        if (Pool.ConstructionController.CurrentStep != ConstructionStep.AddingWalls)
        {
            SetDragging(true);
        }
    }

    /// <summary>Follows the point of the ground under the pointer.</summary>
    protected abstract void DragTo(Vector3 point);

    /// <summary>Makes the marker's new pose the start of the visit.</summary>
    protected abstract void Drop();

    protected override void Update()
    {
        if (!Dragging)
        {
            return;
        }

        Vector3 point = RaycastUtils.GetWorldPoint(Pool.CameraController.GetCurrentCamera(), snapping: false);
        if (point != Constants.NullVector)
        {
            DragTo(point);
        }

        if (!InputState.Current.IsButtonHeld(0))
        {
            Release();
        }
    }

    protected override void OnDisabled()
    {
        // Previewing hides the marker, also in the middle of a drag.
        if (Dragging && Marker is { IsAlive: true, IsActive: false })
        {
            Release();
        }
    }

    private void Release()
    {
        SetDragging(false);

        // Otherwise the first entrance to be built would move the start away from where the author put it.
        Pool.SceneNavigationController.IsStartPointSet = true;
        Drop();
        Pool.ContentController.PositionUpdated = false;
        Pool.MainController.NotifyPortalOnChange();
    }

    private void SetDragging(bool isDragging)
    {
        Dragging = Pool.FirstPersonController.BlockRotation = isDragging;
        Pool.CameraController.ShouldOrbit = !isDragging;
    }
}
