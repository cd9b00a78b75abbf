/*
 * Turns the cameras and overlays of the current render world into pixels, on framebuffer 0 or in a
 * target that is read back. A frame begins in the texture cache, whose frame number the mesh cache
 * then takes over. Cameras with a target of their own draw first, then the others by depth, then
 * the overlays. The passes share one painter and both caches, so they have to run one after
 * another.
 */
using Silk.NET.OpenGL;
using Vistoran.Platform.Rendering;
using Texture = Vistoran.Platform.Rendering.Texture;

namespace Vistoran.Desktop.Graphics;

/// <summary>Draws the engine's world into the current OpenGL 3.3 context.</summary>
public sealed class GlRenderer : IGraphics, IDisposable
{
    private const int DefaultSamples = 4;
    private const int CaptureSamples = 8;

    // Samples multiply a capture's memory, and one this large has pixels too small to show steps.
    private const long MostAntialiasedPixels = 2048 * 2048;

    /// <summary>
    /// After a sweep at frame 60, the next comes in the first Draw at frame 90 or later and
    /// releases against 60, so what falls out of use lasts for one to two intervals.
    /// </summary>
    private const int FramesBetweenSweeps = 30;

    private readonly Device _device;
    private readonly GL _gl;
    private readonly Painter _painter;
    private readonly ScenePass _scene;
    private readonly PostPass _post;
    private readonly OverlayPass _overlay;
    private readonly Action<Mesh, Texture?> _keep;
    private readonly List<Camera> _cameras = [];
    private readonly int _samples;
    private RenderTarget? _antialiased;
    private long _lastSweep;

    /// <param name="samples">For each pixel of the screen. Unless given, edges are antialiased on a real GPU only.</param>
    public GlRenderer(Func<string, nint> getProcAddress, int? samples = null)
    {
        _device = new Device(getProcAddress);
        (_gl, _samples) = (_device.Gl, samples ?? (_device.IsSoftware ? 0 : DefaultSamples));
        (Textures, Meshes, _painter) = (new TextureCache(_device, _samples), new MeshCache(_gl), new Painter(_gl));
        // The scene pass that draws the mirrors' pictures gets no mirrors itself, which keeps a
        // mirror seen in a mirror from recursing.
        var mirrors = new MirrorPass(_device, new ScenePass(_gl, _painter, Textures, Meshes, mirrors: null));
        _scene = new ScenePass(_gl, _painter, Textures, Meshes, mirrors);
        _post = new PostPass(_device, _scene, _samples);
        _overlay = new OverlayPass(_device, _painter, Textures);
        _keep = Keep;
        WarmUp.Run(_device, _painter, Meshes);
    }

    public int MaxTextureSize => _device.MaxTextureSize;

    internal TextureCache Textures { get; }
    internal MeshCache Meshes { get; }

    /// <summary>Draws a frame into framebuffer 0, at the screen's size.</summary>
    public void Draw()
    {
        (int width, int height) = (Screen.Current.Width, Screen.Current.Height);
        if (_samples > 1)
        {
            RenderTarget.Fit(ref _antialiased, _device, width, height, _samples);
        }

        DrawCameras(_antialiased, waitsForTextures: false);
        // Present leaves framebuffer 0 bound, so the overlays go on top of the resolved picture.
        _antialiased?.Present();
        _overlay.Draw(waitsForTextures: false);
        if (RenderWorld.Current.TakeReleaseRequest())
        {
            // Everything drawn or running has just been marked as used in this very frame.
            RenderWorld.Current.ReportUse(_keep);
            Textures.ReleaseUnusedSince(Textures.Frame);
            Meshes.ReleaseUnusedSince(Textures.Frame);
        }
        else if (Textures.Frame >= _lastSweep + FramesBetweenSweeps)
        {
            Sweep();
        }
    }

    public PixelTexture Capture(in View view, int width, int height)
    {
        BeginFrame();
        using RenderTarget target = CreateCaptureTarget(width, height);
        // The new target is still bound from its constructor. A view whose background is not a
        // colour leaves the old pixels alone, so black goes in first.
        ClearToBlack();
        DrawView(view, new Rect(0f, 0f, target.Width, target.Height), waitsForTextures: true);
        target.Resolve();
        return target.Read();
    }

    public PixelTexture CaptureScreen()
    {
        using RenderTarget target = CreateCaptureTarget(Screen.Current.Width, Screen.Current.Height);
        DrawCameras(target, waitsForTextures: true);
        // Resolving leaves the framebuffer with the resolved picture bound, so the overlays land
        // in what Read returns.
        target.Resolve();
        _overlay.Draw(waitsForTextures: true);
        return target.Read();
    }

