using Vistoran.Platform.Xr;

namespace Vistoran.Mobile;

/// <summary>Answers the viewer's own buttons, and keeps its parameters up to date.</summary>
public sealed class XRViewerStartup : Component
{
    /// <summary>Off in a scene where the close button means Back.</summary>
    public bool QuitsOnClose = true;

    protected override void Start()
    {
        Screen.Current.KeepAwake = true;
        XrRuntime.Current.Viewer.ScanIfUnknown();
    }

    protected override void Update()
    {
        XrRuntime runtime = XrRuntime.Current;
        if (runtime.WasGearPressed)
        {
            runtime.Viewer.ScanParameters();
        }

        if (runtime.WasClosePressed && QuitsOnClose)
        {
            Engine.Current.RequestQuit();
        }

        if (runtime.IsTriggerHeld)
        {
            runtime.Recenter();
        }

        if (runtime.Viewer.HasNewParameters)
        {
            runtime.Viewer.ReloadParameters();
        }

        runtime.UpdateScreenParameters();
    }
}
