namespace Vistoran.Space;

public sealed partial class StructureController
{
    /// <summary>Outer sides run a little past each other, so no crack opens at the corner.</summary>
    private const float MitreOverlap = 0.002f;

    /// <summary>Every pair in a joint is compared, and with this many walls no mitre shows any more.</summary>
    private const int MostInJoint = 16;

    /// <summary>Cuts every wall's sides to length, so that they meet their neighbours' in clean corners.</summary>
    public void AdjustWallSideLengths() => ContentController.BuildAtOnce(WallSideLengthPieces());

    /// <summary>The same a wall at a time, for an import that spreads its work over frames.</summary>
    public IEnumerable<object?> WallSideLengthPieces()
    {
        Wall[] walls = [.. WallList];
        ILookup<string, Wall> wallsAt = walls
            .SelectMany(wall => wall.GetEndPoint(), (wall, end) => (wall, end))
            .ToLookup(pair => pair.end.ToText(), pair => pair.wall);
        foreach (Wall wall in walls)
        {
            List<Wall> neighbours =
                [.. wallsAt[wall.StartPoint.ToText()].Take(MostInJoint).Union(wallsAt[wall.EndPoint.ToText()].Take(MostInJoint))];
            AdjustSides(wall, GetWallConnections(wall, neighbours).ToLookup(joint => joint.FirstWallConnectionPoint));
            yield return null;
        }

        Pool.TerrainController.BakeMesh();
    }

    /// <summary>How far a side's end moves when its wall meets another at an angle in degrees.</summary>
    public float DistanceToMove(float angle) =>
        angle == 0f ? 0f : Pool.ConstructionController.WallThickness / 2f / MathF.Tan(angle / 2f * Scalar.DegreesToRadians);

    /// <summary>An upright quad on the ground between two points of the floor plan.</summary>
    public static SceneObject CreateWallSide(Vector2 p1, Vector2 p2, float height, Quaternion rotation, Material material)
    {
        Vector2 center = (p1 + p2) / 2f;
        SceneObject side = WallShapes.Side(material);
        side.LocalPosition = new Vector3(center.X, height / 2f, center.Y);
        side.LocalRotation = rotation;
        side.LocalScale = new Vector3(Vector2.Distance(p1, p2), height, 1f);
        return side.Spawn();
    }

    private static SceneObject ReplaceSide(SceneObject old, Vector2 start, Vector2 end, float height)
    {
        SceneObject side = CreateWallSide(start, end, height, old.Rotation, old.Require<Renderer>().Material);
        (side.Name, side.Tag, side.Layer, side.IsActive) = (old.Name, old.Tag, old.Layer, old.IsActive);
        side.SetParent(old.Parent);
        old.Destroy();
        return side;
    }

    private static Vector2 Extend(Vector2 corner, Vector2 opposite, float extension) =>
        corner.MovedTowards(opposite, extension > 0f ? -extension - MitreOverlap : -extension);

    private void AdjustSides(Wall wall, ILookup<WallPoint, WallConnection> joints)
    {
        if (wall is not { Body: { } body, Front: { } front, Back: { } back })
        {
            return;
        }

        (Vector2 s1, Vector2 e1, Vector2 s2, Vector2 e2) = (wall.S1, wall.E1, wall.S2, wall.E2);
        List<WallConnection> startJoints = [.. joints[WallPoint.Start]], endJoints = [.. joints[WallPoint.End]];
        float atStart = FrontExtension(s1, startJoints), atEnd = FrontExtension(e1, endJoints);
        float height = BuildHeight(wall.Height);
        wall.Front = ReplaceSide(front, Extend(s1, e1, atStart), Extend(e1, s1, atEnd), height);
        wall.Back = ReplaceSide(back, Extend(s2, e2, -atStart), Extend(e2, s2, -atEnd), height);
        WallShapes.MitreTrim(body, atStart, atEnd);
        WallShapes.ShowEnds(body, !IsEndBuried(startJoints, height), !IsEndBuried(endJoints, height));
    }

    /// <summary>How much longer the front side gets at one end, and the back side shorter; 0 leaves the end square.</summary>
    private float FrontExtension(Vector2 frontCorner, List<WallConnection> joints)
    {
        if (joints.Sum(joint => joint.Angle ?? 0f) >= 180f
            || joints.MaxBy(joint => joint.Angle ?? 0f) is not { Angle: { } angle } widest)
        {
            return 0f;
        }

        return DistanceToMove(angle) * (Math3d.IsPointInPolygon(frontCorner, widest.SecondWall.WallBasePolygon) ? -1f : 1f);
    }

    // An end face inside a joint is never seen, but its edge would sparkle along the seam.
    private bool IsEndBuried(List<WallConnection> joints, float height) =>
        joints.TrueForAll(joint => BuildHeight(joint.SecondWall.Height) >= height)
        && (joints is [{ Angle: > 1f }] || joints.Exists(joint => joint.Angle > 179f)
            || (joints is [var first, var second] && first.SecondWall.AngleWith(second.SecondWall) > 179f));
}
