using Vistoran.Platform.Handles;

namespace Vistoran.Core;

/// <summary>The third-person camera: the left button turns it around its target, the right one pans, the wheel zooms.</summary>
public sealed class MouseOrbit : Component
{
    private const float Damping = 0.7f;
    private const float SmallestOrthographicSize = 0.01f;

    public SceneObject Target = null!;

    /// <summary>Its right and forward directions steer panning.</summary>
    public SceneObject CameraVectors = null!;

    /// <summary>Panning is faster the farther the camera is from here.</summary>
    public Vector3 Center;

    public float Distance = 5f;
    public float XSpeed = 5f;
    public float YSpeed = 5f;
    public float YMinLimit = -360f;
    public float YMaxLimit = 360f;
    public float DistanceMin = 5f;
    public float DistanceMax = 60f;

    private Camera _camera = null!;
    private float _horizontalAngle;
    private float _verticalAngle;

    /// <summary>Whether the camera circles by itself. Setting it resets the view.</summary>
    public bool AutoOrbiting
    {
        get;
        set
        {
            Reset();
            field = value;
        }
    }

    /// <summary>The sum of all that <see cref="ZoomIn"/> was given. It does not move the camera.</summary>
    public float WheelAccumulator { get; private set; }

    // The speeds of turns that run by themselves are given for one frame in sixty.
    private static float Ticks => Time.Delta * 60f;

    private static bool TakesInput => ControllerPool.Instance.CameraController.ShouldOrbit && !HandleKit.IsDragging;

    private static bool IsButtonTaken =>
        ControllerPool.Instance is { ConstructionController.IsPlacingWall: true } or { UserInputController.IsClaimed: true };

    public static float ClampAngle(float angle, float min, float max)
    {
        angle += angle < -360f ? 360f : 0f;
        angle -= angle > 360f ? 360f : 0f;
        return Math.Clamp(angle, min, max);
    }

    /// <summary>Comes closer by a fraction of the distance, and places the camera on its orbit.</summary>
    public void Zoom(float amount)
    {
        Object.Rotation = Quaternion.Euler(_verticalAngle, _horizontalAngle, 0f);
        if (_camera.IsOrthographic)
        {
            _camera.OrthographicSize = MathF.Max(_camera.OrthographicSize * (1f - amount), SmallestOrthographicSize);
        }

        Distance = Math.Clamp(Distance * (1f - amount), DistanceMin, DistanceMax);
        Object.Position = Target.Position - Object.Forward * Distance;
    }

    public void ZoomIn(float amount) => WheelAccumulator += amount;

    public void RotateX(float degrees) => _horizontalAngle += degrees;

    public void RotateY(float degrees) => _verticalAngle += degrees;

    /// <summary>Circles until the routine is stopped.</summary>
    public IEnumerator<Wait> RotateContinuous(bool clockwise)
    {
        while (true)
        {
            RotateX(XSpeed * Damping * (clockwise ? 0.5f : -0.5f) * Ticks);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Faces an area from the front, and from far enough to see all of it.</summary>
    public void Frame(Bounds area)
    {
        const float Surroundings = 10f;
        (Target.Position, _horizontalAngle) = (area.Center with { Y = 0f }, 0f);
        Distance = MathF.Max(area.Size.X / _camera.Aspect, area.Size.Z) * 1.5f + Surroundings;
    }

    public void Reset()
    {
        (Object.Position, Object.Rotation) = (new Vector3(0f, 18f, -16f), Quaternion.Euler(30f, 0f, 0f));
        (Target.Position, Distance) = (Vector3.Zero, 37f);
    }

    protected override void Wake()
    {
        _camera = Object.Require<Camera>();
        Target ??= new SceneObject("Camera Focus").Spawn();
    }

    protected override void Start()
    {
        Vector3 angles = Object.Rotation.EulerAngles;
        (_horizontalAngle, _verticalAngle) = (angles.Y, angles.X);
        ControllerPool.Instance.TerrainController.OnRenderedAreaChanged += (_, center) => Target.Position = center;
    }

    protected override void Update()
    {
        if (!TakesInput)
        {
            return;
        }

        Target.Rotation = Object.Rotation;
        if (InputState.Current.IsButtonHeld(1))
        {
            Pan(MouseAxis(Axes.MouseX), MouseAxis(Axes.MouseY));
        }
    }

    protected override void LateUpdate()
    {
        InputState input = InputState.Current;
        bool isOverInterface = EventSystem.Current.IsPointerOverInterface;
        if (AutoOrbiting)
        {
            RotateX(XSpeed * 0.1f * Ticks);
        }
        else if (!TakesInput)
        {
            return;
        }
        else if (input.IsButtonHeld(0) && !isOverInterface && !IsButtonTaken)
        {
            RotateX(MouseAxis(Axes.MouseX) * Damping * XSpeed);
            RotateY(-MouseAxis(Axes.MouseY) * Damping * YSpeed);
        }

        _verticalAngle = ClampAngle(_verticalAngle, YMinLimit, YMaxLimit);

        // Over the interface the wheel scrolls lists.
        ControllerPool.Instance.CameraController.OnZoom(isOverInterface ? 0f : input.GetAxis(Axes.MouseScrollWheel) / 2f);
    }

    // The same move of the hand covers more pixels on a dense screen.
    private static float MouseAxis(string name) => InputState.Current.GetAxis(name) / Screen.Current.Density;

    private void Pan(float x, float y)
    {
        TerrainController terrain = ControllerPool.Instance.TerrainController;
        float speed = (Vector3.Distance(Object.Position, Center) - DistanceMin + 10f) / (DistanceMax - DistanceMin + 10f);
        Vector3 moved = Target.Position - (CameraVectors.Right * x + CameraVectors.Forward * y) * speed;
        Bounds area = Bounds.FromCenter(terrain.RenderedAreaCenter, terrain.RenderedAreaDimensions * 2f);
        Target.Position = area.ClosestPoint(moved) with { Y = Target.Position.Y };
    }
}
