namespace Vistoran.Visiting;

/// <summary>Has the map's camera, which is on its object, cut away the levels of a template that are over the visitor.</summary>
public sealed class MiniMapStorey : Component
{
    // A level's box may end exactly on the floor of the next.
    private const float Clearance = 0.05f;

    public SceneObject Player = null!;

    private Camera _camera = null!;
    private float _uncut;

    protected override void Wake()
    {
        _camera = Object.Require<Camera>();
        _uncut = _camera.NearClip;
    }

    protected override void LateUpdate()
    {
        Template? template = ControllerPool.Instance.TemplateController.ActiveTemplate;
        Vector3 eyes = Player.Position + Vector3.Up * CameraController.CAMERA_HEIGHT;
        _camera.NearClip = template?.LevelAt(eyes) is { } level && template.GetBounds(level) is { } storey
            ? Math.Max(Object.Position.Y - storey.Max.Y + Clearance, _uncut)
            : _uncut;
    }
}
