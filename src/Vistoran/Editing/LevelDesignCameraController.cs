using Vistoran.Platform.Handles;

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
    public Toggle OrbitCameraToggle = null!;
    public Toggle FPCameraToggle = null!;
    public Toggle FlyCameraToggle = null!;

    public DesignCameraMode ActiveCameraMode { get; private set; } = DesignCameraMode.OrbitCamera;

    private static ControllerPool Pool => ControllerPool.Instance;

    private static FocusCamera FocusCamera => Pool.LevelDesignController.Kit.FocusCamera;

    /// <summary>Walls are drawn and tours laid out from above only.</summary>
    public static bool AllowsFirstPerson(ExhibitionStep step) =>
        step is not (ExhibitionStep.Construction or ExhibitionStep.StoryTelling);

    /// <summary>0 names no mode: it hides the pop-ups and leaves the cameras as they are.</summary>
    /// <exception cref="FormatException">The number names no mode.</exception>
    public void SetCameraMode(int mode) => SetCameraMode(
        mode == 0 || Enum.IsDefined((DesignCameraMode)mode)
            ? (DesignCameraMode)mode
            : throw new FormatException($"{mode} is no camera mode: 1 is fly, 2 first person and 3 orbit."));

    public void SetCameraMode(DesignCameraMode mode)
    {
        Pool.PopupController.HidePopups();
        if (ToggleOf(mode) is { } toggle)
        {
            Pool.CameraController.IsFirstPerson = mode == DesignCameraMode.FPCamera;
            Pool.CameraController.Orbit.IsEnabled = mode == DesignCameraMode.OrbitCamera;
            FocusCamera.IsInputEnabled = mode == DesignCameraMode.FlyCamera;

            // The mode may have come from a host or the loading view.
            toggle.SetWithoutNotify(true);
        }

        ActiveCameraMode = mode;
    }

    protected override void Start()
    {
        Pool.MainController.OnStepChangeFinished += OnStepChangeFinished;
        Pool.CameraController.OnCameraChanged += OnCameraChanged;
        foreach (DesignCameraMode mode in Enum.GetValues<DesignCameraMode>())
        {
            ToggleOf(mode)!.OnValueChanged += isOn =>
            {
                if (isOn)
                {
                    SetCameraMode(mode);
                }
            };
        }

        SetCameraMode(DesignCameraMode.OrbitCamera);
    }

    // Flying a camera that is on its orbit would only make it shake.
    private static void OnCameraChanged(bool isFirstPerson, Camera camera) =>
        FocusCamera.IsInputEnabled = !isFirstPerson && !Pool.CameraController.Orbit.IsEnabled;

    private Toggle? ToggleOf(DesignCameraMode mode) => mode switch
    {
        DesignCameraMode.FlyCamera => FlyCameraToggle,
        DesignCameraMode.FPCamera => FPCameraToggle,
        DesignCameraMode.OrbitCamera => OrbitCameraToggle,
        _ => null,
    };

    private void OnStepChangeFinished(ExhibitionStep step)
    {
        if (!Enum.IsDefined(step))
        {
            return;
        }

        if (step == ExhibitionStep.Preview)
        {
            SetCameraMode(DesignCameraMode.FPCamera);
        }
        else if (!AllowsFirstPerson(step) && ActiveCameraMode == DesignCameraMode.FPCamera)
        {
            SetCameraMode(DesignCameraMode.OrbitCamera);
        }

        FPCameraToggle.SetDisabled(step is not (ExhibitionStep.Materials or ExhibitionStep.PlacingArtifacts));
    }
}
