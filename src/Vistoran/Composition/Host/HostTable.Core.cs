/*
 * Registers what the host needs to run the program as a whole: the exhibition's import, export and
 * tests, the steps, and the cameras. AddCore splits these over three methods, which pair
 * operations with the events that belong to them. Calls go in through Add; step changes and
 * pictures come back through Watch and Raise, at a time of their own and not as a call's answer.
 */
namespace Vistoran.Composition;

public sealed partial class HostTable
{
    partial void AddCore()
    {
        AddExhibitionOperations();
        AddSteps();
        AddCameras();
    }

    private void AddExhibitionOperations()
    {
        // The JSON stays text here: the controller parses it, so HostOperation checks only that
        // the argument can be read as a string.
        Add("MainController.ImportExhibition", (MainController main, string json) => main.ImportExhibition(json));
        Add("MainController.ExportExhibition", (MainController main) => main.ExportExhibition());
        Add("MainController.DeleteExhibition", (MainController main) => main.DeleteExhibition());
        Add("MainController.UpdateArtifact", (MainController main, string json) => main.UpdateArtifact(json));
        Add("MainController.IsExhibitionEmpty", (MainController main) => main.IsExhibitionEmpty());
        Add("MainController.EnableTest", (MainController main) => main.EnableTest());
        Add("MainController.TestReImport", (MainController main) => main.TestReImport());
        // Shares its name and its count of two host arguments with the next row, so Takes cannot
        // tell them apart. Only the first argument's type does: a bool here, a text there. Keep
        // those types distinct.
        Add("MainController.TestImport", (MainController main, bool resource, int step) => main.TestImport(resource, step));
        Add("MainController.TestImport", (MainController main, string json, int step) => main.TestImport(json, step));
        Add("MainController.TestUpdate", (MainController main) => main.TestUpdate());
    }

    private void AddSteps()
    {
        Add("MainController.SetCurrentStep", (MainController main, int step) => main.SetCurrentStep(step));
        Add("MainController.SetCurrentStepInstant", (MainController main, int step) => main.SetCurrentStepInstant(step));
        Add("MainController.CaptureKeyboardEvent", (MainController main, int capture) => main.CaptureKeyboardEvent(capture));
        Add("MainController.NotifyPortalOnChange", (MainController main) => main.NotifyPortalOnChange());
        Add("MainController.NotifyPortalWake", (MainController main) => main.NotifyPortalWake());
        Add("MainController.PrintVersions", (MainController main) => main.PrintVersions());
        Add("GuiController.ShowDebugUI", (GuiController gui, bool show) => gui.ShowDebugUI(show));
        // The step is cast to its number, so the host receives the same kind of value that
        // SetCurrentStep takes.
        Watch((MainController main) => main.OnStepChangeFinished += step => Raise("OnStepChangeFinished", (int)step));
    }

    private void AddCameras()
    {
        // One handler serves both sources of pictures, the cubemap callback and OnPictureTaken.
        // Both arrive as the event "Picture" with the picture as text, so its name does not tell
        // which call caused it.
        void RaisePicture(string picture) => Raise("Picture", picture);

        Add("MainController.TpCameraScreenShot", (MainController main, string size) => main.TpCameraScreenShot(size));
        Add("MainController.FpCameraScreenShot", (MainController main, string size) => main.FpCameraScreenShot(size));
        // The handler is passed along with each call, whereas the other pictures come through the
        // subscription at the end of this method.
        Add("CameraController.CaptureCubemap", (CameraController view) => view.CaptureCubemap(RaisePicture));
        // The switch is declared as an int and handed on unchanged; a bool parameter here would
        // change what the host has to send.
        Add("CameraController.EnableFirstPersonCamera", (CameraController view, int on) => view.EnableFirstPersonCamera(on));
        Add("CameraController.SwitchCamera", (CameraController view) => view.SwitchCamera());
        Add("CameraController.OnZoom", (CameraController view, float amount) => view.OnZoom(amount));
        Add("CameraController.ChangeCameraHeightBy", (CameraController view, float rise) => view.ChangeCameraHeightBy(rise));
        Add("CameraController.ShowBaseboard", (CameraController view) => view.ShowBaseboard());
        Add("CameraController.HideBaseboard", (CameraController view) => view.HideBaseboard());
        Add(
            "LevelDesignCameraController.SetCameraMode",
            (LevelDesignCameraController camera, int mode) => camera.SetCameraMode(mode));
        // Subscribes once for the controller, not per screenshot; subscribing inside an operation
        // would send each picture several times.
        Watch((MainController main) => main.OnPictureTaken += RaisePicture);
    }
}
