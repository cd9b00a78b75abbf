/*
 * Turns a list of world points into one mesh, with a separate eight-sided tube for each pair of
 * neighbours. Setting points or width only raises a stale flag and marks the renderer changed; the
 * vertices are worked out when Geometry is next read. The same mesh object is rewritten in place
 * each time.
 */
namespace Vistoran.Platform.Rendering;

/// <summary>An unlit line through points. It is a thin tube, so it is equally wide for every camera.</summary>
public sealed class LineRenderer : Renderer
{
    private const int Sides = 8;

    private readonly Mesh _mesh = new() { Name = "Line" };
    private bool _isStale = true;

    /// <summary>The points. To move one, use <see cref="SetPosition"/> or assign them again.</summary>
    public Vector3[] Positions
    {
        get;
        set
        {
            (field, _isStale) = (value, true);
            MarkChanged();
        }
    } = [];

    public float Width { get; set => _isStale |= Change(ref field, value); } = 0.1f;

    /// <summary>
    /// The points are in world space already, so moving the object leaves the line where it is.
    /// </summary>
    protected internal override Matrix4x4 Placement => Matrix4x4.Identity;

    protected internal override Mesh Geometry
    {
        get
        {
            if (_isStale)
            {
                _isStale = false;
                Shape();
            }

            return _mesh;
        }
    }

    /// <summary>
    /// The |= runs Change even when the flag is already up, so the point is stored either way.
    /// </summary>
    public void SetPosition(int index, Vector3 position) => _isStale |= Change(ref Positions[index], position);

    protected override Material CreateDefaultMaterial() => new(Shader.Unlit);

    // Each stretch is a ring at either end and a tip beyond each, which closes it and fills the joints.
    private static IEnumerable<int> Connect(int stretch)
    {
        // A stretch owns 18 vertices: 8 around its start, 8 around its end, then two tips. Stretch
        // 1 begins at 18 and has its tips at 34 and 35.
        int first = stretch * (2 * Sides + 2), tip = first + 2 * Sides;
        return Enumerable.Range(0, Sides).SelectMany(side =>
        {
            (int a, int b) = (first + side, first + (side + 1) % Sides);
            return (int[])[a, b, b + Sides, a, b + Sides, a + Sides, tip, b, a, tip + 1, a + Sides, b + Sides];
        });
    }

    private void Shape()
    {
        int stretches = Math.Max(Positions.Length - 1, 0), count = stretches * (2 * Sides + 2);
        // Indices depend only on the number of stretches, so moving points keeps them. Fewer than
        // two points give an empty mesh.
        if (_mesh.Positions.Length != count)
        {
            _mesh.Positions = new Vector3[count];
            _mesh.Indices = [.. Enumerable.Range(0, stretches).SelectMany(Connect)];
        }

        for (int i = 0; i < stretches; i++)
        {
            Span<Vector3> vertices = _mesh.Positions.AsSpan(i * (2 * Sides + 2));
            Quaternion along = Quaternion.Looking(Positions[i + 1] - Positions[i]);
            for (int side = 0; side < Sides; side++)
            {
                (float sin, float cos) = float.SinCosPi(2f * side / Sides);
                Vector3 outward = along * new Vector3(cos, sin, 0f) * (Width / 2f);
                (vertices[side], vertices[side + Sides]) = (Positions[i] + outward, Positions[i + 1] + outward);
            }

            Vector3 tip = along * Vector3.Forward * (Width / 2f);
            (vertices[2 * Sides], vertices[2 * Sides + 1]) = (Positions[i] - tip, Positions[i + 1] + tip);
        }

        _mesh.MarkChanged();
    }
}
