/*
 * Adds boxes and round solids to the mesh being built, and returns the builder so that calls can
 * be chained. Both kinds of box get their six sides from AddBoxSides. Everything round is a
 * profile turned by AddLathe: a sphere is a capsule without a shaft, and capsules and cylinders
 * only work out their profile points.
 */
namespace Vistoran.Platform.Rendering;

public sealed partial class MeshBuilder
{
    // Two stretches of a lathe's profile that turn by less than about 35 degrees are shaded as one curve.
    private const float SmoothCosine = 0.82f;

    // The right and up directions of each side of a box, as seen from outside.
    private static readonly (Vector3 Right, Vector3 Up)[] BoxSides =
    [
        (Vector3.Right, Vector3.Up), (-Vector3.Right, Vector3.Up),
        (Vector3.Forward, Vector3.Up), (-Vector3.Forward, Vector3.Up),
        (Vector3.Right, Vector3.Forward), (Vector3.Right, -Vector3.Forward),
    ];

    /// <summary>A box; each side shows the whole texture.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size) => AddBoxSides(center, size * 0.5f, size * 0.5f);

    /// <summary>A box with its edges cut off, so that they catch the light.</summary>
    public MeshBuilder AddBevelledBox(Vector3 center, Vector3 size, float bevel)
    {
        // With size 1 and bevel 0.1, sides lie 0.5 from the centre but reach only 0.4 along their
        // own plane. The clamp keeps too large a bevel from turning them inside out.
        Vector3 outer = size * 0.5f, inner = Vector3.Max(outer - new Vector3(bevel), Vector3.Zero);
        AddBoxSides(center, outer, inner);
        for (int corner = 0; corner < 8; corner++)
        {
            // The three bits of the corner become signs: 5 gives (1, -1, 1). An odd number of
            // minus signs mirrors the corner, so two points swap places to keep the winding.
            var signs = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            bool isMirrored = signs.X * signs.Y * signs.Z < 0f;
            AddTriangle(OnSide(0, signs), OnSide(isMirrored ? 2 : 1, signs), OnSide(isMirrored ? 1 : 2, signs));
            for (int axis = 0; axis < 3; axis++)
            {
                // Each edge has one end on the positive side of its axis, so starting only there
                // makes each of the 12 once.
                if (signs[axis] > 0f)
                {
                    Vector3 far = signs.WithElement(axis, -1f);
                    (int a, int b) = isMirrored ? ((axis + 1) % 3, (axis + 2) % 3) : ((axis + 2) % 3, (axis + 1) % 3);
                    AddQuad(OnSide(a, signs), OnSide(b, signs), OnSide(b, far), OnSide(a, far));
                }
            }
        }

        return this;

        Vector3 OnSide(int axis, Vector3 signs) => center + inner.WithElement(axis, outer[axis]) * signs;
    }

    /// <summary>An upright, closed cylinder.</summary>
    public MeshBuilder AddCylinder(Vector3 center, float radius, float height, int segments = 32) => AddLathe(
        center, [new(0f, -height / 2f), new(radius, -height / 2f), new(radius, height / 2f), new(0f, height / 2f)], segments);

    public MeshBuilder AddSphere(Vector3 center, float radius, int segments = 32) => AddCapsule(center, radius, 0f, segments);

    /// <summary>An upright capsule; the height includes its ends.</summary>
    public MeshBuilder AddCapsule(Vector3 center, float radius, float height, int segments = 32)
    {
        // Three steps turn by 30 degrees each, which is still within the limit for smooth shading.
        int steps = Math.Max(segments / 4, 3);
        float shift = Math.Max(height / 2f - radius, 0f);
        var profile = new Vector2[2 * steps + 2];
        for (int i = 0; i <= steps; i++)
        {
            (float sin, float cos) = float.SinCosPi(0.5f * i / steps);
            profile[i] = new Vector2(sin * radius, -cos * radius - shift);
            profile[^(i + 1)] = profile[i] with { Y = -profile[i].Y };
        }

        // Without a shaft the two middle points coincide, and the stretch between them would have
        // no direction to take a normal from, so one is dropped.
        return AddLathe(center, shift > 0f ? profile : [.. profile[..steps], .. profile[(steps + 1)..]], segments);
    }

    /// <summary>
    /// Turns a profile of (radius, height) points, listed from bottom to top, about the upright through a point.
    /// </summary>
    public MeshBuilder AddLathe(Vector3 origin, ReadOnlySpan<Vector2> profile, int segments = 32)
    {
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            // Each stretch gets two rings of its own, so a sharp bend can carry a different normal
            // on either side.
            Vector2 normal = ProfileNormal(profile, i);
            int lower = AddRing(origin, profile, i, Smoothed(normal, ProfileNormal(profile, i - 1)), segments);
            int upper = AddRing(origin, profile, i + 1, Smoothed(normal, ProfileNormal(profile, i + 1)), segments);
            for (int s = 0; s < segments; s++)
            {
                // A ring of radius 0 is a single point, and a triangle with two corners on it
                // would have no area. A cylinder of 32 segments thus gets 32 + 64 + 32 triangles.
                if (profile[i + 1].X != 0f)
                {
                    AddTriangle(lower + s, upper + s, upper + s + 1);
                }

                if (profile[i].X != 0f)
                {
                    AddTriangle(lower + s, upper + s + 1, lower + s + 1);
                }
            }
        }

        return this;
    }

    /// <summary>
    /// Points outwards only if the profile runs from bottom to top: a rising wall gives (1, 0), a
    /// bottom cap drawn outwards (0, -1). Past either end it is zero, which Smoothed never blends
    /// in.
    /// </summary>
    private static Vector2 ProfileNormal(ReadOnlySpan<Vector2> profile, int stretch) =>
        stretch < 0 || stretch + 1 >= profile.Length
        ? Vector2.Zero
        : new Vector2(profile[stretch + 1].Y - profile[stretch].Y, profile[stretch].X - profile[stretch + 1].X).Normalized;

    private static Vector2 Smoothed(Vector2 normal, Vector2 neighbour) =>
        Vector2.Dot(normal, neighbour) > SmoothCosine ? (normal + neighbour).Normalized : normal;

    /// <summary>
    /// The last vertex repeats the first one's place with u = 1 instead of 0, so the texture closes
    /// at the seam. The v coordinate goes by the point's index, not its height.
    /// </summary>
    private int AddRing(Vector3 origin, ReadOnlySpan<Vector2> profile, int index, Vector2 normal, int segments)
    {
        int first = VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            (float sin, float cos) = float.SinCosPi(2f * s / segments);
            AddVertex(
                origin + new Vector3(cos * profile[index].X, profile[index].Y, sin * profile[index].X),
                new Vector3(cos * normal.X, normal.Y, sin * normal.X),
                new Vector2((float)s / segments, index / (profile.Length - 1f)));
        }

        return first;
    }

    private MeshBuilder AddBoxSides(Vector3 center, Vector3 outer, Vector3 inner)
    {
        foreach ((Vector3 right, Vector3 up) in BoxSides)
        {
            // The cross product points out of the side, and outer scales it to the distance from
            // the centre. The corners then run clockwise as seen from outside, from the lower
            // left.
            Vector3 middle = center + Vector3.Cross(up, right) * outer, x = right * inner, y = up * inner;
            AddQuad(middle - x - y, middle - x + y, middle + x + y, middle + x - y);
        }

        return this;
    }
}
