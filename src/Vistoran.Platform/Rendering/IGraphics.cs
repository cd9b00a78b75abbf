namespace Vistoran.Platform.Rendering;

/// <summary>The device that draws. An engine without a window has none.</summary>
public interface IGraphics
{
    /// <summary>The longest side of a texture or a capture.</summary>
    int MaxTextureSize { get; }

    /// <summary>Draws a view at once, antialiased, having waited for the textures it needs.</summary>
    PixelTexture Capture(in View view, int width, int height);

    /// <summary>The same for the whole screen: all cameras and the overlays.</summary>
    PixelTexture CaptureScreen();
}
