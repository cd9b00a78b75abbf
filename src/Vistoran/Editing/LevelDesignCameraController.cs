namespace Vistoran.Editing;

public enum DesignCameraMode
{
    FlyCamera = 1,
    FPCamera = 2,
    OrbitCamera = 3,
}

/// <summary>Chooses how the exhibition is seen. The preview is always entered in first person.</summary>
public sealed class LevelDesignCameraController : Component
{
    public DesignCameraMode ActiveCameraMode { get; private set; } = DesignCameraMode.OrbitCamera;

    /// <summary>Walls are drawn and tours laid out from above only.</summary>
    public static bool AllowsFirstPerson(ExhibitionStep step) =>
        step is not (ExhibitionStep.Construction or ExhibitionStep.StoryTelling);

    public void SetCameraMode(int mode) => SetCameraMode((DesignCameraMode)mode);

    public void SetCameraMode(DesignCameraMode mode)
    {
        if (Enum.IsDefined(mode))
        {
            CameraController cameras = ControllerPool.Instance.CameraController;
            cameras.IsFirstPerson = mode == DesignCameraMode.FPCamera;
            cameras.Orbit.IsEnabled = mode == DesignCameraMode.OrbitCamera;
        }

        ActiveCameraMode = mode;
    }

    protected override void Start()
    {
        ControllerPool.Instance.MainController.OnStepChangeFinished += OnStepChangeFinished;
        SetCameraMode(DesignCameraMode.OrbitCamera);
    }

    private void OnStepChangeFinished(ExhibitionStep step)
    {
        if (step == ExhibitionStep.Preview)
        {
            SetCameraMode(DesignCameraMode.FPCamera);
        }
        else if (!AllowsFirstPerson(step) && ActiveCameraMode == DesignCameraMode.FPCamera)
        {
            SetCameraMode(DesignCameraMode.OrbitCamera);
        }
    }
}
