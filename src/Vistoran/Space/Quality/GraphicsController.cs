namespace Vistoran.Space;

/// <summary>Chooses the post-processing, the antialiasing and the reflections for a quality level.</summary>
public sealed class GraphicsController : Component
{
    private const int Medium = 1;
    private const int High = 2;

    public Camera m_camera = null!;
    public PostProcessProfile mediumSettings;
    public PostProcessProfile highSettings;
    public PostProcessProfile none;

    /// <summary>Set at the start. While it is, the quality cannot be changed.</summary>
    public bool NoEffects;

    private PostProcessVolume _volume = null!;
    private PostProcessLayer _layer = null!;

    /// <param name="quality">0 is low, 1 medium and 2 high.</param>
    public void ChangeGraphics(int quality)
    {
        if (NoEffects)
        {
            return;
        }

        (_layer.IsEnabled, _volume.IsEnabled) = (true, true);
        _layer.Antialiasing = quality == High ? Antialiasing.FastApproximate : Antialiasing.None;
        _volume.Profile = quality switch
        {
            High => highSettings,
            Medium => mediumSettings,
            _ => none,
        };

        ReflectionController reflections = ControllerPool.Instance.ReflectionController;
        if (quality == High)
        {
            reflections.EnableReflections();
        }
        else
        {
            reflections.DisableReflections();
        }
    }

    protected override void Start()
    {
        NoEffects = true;
        (_volume, _layer) = (m_camera.Object.Require<PostProcessVolume>(), m_camera.Object.Require<PostProcessLayer>());
        (_layer.IsEnabled, _volume.IsEnabled) = (false, false);
    }
}
