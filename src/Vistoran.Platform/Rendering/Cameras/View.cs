namespace Vistoran.Platform.Rendering;

/// <summary>A place to look from, a lens, and what to show.</summary>
public readonly record struct View
{
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; }
    public bool IsOrthographic { get; init; }

    /// <summary>Half the height seen; in perspective, at distance 1.</summary>
    public float HalfHeight { get; init; }

    public float Aspect { get; init; }
    public float Near { get; init; }
    public float Far { get; init; }
    public LayerMask Layers { get; init; }
    public CameraBackground Background { get; init; }
    public Color BackgroundColor { get; init; }
    public Antialiasing Antialiasing { get; init; }
    public PostProcessProfile Profile { get; init; }

    /// <summary>For a view up through a level mirror, the mirror's height: nothing below it is seen.</summary>
    public float? MirrorHeight { get; init; }

    public bool IsPostProcessed => Antialiasing != Antialiasing.None || Profile != default;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Matrix4x4 WorldToView => Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Rotation.Inverted);

    /// <summary>From view space to a clip space whose three axes all run from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(1f / (HalfHeight * Aspect), 1f / HalfHeight, 1f);
            float depth = Far - Near;
            (matrix.M33, matrix.M43, matrix.M34, matrix.M44) = IsOrthographic
                ? (2f / depth, -(Far + Near) / depth, 0f, 1f)
                : ((Far + Near) / depth, -2f * Far * Near / depth, 1f, 0f);
            return matrix;
        }
    }

    /// <summary>What shows in a level mirror, upside down: turned that way, faces keep their winding.</summary>
    public View MirroredAt(float height) => this with
    {
        Position = Position with { Y = 2f * height - Position.Y },
        Rotation = new Quaternion(-Rotation.X, Rotation.Y, -Rotation.Z, Rotation.W),
        MirrorHeight = height,
        Antialiasing = Antialiasing.None,
        Profile = default,
    };

    /// <summary>The point at a distance ahead that shows at a place in the picture, which runs from -1 to 1.</summary>
    public Vector3 ToViewSpace(Vector2 place, float distance) =>
        new(place * new Vector2(Aspect, 1f) * (IsOrthographic ? HalfHeight : HalfHeight * distance), distance);
}
