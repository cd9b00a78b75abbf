using Vistoran.Platform.Xr;

namespace Vistoran.Mobile;

public static class VRUtils
{
    /// <summary>The screen point that stands for the middle of the view.</summary>
    public static Vector2 GetViewportCenter() => XrRuntime.Current.IsStereo ? EyeImages.Left.Center : Screen.Current.Size / 2f;

    /// <summary>What the visitor looks straight at, among some layers.</summary>
    public static bool CastGaze(LayerMask layers, out RaycastHit hit)
    {
        hit = default;
        return Camera.Main is { } camera && RaycastUtils.RaycastFromScreenPoint(camera, GetViewportCenter(), out hit, layers);
    }
}
