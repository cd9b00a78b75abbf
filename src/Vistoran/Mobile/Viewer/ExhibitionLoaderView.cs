using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Vistoran.Mobile;

/// <summary>Counts down what is still loading, and circles the building until it is fit to be entered.</summary>
public sealed class ExhibitionLoaderView : Component
{
    /// <summary>Begins the log line that says the loading view has gone, with every picture and model in.</summary>
    public const string LoadingEndedLog = "Last loading took";

    private const float AnimationOfferSeconds = 2f;
    private const string _loadingTemplateFormat = "Loading template";

    private static readonly CompositeFormat _loadingTextFormat = CompositeFormat.Parse("Remaining: {0}");

    public SceneObject LoadingScreen = null!;
    public Label LoadingText = null!;
    public bool CirclesBuilding = true;

    private readonly Stopwatch _stopwatch = new();
    private Routine? _disableLoadingAnimation;
    private bool _revertToFp;
    private bool _shouldAnimate;
    private bool _isLoading;
    private bool _hasImportFailed;
    private int? _remainingShown = -1;

    private static ControllerPool Pool => ControllerPool.Instance;

    public bool ShouldShowLoading() => LoadingScreen.IsActive || Pool.TemplateController.LoadingTemplate;

    public void ShowLoadingAnimation()
    {
        _disableLoadingAnimation?.Stop();
        _isLoading = true;
        LeaveFirstPerson();
        Pool.CameraController.Orbit.AutoOrbiting = true;
    }

    public void HideLoadingAnimation()
    {
        _isLoading = false;
        Pool.CameraController.Orbit.AutoOrbiting = false;
        if (_revertToFp && LevelDesignCameraController.AllowsFirstPerson(Pool.MainController.CurrentStep))
        {
            Pool.LevelDesignController.Camera.SetCameraMode(DesignCameraMode.FPCamera);
            Pool.ContentController.UpdatePlayerPosition();
        }

        _revertToFp = false;
    }

    public IEnumerator<Wait> DisableLoadingAnim()
    {
        yield return Wait.Seconds(AnimationOfferSeconds);
        _shouldAnimate = false;
    }

    protected override void Start()
    {
        Pool.ContentController.OnImportStarted += () => (_shouldAnimate, _hasImportFailed) = (CirclesBuilding, false);
        Pool.ContentController.OnImportFinished += success => _hasImportFailed = !success;
        _disableLoadingAnimation = StartRoutine(DisableLoadingAnim());
        ShowRemaining(0);
        Pool.CameraController.IsFirstPerson = false;
        Pool.CameraController.ShouldOrbit = true;
    }

    // Late, so that a building that was imported in this frame is never drawn from inside before its surfaces are there.
    protected override void LateUpdate()
    {
        // What a failed import left is all that will come of it.
        bool isImported = Pool.ContentController.ExhibitionLoaded || _hasImportFailed;
        int remaining = Pool.ImageDownloadManager.HasActiveDownloads() + Pool.ObjDownloadManager.HasActiveDownloads()
            + (isImported ? 0 : 1);
        bool isTemplateDue = Pool.TemplateController.LoadingTemplate;
        ShowScreen(remaining > 0 || isTemplateDue);
        ShowRemaining(isTemplateDue ? null : remaining);

        bool isBuildingUnfinished = !isImported || isTemplateDue || Pool.ImageDownloadManager.HasActiveStructureDownloads();
        if (isBuildingUnfinished && _isLoading)
        {
            // The end of the import enters the preview step, which must wait for the animation like everything else.
            LeaveFirstPerson();
        }
        else if (isBuildingUnfinished && _shouldAnimate)
        {
            ShowLoadingAnimation();
        }
        else if (_isLoading)
        {
            HideLoadingAnimation();
            _shouldAnimate = false;
        }
    }

    private void LeaveFirstPerson()
    {
        if (Pool.CameraController.IsFirstPerson)
        {
            _revertToFp = true;
            Pool.LevelDesignController.Camera.SetCameraMode(DesignCameraMode.OrbitCamera);
        }
    }

    private void ShowScreen(bool isBusy)
    {
        if (isBusy && !LoadingScreen.IsActive)
        {
            _stopwatch.Restart();
        }
        else if (!isBusy && LoadingScreen.IsActive)
        {
            _stopwatch.Stop();
            Log.Info(FormattableString.Invariant($"{LoadingEndedLog} {_stopwatch.ElapsedMilliseconds / 1000m} seconds"));
        }

        LoadingScreen.IsActive = isBusy;
    }

    // What is still to come is not known before the template stands.
    private void ShowRemaining(int? remaining)
    {
        if (remaining != _remainingShown)
        {
            _remainingShown = remaining;
            LoadingText.Text = remaining is null
                ? _loadingTemplateFormat
                : string.Format(CultureInfo.InvariantCulture, _loadingTextFormat, remaining);
        }
    }
}
