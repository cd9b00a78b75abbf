namespace Vistoran.Space;

/// <summary>The parts of a wall's body, which is a unit cube stretched to size: x across, z along, the front at +x.</summary>
public static class WallShapes
{
    public const string BaseboardName = "Baseboard";

    private const float SideDepth = 0.002f;

    /// <summary>The top face of a wall with square ends.</summary>
    public static Mesh Top { get; } = CreateTop(0f, 0f).Freeze();

    /// <summary>A dormant unit quad facing -z. The pointer meets it exactly where it is seen.</summary>
    public static SceneObject Side(Material material) => new("Side")
    {
        Components =
        {
            new MeshRenderer(Primitives.Quad, material),
            new BoxCollider { Center = new Vector3(0f, 0f, SideDepth / 2f), Size = new Vector3(1f, 1f, SideDepth) },
        },
    };

    /// <summary>A lintel is seen from below, and its ends are covered by the walls it rests on.</summary>
    public static void ShapeAsLintel(SceneObject body)
    {
        body.Find("Sides/Secondary/Bottom")?.IsActive = true;
        ShowEnds(body, start: false, end: false);
    }

    public static void ShowEnds(SceneObject body, bool start, bool end)
    {
        body.Find("Sides/Secondary/Left")?.Get<Renderer>()?.IsEnabled = start;
        body.Find("Sides/Secondary/Right")?.Get<Renderer>()?.IsEnabled = end;
    }

    /// <summary>Slants the ends of the top and the baseboard to follow a front side that grew by these lengths.</summary>
    public static void MitreTrim(SceneObject body, float atStart, float atEnd)
    {
        Vector3 size = body.LocalScale;
        bool isSquare = atStart == 0f && atEnd == 0f;
        body.Find("Sides/Top")?.Get<MeshRenderer>()?.Mesh = isSquare ? Top : CreateTop(atStart / size.Z, atEnd / size.Z);
        if (!isSquare && body.Find(BaseboardName) is { } baseboard)
        {
            // The board is thicker than the wall, so its mitre is longer; it gives up its overhang for it.
            Vector3 share = baseboard.LocalScale;
            float perUnit = share.X / (share.Z * size.Z), flush = 0.5f / share.Z;
            float startReach = atStart == 0f ? 0.5f : flush, endReach = atEnd == 0f ? 0.5f : flush;
            baseboard.Get<MeshRenderer>()?.Mesh =
                Slant(Primitives.Cube.Copy(), startReach, atStart * perUnit, endReach, atEnd * perUnit);
        }
    }

    private static Mesh CreateTop(float startSlant, float endSlant)
    {
        Mesh top = new MeshBuilder()
            .AddQuad(new Vector3(-0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, -0.5f))
            .Build("Wall top");
        return Slant(top, 0.5f, startSlant, 0.5f, endSlant);
    }

    private static Mesh Slant(Mesh mesh, float startReach, float startSlant, float endReach, float endSlant)
    {
        mesh.Positions = Array.ConvertAll(mesh.Positions, corner => corner with
        {
            Z = corner.Z < 0f ? -startReach - 2f * corner.X * startSlant : endReach + 2f * corner.X * endSlant,
        });
        return mesh;
    }
}
