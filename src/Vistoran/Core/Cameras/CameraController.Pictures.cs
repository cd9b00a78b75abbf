namespace Vistoran.Core;

// Pictures for the host, each a JPEG as Base64 text.
public sealed partial class CameraController
{
    private const int JpegQuality = 75;
    private const int CubeFaceSize = 2048;

    // Twice this would take gigabytes.
    private const int LongestPictureSide = 8192;

    /// <exception cref="FormatException">No picture of that size can be made.</exception>
    public void TpCameraScreenShot(int width, int height, Action<string>? callback)
    {
        RequireGraphics(width, height);
        callback?.Invoke(Encode(ThirdPersonView.Require<Camera>().Capture(width, height)!));
    }

    /// <summary>The whole screen as it is drawn next, stretched to the size. A bad size fails at once.</summary>
    /// <exception cref="FormatException">No picture of that size can be made.</exception>
    public IEnumerator<Wait> FpCameraScreenShot(int width, int height, Action<string>? callback)
    {
        return Capture(RequireGraphics(width, height));

        IEnumerator<Wait> Capture(IGraphics graphics)
        {
            yield return Wait.EndOfFrame;
            callback?.Invoke(Encode(ImageCodec.Resize(graphics.CaptureScreen(), width, height)));
        }
    }

    /// <summary>The six views from the visitor's eye towards +x, -x, +y, -y, +z and -z, joined by dots.</summary>
    public void CaptureCubemap(Action<string>? callback)
    {
        RequireGraphics(CubeFaceSize, CubeFaceSize);
        SceneObject marker = ControllerPool.Instance.SceneNavigationController.MovementMarker;
        (bool wasShown, marker.IsActive) = (marker.IsActive, false);
        PixelTexture[] faces = FirstPersonCamera.Require<Camera>().CaptureCubeMap(CubeFaceSize)!;
        marker.IsActive = wasShown;
        callback?.Invoke(string.Join('.', faces.AsParallel().AsOrdered().Select(Encode)));
    }

    private static IGraphics RequireGraphics(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new FormatException($"A picture cannot be {width} by {height}: its size must be positive.");
        }

        IGraphics graphics = Engine.Current.Find<IGraphics>()
            ?? throw new FormatException("There is no window to take a picture of.");
        int most = Math.Min(graphics.MaxTextureSize, LongestPictureSide);
        return Math.Max(width, height) <= most
            ? graphics
            : throw new FormatException($"A picture cannot be {width} by {height}: the most is {most}.");
    }

    private static string Encode(PixelTexture picture) => Convert.ToBase64String(ImageCodec.EncodeJpeg(picture, JpegQuality));
}
