namespace Vistoran.Platform.Navigation;

/// <summary>A point on the mesh: where it is in plan, and the patch that tells its storey.</summary>
internal readonly record struct Place(Patch Patch, Vector2 Point)
{
    // Well below the width of the thinnest wall with its clearance, so that no stride lands on the far side.
    private const float Stride = 0.15f;

    public Vector3 Position => new(Point.X, Patch.HeightAt(Point), Point.Y);

    public static Vector2 InPlan(Vector3 position) => new(position.X, position.Z);

    /// <summary>Where a move toward a point ends when it slides along whatever is in its way.</summary>
    public Place SlidTo(Vector2 target)
    {
        if (Patch.Contains(target))
        {
            return this with { Point = target };
        }

        int strides = (int)(Vector2.Distance(Point, target) / Stride) + 1;
        Vector2 stride = (target - Point) / strides;
        Place place = this;
        for (int i = 0; i < strides; i++)
        {
            place = place.Stepped(place.Point + stride);
        }

        // Strides add up their rounding; a move that met nothing must end exactly where it was meant to.
        return Vector2.Distance(place.Point, target) < 0.001f ? place with { Point = target } : place;
    }

    private Place Stepped(Vector2 target)
    {
        var best = new Place(Patch, Patch.ClosestPoint(target));
        Approach(Patch, null, target, Vector2.Distance(Point, target) + 0.001f, depth: 4, ref best);
        return best;
    }

    // Patches are at least a cell deep, so a stride passes through only a few.
    private void Approach(Patch patch, Portal? entry, Vector2 target, float reach, int depth, ref Place best)
    {
        Approach(patch, patch.NorthPortals, entry, target, reach, depth, ref best);
        Approach(patch, patch.SouthPortals, entry, target, reach, depth, ref best);
    }

    private void Approach(Patch patch, Portal[] portals, Portal? entry, Vector2 target, float reach, int depth, ref Place best)
    {
        foreach (Portal portal in portals)
        {
            if (depth == 0 || best.Point == target || portal == entry || portal.DistanceTo(Point) > reach)
            {
                continue;
            }

            Patch next = portal.South == patch ? portal.North : portal.South;
            Vector2 closest = next.ClosestPoint(target);
            if (Vector2.DistanceSquared(closest, target) < Vector2.DistanceSquared(best.Point, target))
            {
                best = new Place(next, closest);
            }

            Approach(next, portal, target, reach, depth - 1, ref best);
        }
    }
}
