/*
 * Turns an obstacle into triangles for the bake. Two unit prisms are built once and shared, and
 * Collect hands on the matching one with ToWorld, which gives it its size and place.
 */
namespace Vistoran.Platform.Navigation;

/// <summary>An obstacle as the bake sees it: a body of unit size, and where it stands.</summary>
internal readonly record struct Carving(ObstacleShape Shape, Matrix4x4 ToWorld)
{
    private static readonly (Vector3[] Positions, int[] Indices) Box = Prism(4), Round = Prism(12);

    public void Collect(int solid, List<Triangle> into)
    {
        (Vector3[] positions, int[] indices) = Shape == ObstacleShape.Box ? Box : Round;
        Triangle.Collect(positions, indices, ToWorld, solid, bears: false, into);
    }

    private static (Vector3[], int[]) Prism(int sides)
    {
        var positions = new Vector3[sides * 2];
        var indices = new List<int>();
        // Half a unit reaches the middle of a side, not a corner: four sides give 0.707 and
        // corners at ±0.5, and twelve enclose the circle instead of cutting into it.
        float radius = 0.5f / MathF.Cos(MathF.PI / sides);
        for (int side = 0; side < sides; side++)
        {
            (float sin, float cos) = MathF.SinCos((side + 0.5f) * MathF.Tau / sides);
            int low = side * 2, next = (low + 2) % positions.Length;
            positions[low] = new Vector3(cos * radius, -0.5f, sin * radius);
            positions[low + 1] = positions[low] with { Y = 0.5f };
            indices.AddRange(low, low + 1, next + 1, low, next + 1, next);
            // Both caps fan out from the first corner, so the first and last sides add triangles
            // without area.
            indices.AddRange(0, low, next, 1, next + 1, low + 1);
        }

        return (positions, [.. indices]);
    }
}
