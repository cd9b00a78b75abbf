namespace Vistoran.Space;

/// <summary>The part of space in which anything can be built. Further out a float cannot tell a wall's two sides apart.</summary>
public static class BuildingSite
{
    public const float Reach = 100_000f;

    public static bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point), new Vector3(Reach));

    /// <summary>Whether all points of a thing lie within reach; says so in the log when they do not.</summary>
    public static bool Admits(string thing, params ReadOnlySpan<Vector3> points)
    {
        foreach (Vector3 point in points)
        {
            if (!Contains(point))
            {
                Log.Warning($"The {thing} at {point.ToText()} is too far out to be built.");
                return false;
            }
        }

        return true;
    }
}
