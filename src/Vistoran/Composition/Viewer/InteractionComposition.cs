/*
 * Registers the interaction and screen-size controllers, then gives both cameras a box renderer
 * and a post-render controller. The cameras come from the pool, so CameraComposition has to run
 * first. WireAudio is a separate step that the caller runs once the scene exists.
 */
using Vistoran.Platform.Media;

namespace Vistoran.Composition;

/// <summary>Interactions, and the small helpers that the cameras carry.</summary>
internal static class InteractionComposition
{
    public static void Wire(ExhibitionScene scene)
    {
        ControllerPool pool = scene.Pool;
        pool.InteractionController = scene.Controllers.Add(new InteractionController());
        scene.Controllers.Add(new ScreenSizeController());

        var cyan = new Color(0f, 1f, 1f);
        var line = new Material(Shader.Unlit) { Color = cyan };
        var overline = new Material(Shader.Unlit) { Color = cyan, DrawsOverEverything = true };
        foreach (SceneObject camera in new[] { pool.CameraController.FirstPersonCamera, pool.CameraController.ThirdPersonView })
        {
            camera.Add(new BoundBoxRenderer { LineMaterial = line, OverlineMaterial = overline });
            camera.Add(new PostRenderController());
        }
    }

    /// <summary>
    /// The inner Add runs first, so the source is among the components before the player that uses
    /// it.
    /// </summary>
    public static AudioPlayer WireAudio(ExhibitionScene scene) =>
        scene.Controllers.Add(new AudioPlayer { AudioSource = scene.Controllers.Add(new AudioSource()) });
}