    /// <summary>
    /// The passes go before the caches they draw from, and the context goes last, since deleting GL
    /// objects needs it. The scene pass takes the mirrors and their inner scene pass with it.
    /// </summary>
    public void Dispose()
    {
        _antialiased?.Dispose();
        _overlay.Dispose();
        _post.Dispose();
        _scene.Dispose();
        _painter.Dispose();
        Meshes.Dispose();
        Textures.Dispose();
        _gl.Dispose();
    }

    /// <summary>
    /// 1920 x 1080 is 2,073,600 pixels and asks for 8 samples, while 2048 x 2048 is at the limit
    /// and gets none. The cast keeps the product from overflowing an int.
    /// </summary>
    private RenderTarget CreateCaptureTarget(int width, int height) =>
        new(_device, width, height, (long)width * height < MostAntialiasedPixels ? CaptureSamples : 0);

    private void BeginFrame()
    {
        Textures.BeginFrame();
        Meshes.Frame = Textures.Frame;
    }

    private void DrawCameras(RenderTarget? screen, bool waitsForTextures)
    {
        BeginFrame();
        _overlay.Prepare(Screen.Current.Width, Screen.Current.Height);
        SortCameras();
        foreach (Camera camera in _cameras)
        {
            DrawTargetIfDue(camera, waitsForTextures);
        }

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        screen?.Bind();
        _cameras.RemoveAll(static camera => camera.Target is not null);
        // The clear is spared when the lowest camera covers the whole screen by itself. An empty
        // list fails the pattern too, so without cameras the screen turns black.
        if (_cameras is not [{ Background: not CameraBackground.Keep, Viewport: (0f, 0f, 1f, 1f), IsStereo: false }, ..])
        {
            ClearToBlack();
        }

        foreach (Camera camera in _cameras)
        {
            if (camera.IsStereo)
            {
                DrawView(camera.EyeView(isRight: false), EyeImages.Left, waitsForTextures);
                DrawView(camera.EyeView(isRight: true), EyeImages.Right, waitsForTextures);
            }
            else
            {
                DrawView(camera.View, camera.PixelRect, waitsForTextures);
            }
        }
    }

    private void DrawView(in View view, Rect area, bool waitsForTextures)
    {
        if (view.IsPostProcessed)
        {
            _post.Draw(view, area, waitsForTextures);
        }
        else
        {
            _scene.Draw(view, area, waitsForTextures);
        }
    }

    // Cameras of equal depth keep the order in which they started to run.
    private void SortCameras()
    {
        _cameras.Clear();
        foreach (Camera camera in RenderWorld.Current.Cameras)
        {
            int place = _cameras.Count;
            while (place > 0 && _cameras[place - 1].Depth > camera.Depth)
            {
                place--;
            }

            _cameras.Insert(place, camera);
        }
    }

    private void DrawTargetIfDue(Camera camera, bool waitsForTextures)
    {
        // In frame 100 a target last shown in frame 99 still counts, because surfaces ask for
        // their textures later in a frame than this test runs.
        if (camera.Target is null || Textures.Keep(camera.Target) is not ResidentTarget resident
            || resident.LastShownFrame < Textures.Frame - 1 || Time.Now < resident.LastDrawnTime + camera.RedrawInterval)
        {
            return;
        }

        resident.LastDrawnTime = Time.Now;
        resident.Target.Bind();
        // Naming the target makes the scene pass skip surfaces that show it, as GL leaves
        // undefined what reading a texture gives while it is drawn into.
        _scene.Draw(camera.View, camera.PixelRect, waitsForTextures, camera.Target);
        resident.Target.Resolve();
    }

    /// <summary>
    /// Covers the whole bound framebuffer, since the passes leave the scissor test off. Depth is
    /// left to the scene pass, which clears it for itself.
    /// </summary>
    private void ClearToBlack()
    {
        _gl.ClearColor(0f, 0f, 0f, 1f);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    // Nothing tells the renderer that a mesh or a texture is done with, so now and then it looks at what is still in use.
    private void Sweep()
    {
        RenderWorld.Current.ReportUse(_keep);
        Textures.ReleaseUnusedSince(_lastSweep);
        Meshes.ReleaseUnusedSince(_lastSweep);
        _lastSweep = Textures.Frame;
    }

    private void Keep(Mesh mesh, Texture? texture)
    {
        Meshes.Keep(mesh);
        if (texture is not null)
        {
            Textures.Keep(texture);
        }
    }
}
