/*
 * Turns the XR runtime on and off. EnterVR runs StartXR as a routine, which waits for
 * initialization and starts the subsystems only if that succeeded; StopXR, reached through ExitVR
 * or when OpenScene leaves the VR viewer, undoes the steps in reverse order.
 */
using Vistoran.Platform.Xr;

namespace Vistoran.Mobile;

public sealed partial class GameManager
{
    private const float _defaultFieldOfView = 60f;

    private Routine? _startingXr;

    public bool IsVrModeEnabled => XrRuntime.Current.IsInitialized;

    public void EnterVR()
    {
        _startingXr = StartRoutine(StartXR());
        if (XrRuntime.Current.Viewer.HasNewParameters)
        {
            XrRuntime.Current.Viewer.ReloadParameters();
        }
    }

    public void ExitVR() => StopXR();

    public IEnumerator<Wait> StartXR()
    {
        Log.Info("Initializing XR...");
        yield return Wait.For(XrRuntime.Current.Initialize());
        if (!IsVrModeEnabled)
        {
            Log.Error("Initializing XR Failed.");
            yield break;
        }

        Log.Info("XR initialized.");
        Log.Info("Starting XR...");
        XrRuntime.Current.StartSubsystems();
        Log.Info("XR started.");
    }

    public void StopXR()
    {
        // A start that is still waiting is stopped first, or it could resume and start the
        // subsystems after the teardown.
        _startingXr?.Stop();
        Log.Info("Stopping XR...");
        XrRuntime.Current.StopSubsystems();
        Log.Info("XR stopped.");
        Log.Info("Deinitializing XR...");
        XrRuntime.Current.Deinitialize();
        Log.Info("XR deinitialized.");
        Camera.Main?.FieldOfView = _defaultFieldOfView;
    }
}
