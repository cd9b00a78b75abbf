namespace Vistoran.Platform.Navigation;

/// <summary>
/// Fifth stage: the runs' ends follow a slanting wall in stairs, which would catch whoever slides along it. Each such
/// side is replaced by a few straight lines.
/// </summary>
internal static class Smoothing
{
    // Cells by which a line may stray from the stairs: just enough for a straight wall to become one line.
    private const float Tolerance = 0.99f;

    // A stretch of so many cells is a wall that really runs along the grid, and is kept exactly.
    private const float Straight = 6f;

    public static void Apply(List<Run> runs)
    {
        foreach (bool isWest in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (Run run in runs)
            {
                if (Follow(run, isWest, northward: false) is null)
                {
                    List<Run> side = [];
                    for (Run? next = run; next is not null; next = Follow(next, isWest, northward: true))
                    {
                        side.Add(next);
                    }

                    Assign(side, Simplify(Stairs(side, isWest), isWest), isWest);
                }
            }
        }
    }

    // The run in the next row that ends on the same wall.
    private static Run? Follow(Run run, bool isWest, bool northward)
    {
        Index outermost = isWest ? 0 : ^1;
        Run? next = (northward ? run.North : run.South) is { Count: > 0 } ahead ? ahead[outermost] : null;
        return next is not null && (northward ? next.South : next.North)[outermost] == run ? next : null;
    }

    private static List<Vector2> Stairs(List<Run> side, bool isWest)
    {
        List<Vector2> points = [];
        foreach (Run run in side)
        {
            int x = isWest ? run.West : run.East;
            if (points.Count > 0 && points[^1].X == x)
            {
                points[^1] = new Vector2(x, run.Row + 1);
            }
            else
            {
                points.AddRange(new Vector2(x, run.Row), new Vector2(x, run.Row + 1));
            }
        }

        return points;
    }

    // Lines go through the corners that jut into the floor, so they take from it rather than lead into the wall.
    private static List<Vector2> Simplify(List<Vector2> stairs, bool isWest)
    {
        List<Vector2> kept = [stairs[0]], stretch = [stairs[0]];
        for (int i = 1; i < stairs.Count - 1; i++)
        {
            Vector2 point = stairs[i];
            float before = Vector2.Distance(stairs[i - 1], point), after = Vector2.Distance(point, stairs[i + 1]);
            float otherX = stairs[i % 2 == 1 ? i + 1 : i - 1].X;
            bool juts = point.X > otherX == isWest;
            if (juts || MathF.Min(before, after) > 1f)
            {
                stretch.Add(point);
                if (MathF.Max(before, after) >= Straight)
                {
                    Polyline.Thin(stretch, 0, stretch.Count - 1, Tolerance, i => kept.Add(stretch[i]));
                    stretch = [point];
                }
            }
        }

        stretch.Add(stairs[^1]);
        Polyline.Thin(stretch, 0, stretch.Count - 1, Tolerance, i => kept.Add(stretch[i]));
        return kept;
    }

    private static void Assign(List<Run> side, List<Vector2> line, bool isWest)
    {
        for (int i = 1; i < line.Count; i++)
        {
            Vector2 from = line[i - 1], along = line[i] - from;
            for (int step = 0; step < along.Y; step++)
            {
                Run run = side[(int)from.Y - side[0].Row + step];
                Vector2 edge = new Vector2(from.X) + new Vector2(step, step + 1) * along.X / along.Y;
                (run.WestEdge, run.EastEdge) = isWest ? (edge, run.EastEdge) : (run.WestEdge, edge);
                run.EndsAtBend |= step + 1 == along.Y;
            }
        }
    }
}
