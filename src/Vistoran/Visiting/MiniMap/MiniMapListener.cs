namespace Vistoran.Visiting;

/// <summary>Walks the visitor to the place that is clicked on the map, which is centred on them with north up.</summary>
public sealed class MiniMapListener : Component, IPointerClickHandler
{
    private const float TargetHeight = 0.1f;

    /// <summary>The map's size in interface units. It changes with the shape of the screen.</summary>
    public Vector2 MapPixelSize => Object.Require<Element>().Size;

    /// <summary>Half of what the map shows, along x and z.</summary>
    public Vector2 MapWorldSize => new(ControllerPool.Instance.CameraController.TopView.OrthographicSize);

    public void OnPointerClick(PointerEvent e)
    {
        if (!Object.Require<Element>().TryToLocal(e.Position, out Vector2 local))
        {
            return;
        }

        // The element counts from its top left corner.
        Vector2 offset = (Vector2.Clamp(local / MapPixelSize, Vector2.Zero, Vector2.One) * 2f - Vector2.One) * MapWorldSize;
        SceneNavigationController navigation = ControllerPool.Instance.SceneNavigationController;
        Vector3 target = navigation.Player.Position + new Vector3(offset.X, TargetHeight, -offset.Y);
        navigation.TakeOver();
        navigation.MoveAgentToPosition(navigation.Agent, target, resetCamera: true);
    }
}
