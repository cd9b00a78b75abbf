using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

internal static class ScreenScale
{
    /// <summary>How long one interface unit on the screen is at a place in the world.</summary>
    public static float UnitAt(this Camera camera, Vector3 point)
    {
        float depth = MathF.Max(Vector3.Dot(point - camera.Object.Position, camera.Object.Forward), camera.NearClip);
        float visibleHeight = 2f * camera.View.HalfHeight * (camera.IsOrthographic ? 1f : depth);
        return visibleHeight / MathF.Max(camera.PixelRect.Height, 1f) * Screen.Current.Density;
    }
}
