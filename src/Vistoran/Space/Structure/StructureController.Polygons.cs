namespace Vistoran.Space;

public sealed partial class StructureController
{
    private const float FloorLift = 0.001f;

    /// <summary>Floors and ceilings repeat their texture every two units.</summary>
    private const float RepeatsPerUnit = 0.5f;

    /// <returns>One entry for each outline; null for an empty one.</returns>
    public List<SceneObject?> AddPolygons(IEnumerable<Vector3[]> polyPaths, PolygonOptions options, string tag) =>
        [.. polyPaths.Select(path => CreatePolygonMesh(path, options, tag))];

    /// <summary>A level surface with a collider, on the layer that goes with its tag.</summary>
    public SceneObject? CreatePolygonMesh(Vector3[]? path, PolygonOptions options, string tag)
    {
        if (path is null or [])
        {
            return null;
        }

        Mesh mesh = PolygonMesh.Create(path, Vector3.Up, options.GenerateBothSide);
        if (!options.HasDynamicTexturing)
        {
            PolygonMesh.StretchTexture(mesh);
        }

        var renderer = new MeshRenderer(mesh, options.Material ?? new Material());
        renderer.Material.MainTextureScale = new Vector2(RepeatsPerUnit);
        float cornice = Pool.ContentController.GeneralSettings.HideWallTop ? 0f : ConstructionController.CorniceHeight;
        return new SceneObject(options.GenerateBothSide ? "polygon" : "Polygon")
        {
            Tag = tag,
            Layer = tag switch { Tags.Floor => Layers.Floor, Tags.Ceiling => Layers.Ceiling, _ => Layers.Default },
            LocalPosition = Vector3.Up * (options.Mode == PolygonGenerationMode.Ceiling ? WallHeight + cornice : FloorLift),
            Components = { renderer, new MeshCollider { Mesh = mesh } },
        }.Spawn();
    }
}
