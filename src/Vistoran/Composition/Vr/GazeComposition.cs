/*
 * Lets a visitor in a headset point by looking. The head camera gets a tracker and a reticle, the
 * gaze module reports hovers and clicks to that reticle, and an XRViewerController holds both this
 * module and the ordinary pointer module. The cameras have to be wired first. Wire returns the
 * gaze module for the caller to use.
 */
using Vistoran.Platform.Xr;

namespace Vistoran.Composition;

/// <summary>Head tracking, gaze input and its reticle.</summary>
internal static class GazeComposition
{
    public static XRGazeInputModule Wire(ExhibitionScene scene)
    {
        SceneObject head = scene.Pool.CameraController.FirstPersonCamera;
        XRGazeReticle reticle = Reticle();
        head.Add(new HeadTracker());
        // As a child of the head, the reticle stays in the middle of the view.
        head.Children.Add(reticle.Object);

        XRGazeInputModule gaze = scene.Controllers.Add(new XRGazeInputModule());
        gaze.OnStartHover += reticle.OnStartHover;
        gaze.OnEndHover += reticle.OnEndHover;
        gaze.OnClick += reticle.OnClick;
        scene.Controllers.Add(new XRViewerStartup { QuitsOnClose = false });
        // The pointer module is added while this initializer runs, so it precedes the viewer
        // controller. It starts disabled, which leaves the gaze module as the enabled one of the
        // two.
        scene.Controllers.Add(new XRViewerController
        {
            CameraTransform = head,
            VrGroup = reticle.Object,
            VrInputModule = gaze,
            StandardInputModule = scene.Controllers.Add(new PointerInputModule { IsEnabled = false }),
        });
        return gaze;
    }

    private static XRGazeReticle Reticle()
    {
        var ring = new RingRenderer { SharedMaterial = Paint(Color.White, layer: 1) };
        var fill = new RingRenderer { SharedMaterial = Paint(Color.White, layer: 2, usesVertexColors: true) };

        // Gallery walls are white too.
        var outline = new RingRenderer { Outlined = ring, Spread = 0.005f, SharedMaterial = Paint(Palette.Glass, layer: 0) };
        var reticle = new XRGazeReticle
        {
            ChildRenderer = fill,
            Distance = VrPanels.Distance,
            MinOuterAngle = 0.45f,
            BackgroundColor = Color.FromRgb(0xF2703F),
            GazeGradient = new Gradient(Color.White, Palette.LightInk),
            PostGradient = new Gradient(Color.FromRgb(0xF2703F), Color.White),
        };
        // The final Add returns the reticle component, not the scene object. Wire gets back to the
        // object through reticle.Object.
        return new SceneObject("Reticle")
        {
            Layer = Layers.Interface,
            Components = { ring },
            Children =
            {
                new SceneObject("Fill") { Layer = Layers.Interface, Components = { fill } },
                new SceneObject("Outline") { Layer = Layers.Interface, Components = { outline } },
            },
        }.Add(reticle);
    }

    /// <summary>
    /// The layer settles what covers what, since these materials draw over everything: outline at
    /// 100, ring at 101 and fill at 102 above the blended queue. That also puts them after the
    /// floor marks, at 0 and 1.
    /// </summary>
    private static Material Paint(Color color, int layer, bool usesVertexColors = false) => new(Shader.Unlit)
    {
        Color = color,
        Transparency = Transparency.Blended,
        IsDoubleSided = true,
        UsesVertexColors = usesVertexColors,
        DrawsOverEverything = true,
        RenderQueue = Material.BlendedQueue + 100 + layer,
    };
}
