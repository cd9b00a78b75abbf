namespace Vistoran.Platform.Rendering;

public enum CameraBackground
{
    Sky,
    Color,

    /// <summary>What earlier cameras drew stays, and everything this one shows is drawn over it.</summary>
    Keep,
}

/// <summary>Shows the scene along its object's forward axis. Screen points are pixels from the bottom left.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first running camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => RenderWorld.Current.MainCamera;

    /// <summary>Degrees, from bottom to top.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height that an orthographic camera shows.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    public LayerMask CullingMask { get; set; } = LayerMask.All;
    public CameraBackground Background { get; set; }
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Cameras of greater depth draw later.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the screen or target that is drawn to, in fractions of it.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Where the camera draws instead of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The least seconds between two drawings of the target.</summary>
    public float RedrawInterval { get; set; }

    public bool IsStereo => Target is null && RenderWorld.Current.EyeSeparation is not null;

    /// <summary>In stereo, screen points are those of the left eye's image, as seen from between the eyes.</summary>
    public Rect PixelRect
    {
        get
        {
            if (IsStereo)
            {
                return EyeImages.Left;
            }

            Vector2 size = Target is null ? Screen.Current.Size : new Vector2(Target.Width, Target.Height);
            return Rect.Between(Vector2.Round(Viewport.Min * size), Vector2.Round(Viewport.Max * size));
        }
    }

    /// <summary>Width over height.</summary>
    public float Aspect => Math.Max(PixelRect.Width, 1f) / Math.Max(PixelRect.Height, 1f);

    /// <summary>What the camera sees now, as a value.</summary>
    public View View => new()
    {
        Position = Object.Position,
        Rotation = Object.Rotation,
        IsOrthographic = IsOrthographic,
        HalfHeight = IsOrthographic ? OrthographicSize : MathF.Tan(FieldOfView * 0.5f * Scalar.DegreesToRadians),
        Aspect = Aspect,
        Near = NearClip,
        Far = FarClip,
        Layers = CullingMask,
        Background = Background,
        BackgroundColor = BackgroundColor,
        Antialiasing = PostProcessing?.Antialiasing ?? Antialiasing.None,
        Profile = PostProcessing?.Profile ?? default,
    };

    internal PostProcessLayer? PostProcessing { get; set; }

    /// <summary>What one eye sees in stereo. The two look in parallel.</summary>
    public View EyeView(bool isRight) => View with
    {
        Position = Object.Position + Object.Right * (RenderWorld.Current.EyeSeparation ?? 0f) * (isRight ? 0.5f : -0.5f),
    };

    /// <summary>The ray through a screen point, from the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay((point - PixelRect.Min) / PixelRect.Size);

    /// <summary>The ray through a point given in fractions of the camera's picture.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        View view = View;
        Vector2 centred = point * 2f - Vector2.One;
        Vector3 direction = view.Rotation * (IsOrthographic ? Vector3.Forward : view.ToViewSpace(centred, 1f));
        return new Ray(view.Position + view.Rotation * view.ToViewSpace(centred, NearClip), direction);
    }

    /// <summary>The point that shows at x and y on the screen and lies z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point) => Object.Position
        + Object.Rotation * View.ToViewSpace((point.AsVector2() - PixelRect.Center) / PixelRect.Size * 2f, point.Z);

    /// <summary>Where a point shows on the screen; z is its distance in front of the camera, negative behind it.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        Vector3 fraction = WorldToViewportPoint(point);
        return new Vector3(PixelRect.Min + fraction.AsVector2() * PixelRect.Size, fraction.Z);
    }

    /// <summary>Like <see cref="WorldToScreenPoint"/>, in fractions of the camera's picture.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        Vector3 local = Object.Rotation.Inverted * (point - Object.Position);
        Vector2 corner = View.ToViewSpace(Vector2.One, local.Z == 0f ? Vectors.Tolerance : local.Z).AsVector2();
        return new Vector3((local.AsVector2() / corner + Vector2.One) * 0.5f, local.Z);
    }

    /// <summary>Draws what the camera sees, running or not, without the screen interface. Null without a window.</summary>
    public PixelTexture? Capture(int width, int height) =>
        Engine.Current.Find<IGraphics>()?.Capture(View with { Aspect = (float)width / height }, width, height);

    /// <summary>The upright square views from here toward +x, -x, +y, -y, +z and -z. Null without a window.</summary>
    public PixelTexture[]? CaptureCubeMap(int size)
    {
        if (Engine.Current.Find<IGraphics>() is not { } graphics)
        {
            return null;
        }

        View square = View with { IsOrthographic = false, HalfHeight = 1f, Aspect = 1f, Profile = default };
        (float Pitch, float Yaw)[] faces = [(0f, 90f), (0f, 270f), (270f, 0f), (90f, 0f), (0f, 0f), (0f, 180f)];
        return Array.ConvertAll(
            faces, face => graphics.Capture(square with { Rotation = Quaternion.Euler(face.Pitch, face.Yaw, 0f) }, size, size));
    }

    protected override void OnEnabled() => RenderWorld.Current.Cameras.Add(this);

    protected override void OnDisabled() => RenderWorld.Current.Cameras.Remove(this);
}
