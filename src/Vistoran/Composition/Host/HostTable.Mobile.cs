/*
 * Registers the operations for leaving VR, for loading and disposing of exhibitions, and for
 * switching scenes, each a direct call on the one component its lambda names.
 */
namespace Vistoran.Composition;

public sealed partial class HostTable
{
    /// <summary>
    /// A partial void method: where a build leaves this body out, the compiler drops the call to it
    /// and the host simply lacks these operations.
    /// </summary>
    partial void AddMobile()
    {
        Add("GameManager.OnBackPressed", (GameManager manager) => manager.OnBackPressed());
        Add("GameManager.ExitVR", (GameManager manager) => manager.ExitVR());
        Add("ExhibitionLoader.ChangeToVrView", (ExhibitionLoader loader) => loader.ChangeToVrView());
        Add("ExhibitionLoader.ChangeToNormalView", (ExhibitionLoader loader) => loader.ChangeToNormalView());
        Add("ExhibitionLoader.LoadSelectedExhibition", (ExhibitionLoader loader) => loader.LoadSelectedExhibition());
        Add("ExhibitionLoader.StopLoading", (ExhibitionLoader loader) => loader.StopLoading());
        Add("ExhibitionLoader.DisposeExhibition", (ExhibitionLoader loader) => loader.DisposeExhibition());
        Add("SceneController.ReloadScene", (SceneController scenes) => scenes.ReloadScene());
        Add("SceneController.LoadMainScene", (SceneController scenes) => scenes.LoadMainScene());
        Add("SceneController.LoadPauseScene", (SceneController scenes) => scenes.LoadPauseScene());
        // The only operation here with an argument from the host; the rate is passed on without a
        // range check.
        Add("SceneController.SetFrameRate", (SceneController scenes, int fps) => scenes.SetFrameRate(fps));
    }
}
