namespace Vistoran.Mobile;

/// <summary>Reloads or empties the exhibition scene.</summary>
public sealed class SceneController : Component
{
    public void ReloadScene() => Stage.Current.LoadScene(Stage.Current.SceneName!);

    public void LoadMainScene() => ReloadScene();

    public void LoadPauseScene() => ControllerPool.Instance.ContentController.DeleteExhibition();

    /// <summary>Has no effect: frames follow the display.</summary>
    public void SetFrameRate(int fps)
    {
    }
}
