namespace Vistoran.Mobile;

/// <summary>Fetches the exhibition that the visitor chose and shows it in the preview step.</summary>
public sealed class ExhibitionLoader : Component
{
    private const string CouldNotOpen = "The exhibition could not be opened";

    public AudioPlayer AudioPlayer = null!;

    /// <summary>Covers the viewer until the import starts.</summary>
    public SceneObject? LoadingOvelay;

    /// <summary>What the cover says, and its sign of work in progress, which a failure ends.</summary>
    public Label? LoadingStatus;

    public SceneObject? LoadingSpinner;

    private Routine? _request;

    private static MainController Main => ControllerPool.Instance.MainController;

    public void LoadSelectedExhibition()
    {
        StopLoading();
        if (GameManager.Current.SelectedExhibition is { Length: > 0 } id)
        {
            // A document that the host imports while the service answers is the one to keep.
            int importsBefore = Main.ImportsRequested;
            _request = StartRoutine(WebServices.GetExhibition(
                id, document => _request = StartRoutine(Main.ImportInBackground(document, importsBefore)), ShowFailure));
        }
    }

    public void StopLoading() => _request?.Stop();

    public void DisposeExhibition() => Main.DeleteExhibition();

    public void ChangeToVrView() => GameManager.Current.OpenScene(MobileScene.ExhibitionVRViewer);

    public void ChangeToNormalView() => GameManager.Current.OpenScene(MobileScene.ExhibitionViewer);

    public void HideLoadingOverlay() => LoadingOvelay?.IsActive = false;

    /// <summary>Whatever was built, even by an import that failed, gets its floors and ceilings from the step change.</summary>
    public void OnExhibitionImported(bool success)
    {
        EnterPreview();

        // An import that a deletion ended has not failed: the visitor or the host wanted something else.
        if (!success && ControllerPool.Instance.ContentController.ImportFailure is { } reason)
        {
            ShowFailure(reason);
        }
    }

    /// <summary>Ends the waiting, and tells the visitor why.</summary>
    public void ShowFailure(string reason)
    {
        LoadingSpinner?.IsActive = false;
        LoadingStatus?.Text = CouldNotOpen;
        ToastManager.Current.ShowFailure(CouldNotOpen, reason);
    }

    protected override void Start()
    {
        EnterPreview();
        ContentController content = ControllerPool.Instance.ContentController;
        content.OnImportStarted += HideLoadingOverlay;
        content.OnImportFinished += OnExhibitionImported;
        if (GameManager.Current.ActiveScene == MobileScene.ExhibitionVRViewer)
        {
            GameManager.Current.EnterVR();
        }

        LoadSelectedExhibition();
    }

    private static void EnterPreview() => Main.SetCurrentStepInstant((int)ExhibitionStep.Preview);
}
