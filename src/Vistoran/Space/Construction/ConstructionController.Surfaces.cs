/*
 * Builds the flat parts of an interior: floor and ceiling slabs from a building's outline, and the
 * separately placed surfaces, which are exits or floor pieces. AddFloor and AddCeiling share
 * AddSlab and then apply the building's stored look. A slab that is not to be seen is still built,
 * with only its renderers off, so its colliders keep working.
 */
namespace Vistoran.Space;

public sealed partial class ConstructionController
{
    public void AddFloor(Building room, bool visible)
    {
        room.FloorObject = AddSlab(room, PolygonGenerationMode.Floor, Pool.MaterialController.FloorMaterial, Tags.Floor, visible);

        // Saving rebuilds the floors, which must not cover the grid of an author who is drawing.
        room.FloorObject?.IsActive = !AreWallsTransparent;
        room.UpdateFloorTexture();
    }

    public void AddCeiling(Building room, bool visible)
    {
        room.CeilingObject = AddSlab(room, PolygonGenerationMode.Ceiling, Pool.MaterialController.Ceiling, Tags.Ceiling, visible);
        room.UpdateCeilingTexture();
    }

    /// <summary>Stops drawing a subtree. Its colliders stay.</summary>
    public static void HideObject(SceneObject root) =>
        root.GetAllInChildren<MeshRenderer>(includeInactive: true).ForEach(renderer => renderer.IsEnabled = false);

    /// <summary>Lets ceilings stop the pointer in first person only. Hosts pass a flag, but the view decides.</summary>
    public void ToggleCeilingCollider(bool _)
    {
        foreach (Building building in Structure.Buildings)
        {
            building.CeilingObject?.Get<MeshCollider>()?.IsEnabled = Pool.CameraController.IsFirstPerson;
        }
    }

    public void AddSurfaces(IEnumerable<SurfaceProperties> surfaces)
    {
        foreach (SurfaceProperties surface in surfaces)
        {
            // The old body goes before the site check, so a repeated call leaves no duplicate, and
            // a refused surface ends up with no body.
            surface.Body?.Destroy();
            bool canBeBuilt = BuildingSite.Admits("surface", surface.Position, surface.Position + new Vector3(surface.Size, 0f));
            surface.Body = !canBeBuilt ? null : surface.IsExit ? CreateExit(surface) : CreateFloorPiece(surface);
        }
    }

    private static SceneObject? AddSlab(
        Building building, PolygonGenerationMode mode, Material material, string tag, bool visible)
    {
        var options = new PolygonOptions
        {
            Mode = mode,
            HasDynamicTexturing = true,
            GenerateBothSide = true,
            Material = material,
        };
        // One outline goes in, so the first entry is its slab; it may be null, which callers must
        // allow for.
        SceneObject? slab = Structure.AddPolygons([building.Room], options, tag)[0];
        if (slab is not null && !visible)
        {
            HideObject(slab);
        }

        return slab;
    }

    private static SceneObject CreateExit(SurfaceProperties surface)
    {
        // An exit without a texture is placed at the null vector instead of its own position.
        Vector3 position = string.IsNullOrEmpty(surface.TexturePath) ? Constants.NullVector : surface.Position;
        SceneObject body = Structure.Window.Instantiate(position, Quaternion.Identity);
        body.LocalScale = new Vector3(surface.Size, 0f);
        return body;
    }

    private static SceneObject CreateFloorPiece(SurfaceProperties surface)
    {
        SceneObject body = Structure.TwoSidedQuad.Instantiate(surface.Position, Quaternion.Identity);
        // The size's second component becomes depth: 2 by 3 gives a scale of 2, 0.001, 3, a thin
        // piece lying flat.
        body.LocalScale = new Vector3(surface.Size.X, 0.001f, surface.Size.Y);
        // The path is also passed as a callback, which reads the surface's path at the time it is
        // called, not the one held now.
        MaterialController.ShowTexture(surface.TexturePath, () => surface.TexturePath, () => body);
        return body;
    }
}
