/*
 * Works out whether each listed floor plane reflects from the isReflecting switch and the current
 * camera. Loading a template fills the list, and the switch is set from outside. Both of these, a
 * camera change and a half-second routine begun in Start end in ToggleReflections, which sets the
 * planes.
 */
namespace Vistoran.Space;

/// <summary>Lets a template's polished floors reflect, but only those that the visitor can look down on.</summary>
public sealed class ReflectionController : Component
{
    private const float RefreshSeconds = 0.5f;
    /// <summary>
    /// With the camera at height 1.6, a floor at 0 gives -1.6 and may reflect; one at 3 gives 1.4
    /// and may not.
    /// </summary>
    private const float HighestAboveCamera = 1f;

    public List<PlanarReflection> ActiveReflectionPlanes = [];
    public bool isReflecting;

    private static ControllerPool Pool => ControllerPool.Instance;

    public void InitReflections(Template template)
    {
        // Adds to the planes already listed, which stay until Dispose. Inactive ones count too, as
        // they may be shown later.
        ActiveReflectionPlanes.AddRange(
            template.GetFloors().SelectMany(floor => floor.GetAllInChildren<PlanarReflection>(includeInactive: true)));
        ToggleReflections();
    }

    public void OnCameraChanged(bool firstPerson, Camera camera) => ToggleReflections();

    public void ToggleReflections()
    {
        foreach (PlanarReflection plane in ActiveReflectionPlanes)
        {
            plane.IsReflecting = isReflecting && Pool.CameraController.IsFirstPerson && IsAboveCamera(plane);
        }
    }

    public void EnableReflections()
    {
        isReflecting = true;
        ToggleReflections();
    }

    public void DisableReflections()
    {
        isReflecting = false;
        ToggleReflections();
    }

    public void Dispose() => ActiveReflectionPlanes.Clear();

    protected override void Start()
    {
        Pool.TemplateController.OnTemplateLoaded += InitReflections;
        Pool.CameraController.OnCameraChanged += OnCameraChanged;
        StartRoutine(AlphaAdjustment());
    }

    /// <summary>Whether the camera is above the plane, or about to be.</summary>
    private static bool IsAboveCamera(PlanarReflection plane) =>
        Camera.Main is { } camera && plane.Height - camera.Object.Position.Y < HighestAboveCamera;

    private IEnumerator<Wait> AlphaAdjustment()
    {
        while (true)
        {
            // Climbing or descending raises no event here, so heights are compared again on each
            // round.
            ToggleReflections();
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
