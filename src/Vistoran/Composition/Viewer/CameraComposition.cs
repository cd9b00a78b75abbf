/*
 * Builds two camera rigs: an orbit camera that circles a focus object, and an inactive player
 * whose head carries the walking camera. Wire ties them together in one CameraController and
 * publishes that and the FirstPersonController on the pool. Walking, interaction and the map read
 * both rigs from there, so this has to run before them.
 */
namespace Vistoran.Composition;

/// <summary>The orbit camera, and the visitor who carries the first-person camera.</summary>
internal static class CameraComposition
{
    /// <summary>
    /// Both cameras start from this mask and take away layers of their own. Indicator holds the
    /// visitor's arrow for the map, which the top-view camera still draws.
    /// </summary>
    private static readonly LayerMask SeenByAll = LayerMask.All.Without(Layers.Indicator, Layers.Handles);

    public static void Wire(ExhibitionScene scene)
    {
        (ControllerPool pool, SceneObject controllers) = (scene.Pool, scene.Controllers);
        SceneObject player = Player();
        // Has to come before the CameraController is built, whose initializer reads Head from this
        // pool entry.
        pool.FirstPersonController = player.Require<FirstPersonController>();
        pool.CameraController = controllers.Add(new CameraController
        {
            ThirdPersonView = OrbitCamera(scene),
            FirstPersonView = player,
            FirstPersonCamera = pool.FirstPersonController.Head,
        });
        scene.Add(player);
    }

    private static SceneObject OrbitCamera(ExhibitionScene scene)
    {
        var target = new SceneObject("Camera Focus");
        var vectors = new SceneObject("CameraVectors");
        // The starting pose nearly lies on the orbit already: (0, 18, -32) is about 36.7 from the
        // origin and 29 degrees up, against a distance of 37 and a tilt of 30.
        var camera = new SceneObject("ThirdPersonView")
        {
            Tag = Camera.MainTag,
            LocalPosition = new Vector3(0f, 18f, -32f),
            LocalRotation = Quaternion.Euler(30f, 0f, 0f),
            Components =
            {
                // Without the ceilings the rooms can be seen from above.
                new Camera { NearClip = 0.3f, CullingMask = SeenByAll.Without(Layers.Ceiling) },
                new MouseOrbit { Target = target, CameraVectors = vectors, Distance = 37f, YMinLimit = 5f, YMaxLimit = 89f },
            },
        };
        // Camera and vectors refer to each other, so this half of the link waits until the camera
        // exists.
        vectors.Add(new FollowObjectRotation { Target = camera, FollowRotationY = true });
        scene.Add(target, camera, vectors);
        return camera;
    }

    private static SceneObject Player()
    {
        // Sight lines to artifacts are tested from places where the visitor is not, and must not stop at the body.
        var player = new SceneObject("Player") { Layer = Layers.IgnoreRaycast, IsActive = false };
        // The head names the player and the player's controller names the head, so the head is
        // built between the two and attached last.
        var head = new SceneObject("FirstPersonCamera")
        {
            Tag = Camera.MainTag,
            LocalPosition = Vector3.Up * CameraController.CAMERA_HEIGHT,
            Components =
            {
                new Camera { CullingMask = SeenByAll.Without(Layers.ShowOnlyInConstruction, Layers.ExhibitionOutline) },
                new PlayerCameraBehaviour { Player = player },
            },
        };
        player.Components.Add(
        [
            new CharacterController { SolidLayers = LayerMask.All.Without(Layers.StoryPoint, Layers.Handles, Layers.Indicator) },
            new NavigationAgent { Speed = 3f, Acceleration = 6f, AngularSpeed = 200f },
            new FirstPersonController
            {
                Head = head,
                m_MoveSpeed = 1.2f,

                // Nothing can be pointed at with a hidden pointer.
                MouseLook = { lockCursor = false },
            },
        ]);
        player.Children.Add(head);
        return player;
    }
}
