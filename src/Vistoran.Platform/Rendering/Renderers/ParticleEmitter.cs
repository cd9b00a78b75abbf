/*
 * Keeps a ring of 48 particles and rewrites their quads in every late update. Emit first drops new
 * particles along the way the object has moved, overwriting the oldest. Each quad is then turned
 * with the main camera and shrunk and faded by its remaining life.
 */
namespace Vistoran.Platform.Rendering;

/// <summary>Leaves sparks along the way that its object moves. They stay where they fell, face the camera, and dwindle.</summary>
public sealed class ParticleEmitter : Renderer
{
    // Few enough for the mesh to be batched.
    private const int Capacity = 48;
    private const float LifeSeconds = 1f;

    private static readonly Vector2[] Corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly (Vector3 Position, double End)[] _particles = new (Vector3, double)[Capacity];
    /// <summary>
    /// Four vertices and six indices for each particle: index 7 is 7 / 6 * 4 + QuadIndices[1] = 5.
    /// </summary>
    private readonly Mesh _mesh = new()
    {
        Name = "Particles",
        Positions = new Vector3[Capacity * 4],
        Colors = new Color[Capacity * 4],
        Uvs = [.. Enumerable.Range(0, Capacity * 4).Select(i => Corners[i % 4])],
        Indices = [.. Enumerable.Range(0, Capacity * 6).Select(i => i / 6 * 4 + QuadIndices[i % 6])],
    };

    private Vector3? _lastDrop;
    private int _next;

    /// <summary>The way between two particles.</summary>
    public float Spacing { get; set; } = 0.15f;

    public float Size { get; set; } = 0.15f;

    /// <summary>Particles keep this colour all their life. The material must use vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    protected internal override Mesh Geometry => _mesh;

    protected internal override Matrix4x4 Placement => Matrix4x4.Identity;

    protected override void LateUpdate()
    {
        Emit();
        Quaternion facing = Camera.Main?.Object.Rotation ?? Quaternion.Identity;
        for (int i = 0; i < Capacity; i++)
        {
            float life = Scalar.Clamp01((float)(_particles[i].End - Time.Now) / LifeSeconds);
            // A spent or unused slot collapses to a point on the object, so it does not stretch
            // the mesh towards a far place.
            Vector3 centre = life > 0f ? _particles[i].Position : Object.Position;
            for (int corner = 0; corner < 4; corner++)
            {
                // The root makes the area, not the side, follow life: with a quarter left, a quad
                // is half as wide.
                var offset = new Vector3((Corners[corner] - new Vector2(0.5f)) * Size * MathF.Sqrt(life), 0f);
                _mesh.Positions[i * 4 + corner] = centre + facing * offset;
                _mesh.Colors[i * 4 + corner] = Color with { A = Color.A * Scalar.Clamp01(life * 3f) };
            }
        }

        _mesh.MarkChanged();
        MarkChanged();
    }

    private void Emit()
    {
        Vector3 here = Object.Position, drop = _lastDrop ?? here;
        // A move of 0.4 at a spacing of 0.15 drops particles at 0.15 and 0.3, and the last 0.1
        // counts towards the next update. One call fills the ring once at most; the way left over
        // is caught up later.
        for (int count = 0; count < Capacity && Vector3.Distance(drop, here) >= Spacing; count++)
        {
            drop = drop.MovedTowards(here, Spacing);
            _particles[_next] = (drop, Time.Now + LifeSeconds);
            _next = (_next + 1) % Capacity;
        }

        _lastDrop = drop;
    }
}
