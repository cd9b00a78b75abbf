/*
 * Creates the controllers for construction, materials, structure and terrain, publishes most of
 * them in the pool, and hands them the templates they work with. One SpaceMaterials serves the
 * whole call, so walls, halls and controllers are given the same material instances. Wire returns
 * just the objects that the caller has to place at the root of the scene.
 */
namespace Vistoran.Composition;

/// <summary>Wires the controllers of the building and its surroundings into the exhibition scene.</summary>
public static class SpaceComposition
{
    /// <summary>What visitors stand on or bump into. Walls are on the last two while they are being drawn and cut.</summary>
    private static readonly LayerMask Solid = LayerMask.Of(
        Layers.Ground, Layers.Floor, Layers.Wall, Layers.WallDisplay, Layers.Entrance, Layers.DisplayCase,
        Layers.Default, Layers.IgnoreRaycast);

    /// <returns>The further root objects of the scene.</returns>
    public static IEnumerable<SceneObject> Wire(ControllerPool pool, SceneObject controllers)
    {
        var materials = new SpaceMaterials();
        pool.ActionController = controllers.Add(new ActionController());
        // The drawing preview and the refused state are materials of their own; the preview's is
        // also given to the DoorPreview marker below.
        pool.ConstructionController = controllers.Add(new ConstructionController
        {
            GridSize = PlatformTemplates.Size,
            GuideMaterial = materials.Guide,
            DoorPreviewMaterial = materials.DoorPreview,
            RefusedDoorMaterial = materials.RefusedDoor,
        });
        pool.MaterialController = controllers.Add(new MaterialController
        {
            FloorMaterial = materials.Floor,
            Ceiling = materials.Ceiling,
            CeilingInner = materials.Cornice,
            WallEdgeMaterial = materials.WallTop,
            SampleInteriorTexture = AppSettings.Current.SampleInteriorTexture,
            SampleExteriorTexture = AppSettings.Current.SampleExteriorTexture,
        });
        // The markers among these are returned as scene roots at the end. The wall, surface and
        // hall templates are not, and are reachable from here through the controller alone.
        StructureController structure = pool.StructureController = controllers.Add(new StructureController
        {
            StartPoint = MarkerTemplates.WallEnd("StartPoint"),
            EndPoint = MarkerTemplates.WallEnd("EndPoint"),
            DoorPreview = MarkerTemplates.DoorPreview(materials.DoorPreview),
            EntranceIndicator = MarkerTemplates.EntranceIndicator(),
            WallTemplate = WallTemplates.Wall(materials),
            WallBaseboard = WallTemplates.Baseboard(materials),
            TwoSidedQuad = SurfaceTemplates.TwoSidedQuad(),
            Window = SurfaceTemplates.Window(),
            Entrance = HallTemplates.Entrance(materials),
            EntranceThin = HallTemplates.EntranceThin(materials),
        });
        // The platform brings the landscape along as its child; the sky is a separate material.
        pool.TerrainController = controllers.Add(new TerrainController
        {
            DefaultPlatform = PlatformTemplates.Platform(),
            DefaultSkybox = Landscape.Sky(),
        });
        // Two surfaces share the Solid mask: this one sits on the controllers' object, the other
        // beside NavMeshController on an object of its own. A layer added to Solid reaches both.
        controllers.Add(new NavigationSurface { Layers = Solid });
        var navigation = new SceneObject("NavMesh")
        {
            Components = { new NavigationSurface { Layers = Solid }, new NavMeshController() },
        };
        return [structure.StartPoint, structure.EndPoint, structure.DoorPreview, structure.EntranceIndicator, navigation];
    }
}
