namespace Vistoran.Space;

public sealed partial class StructureController
{
    /// <summary>How much thicker and longer than its wall a baseboard is.</summary>
    private const float BaseboardSurplus = 0.02f;

    /// <summary>
    /// Builds and registers a wall; null when it has no length or lies out of reach. Without an id it gets a new one.
    /// </summary>
    public Wall? CreateWall(string? id, Vector3 start, Vector3 end, float wallHeight)
    {
        if (start.TextEquals(end) || !BuildingSite.Admits("wall", start, end))
        {
            return null;
        }

        SceneObject body = CreateWallBody(start, end, start.Y + wallHeight / 2f, wallHeight);
        var wall = new Wall(start, end, body.Rotation, body, Pool.MaterialController.DefaultWallColor);
        Pool.ConstructionController.RegisterWall(wall, id);
        return wall;
    }

    /// <summary>Gives a wall cut from, or joined to, another that wall's colours and textures, which would otherwise be lost.</summary>
    private static void ContinueLook(Wall? piece, Wall original)
    {
        if (piece is not null)
        {
            piece.ContinueLookOf(original);
            Pool.MaterialController.UpdateWallMaterial(piece, Pool.ConstructionController.AreWallsTransparent);
        }
    }

    /// <summary>Brings deleted walls back as they were.</summary>
    public List<Wall> CreateWalls(IEnumerable<Wall> walls)
    {
        List<Wall> made = [];
        foreach (Wall old in walls.ToList())
        {
            if (CreateWall(old.WallId, old.StartPoint, old.EndPoint, BuildHeight(old.Height)) is { } wall)
            {
                wall.Height = old.Height;
                wall.CopyLook(old);
                Pool.MaterialController.UpdateWallMaterial(wall, Pool.ConstructionController.AreWallsTransparent);
                made.Add(wall);
            }
        }

        return made;
    }

    /// <summary>Puts the two markers at a wall's ends and stretches its body between them.</summary>
    public void ShapeWallBody(SceneObject body, Vector3 start, Vector3 end, float centerHeight, float height)
    {
        (StartPoint.Position, EndPoint.Position) = (start, end);
        StartPoint.LookAt(end);
        EndPoint.LookAt(start);
        (body.Position, body.Rotation) = (start with { Y = centerHeight } + (end - start) / 2f, StartPoint.Rotation);
        body.LocalScale = new Vector3(WallTemplate.LocalScale.X, height, Vector3.Distance(start, end));
    }

    public void AddWallBaseboard(SceneObject wallBody, float height)
    {
        SceneObject baseboard = WallBaseboard.Instantiate(wallBody.Position with { Y = height / 2f }, wallBody.Rotation);
        Vector3 size = wallBody.LocalScale;
        baseboard.LocalScale = new Vector3(size.X + BaseboardSurplus, height, size.Z + BaseboardSurplus);
        baseboard.SetParent(wallBody);
    }

    /// <summary>Shifts the edges of the part of its texture that a quad shows.</summary>
    public static void AdjustQuadUVs(SceneObject quad, float offsetTop, float offsetBottom, float offsetLeft, float offsetRight)
    {
        (float top, float right) = (1f + offsetTop, 1f + offsetRight);
        SetQuadUVs(quad, [new(offsetLeft, offsetBottom), new(right, offsetBottom), new(offsetLeft, top), new(right, top)]);
    }

    /// <summary>Turns a quad's texture upside down.</summary>
    public static void MirrorCubeUVs(SceneObject quad) =>
        SetQuadUVs(quad, [Vector2.UnitY, Vector2.One, Vector2.Zero, Vector2.UnitX]);

    private static void SetQuadUVs(SceneObject quad, Vector2[] uvs)
    {
        MeshRenderer renderer = quad.Require<MeshRenderer>();
        Mesh own = (renderer.Mesh ?? Primitives.Quad).Copy();
        own.Uvs = uvs;
        renderer.Mesh = own;
    }

    private SceneObject CreateWallBody(Vector3 start, Vector3 end, float centerHeight, float height)
    {
        SceneObject body = WallTemplate.Copy();
        ShapeWallBody(body, start, end, centerHeight, height);
        return body.Spawn();
    }
}
