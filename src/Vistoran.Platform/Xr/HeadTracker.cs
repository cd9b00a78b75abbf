using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Xr;

/// <summary>Gives its object's camera the head's rotation and the viewer's lenses.</summary>
public sealed class HeadTracker : Component
{
    protected override void Update()
    {
        if (XrRuntime.Current is { IsStereo: true } runtime)
        {
            Object.LocalRotation = runtime.HeadRotation;
            Object.Require<Camera>().FieldOfView = runtime.Viewer.Parameters.FieldOfView;
        }
    }
}
