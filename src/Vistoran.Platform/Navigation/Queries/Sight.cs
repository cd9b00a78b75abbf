namespace Vistoran.Platform.Navigation;

/// <summary>Finds what can be walked to in a straight line, by narrowing a wedge of view from portal to portal.</summary>
internal sealed class Sight
{
    // Units by which a line may cut a corner, so that rounding never hides what lies exactly along a wall.
    private const float Slack = 0.001f;

    private Wedge[] _wedges = new Wedge[64];

    /// <summary>Every look adds the corners that it saw.</summary>
    public List<Corner> Corners { get; } = [];

    /// <summary>Replaces <see cref="Corners"/> by all those seen from a place, unless it sees the target first.</summary>
    public bool LookAround(Place eye, Place target)
    {
        Corners.Clear();

        // An eye exactly on a portal's line would see that portal edge on.
        eye = eye with { Point = eye.Patch.Inside(eye.Point, Slack) };
        return eye.Patch == target.Patch || Look(eye, northward: true, target) || Look(eye, northward: false, target);
    }

    /// <summary>Looks to one side, and says whether the target, if there is one, came into view.</summary>
    public bool Look(Place eye, bool northward, Place target)
    {
        _wedges[0] = new Wedge(eye.Patch, float.NegativeInfinity, float.PositiveInfinity);
        for (int count = 1; count > 0;)
        {
            Wedge wedge = _wedges[--count];
            if (wedge.Patch == target.Patch)
            {
                float slope = (target.Point.X - eye.Point.X) / MathF.Abs(target.Point.Y - eye.Point.Y);
                if (wedge.West <= slope && slope <= wedge.East)
                {
                    return true;
                }
            }

            foreach (Portal portal in northward ? wedge.Patch.NorthPortals : wedge.Patch.SouthPortals)
            {
                float perDepth = 1f / MathF.Abs(portal.Z - eye.Point.Y);
                float west = (portal.West - eye.Point.X) * perDepth, east = (portal.East - eye.Point.X) * perDepth;
                Notice(portal.WestCorner, wedge.West <= west && west <= wedge.East);
                Notice(portal.EastCorner, wedge.West <= east && east <= wedge.East);
                west = float.MaxNative(wedge.West, west - Slack * perDepth);
                east = float.MinNative(wedge.East, east + Slack * perDepth);
                if (west <= east)
                {
                    if (count == _wedges.Length)
                    {
                        Array.Resize(ref _wedges, count * 2);
                    }

                    _wedges[count++] = new Wedge(northward ? portal.North : portal.South, west, east);
                }
            }
        }

        return false;
    }

    private void Notice(Corner? corner, bool isInView)
    {
        if (isInView && corner is not null)
        {
            Corners.Add(corner);
        }
    }

    // Its two sides are given as x gained per unit of z travelled.
    private readonly record struct Wedge(Patch Patch, float West, float East);
}
