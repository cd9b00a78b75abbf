namespace Vistoran.Mobile;

/// <summary>Fetches the exhibition that the visitor chose and shows it in the preview step.</summary>
public sealed class ExhibitionLoader : Component
{
    public AudioPlayer AudioPlayer = null!;

    /// <summary>Covers the viewer until the import starts.</summary>
    public SceneObject? LoadingOvelay;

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
                id, document => _request = StartRoutine(Main.ImportInBackground(document, importsBefore))));
        }
    }

    public void StopLoading() => _request?.Stop();

    public void DisposeExhibition() => Main.DeleteExhibition();

    public void ChangeToVrView() => GameManager.Current.OpenScene(MobileScene.ExhibitionVRViewer);

    public void ChangeToNormalView() => GameManager.Current.OpenScene(MobileScene.ExhibitionViewer);

    public void HideLoadingOverlay() => LoadingOvelay?.IsActive = false;

    /// <summary>Whatever was built, even by an import that failed, gets its floors and ceilings from the step change.</summary>
    public void OnExhibitionImported(bool success) => EnterPreview();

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
