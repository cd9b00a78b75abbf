using Vistoran.Platform.Input;
using Vistoran.Platform.Rendering;

namespace Vistoran.Platform.Handles;

/// <summary>
/// One piece of a handle that can be taken hold of. It is modelled along y in units of the handle's size, and picked by
/// the distance on screen to a line through it, so that a thin piece is as easy to hit as a thick one.
/// </summary>
internal sealed class HandlePart
{
    private static readonly Color[] AxisColors = [Color.FromRgb(0xE5484D), Color.FromRgb(0x46B95A), Color.FromRgb(0x3E7BFA)];
    private static readonly Color Neutral = Color.FromRgb(0x9A9AA2), Lit = Color.FromRgb(0xFFC933);

    private readonly Vector3[] _spine;
    private readonly float _thickness;
    private readonly Material _material = new(Shader.Unlit)
    {
        DrawsOverEverything = true,
        Transparency = Transparency.Blended,
        IsDoubleSided = true,
    };

    /// <param name="thickness">How far the piece reaches from its spine, in interface units.</param>
    private HandlePart(HandleId id, MeshBuilder shape, float thickness, params Vector3[] spine)
    {
        (Id, _thickness, _spine) = (id, thickness, spine);
        Object = new SceneObject($"{id.Shape} {id.Axis}")
        {
            // Turns y to the part's axis, and x and z to the positive directions of the other two.
            LocalRotation = Quaternion.AroundAxis(Vector3.One, (id.Axis - 1) * 120f),
            Components = { new MeshRenderer(shape.Build(), _material) },
        };
        IsLit = false;
    }

    public HandleId Id { get; }
    public SceneObject Object { get; }
    public bool IsVisible { get; set; } = true;

    /// <summary>The part's axis in the world.</summary>
    public Vector3 Direction => Object.Up;

    public bool IsLit
    {
        set => _material.Color = (value ? Lit : Id.Shape == HandleShape.Center ? Neutral : AxisColors[Id.Axis]) with
        {
            A = Id.Shape == HandleShape.Plane ? 0.6f : 1f,
        };
    }

    public static HandlePart Slider(int axis) => new(
        new HandleId(HandleShape.Slider, axis),
        new MeshBuilder().AddCylinder(Vector3.Up * 0.45f, 0.016f, 0.8f, 8),
        1.5f,
        Vector3.Up * 0.2f,
        Vector3.Up * 0.85f);

    public static HandlePart Arrow(int axis) => new(
        new HandleId(HandleShape.Cap, axis),
        new MeshBuilder().AddLathe(Vector3.Up * 0.82f, [new(0f, 0f), new(0.07f, 0f), new(0f, 0.24f)], 16),
        5f,
        Vector3.Up * 0.92f);

    public static HandlePart Knob(HandleId id, float offset) =>
        new(id, new MeshBuilder().AddBox(Vector3.Up * offset, new Vector3(0.13f)), 6f, Vector3.Up * offset);

    public static HandlePart Plane(int axis) => new(
        new HandleId(HandleShape.Plane, axis),
        new MeshBuilder().AddQuad(new Vector3(0.2f, 0f, 0.2f), new(0.2f, 0f, 0.44f), new(0.44f, 0f, 0.44f), new(0.44f, 0f, 0.2f)),
        6f,
        new Vector3(0.32f, 0f, 0.32f));

    public static HandlePart Ring(int axis)
    {
        const int Segments = 64;
        const float Radius = 0.9f;
        return new HandlePart(
            new HandleId(HandleShape.Ring, axis),
            new MeshBuilder().AddLathe(
                Vector3.Zero, [.. Circle(8).Select(point => point * 0.016f + new Vector2(Radius, 0f))], Segments),
            1.5f,
            [.. Circle(Segments).Select(point => new Vector3(point.X, 0f, point.Y) * Radius)]);
    }

    /// <summary>
    /// How far the pointer is from the part's edge in interface units, and the point of its spine nearest to it.
    /// </summary>
    public (float Distance, Vector3 Nearest) Measure(Camera camera)
    {
        var pointer = new Vector3(InputState.Current.PointerPosition, 0f);
        (float Distance, Vector3 Nearest) best = (float.PositiveInfinity, default);
        for (int i = 0; i < _spine.Length; i++)
        {
            Vector3 from = Object.ToWorldPoint(_spine[i]), to = Object.ToWorldPoint(_spine[Math.Min(i + 1, _spine.Length - 1)]);
            Vector3 shownFrom = camera.WorldToScreenPoint(from), shownTo = camera.WorldToScreenPoint(to);
            Vector3 nearest = Physics.Capsule.OnSegment(shownFrom with { Z = 0f }, shownTo with { Z = 0f }, pointer);
            float distance = Vector3.Distance(nearest, pointer) / Screen.Current.Density - _thickness;
            best = shownFrom.Z > 0f && shownTo.Z > 0f && distance < best.Distance ? (distance, from) : best;
        }

        return best;
    }

    /// <summary>
    /// Hides a part that is seen end-on or edge-on: the smallest move of the pointer would fling the selection away.
    /// </summary>
    public void Face(Vector3 sight)
    {
        float alignment = MathF.Abs(Vector3.Dot(sight, Direction));
        Object.IsActive = IsVisible && Id.Shape switch
        {
            HandleShape.Plane => alignment > 0.15f,
            HandleShape.Ring or HandleShape.Center => true,
            _ => alignment < 0.985f,
        };
    }

    private static IEnumerable<Vector2> Circle(int segments) => Enumerable.Range(0, segments + 1)
        .Select(step => MathF.SinCos(MathF.Tau * step / segments))
        .Select(angle => new Vector2(angle.Cos, angle.Sin));
}
