/*
 * Follows the platform under the exhibition as it is deleted from, swapped, shown by step and put
 * back to the default. One test walks through it all in order, as each stage starts from the
 * terrain that the last one left. The counter shows that the walkable area is baked again, and Run
 * gives that baking time to happen.
 */
namespace Vistoran.Tests.Space;

public sealed class TerrainTests
{
    [Fact]
    public void PlatformsAreSwappedShownByStepAndBakedAgain()
    {
        using var app = TestApp.Editing(TestDocument.OneRoom(), ExhibitionStep.Preview);
        TerrainController terrain = app.Pool.TerrainController;
        StructureController structure = app.Pool.StructureController;
        int bakes = 0;
        terrain.Object.Require<NavigationSurface>().Baked += () => bakes++;

        SceneObject first = terrain.ActiveTerrain!;
        app.Pool.ContentController.DeleteExhibition();
        app.Run(0.5f);
        // Deleting the exhibition keeps the platform itself but still has to bake anew.
        Assert.Same(first, terrain.ActiveTerrain);
        Assert.NotEqual(0, bakes);

        // A template's platform, all of it on the sky's layer, which no area counts.
        var platform = new SceneObject("Platform") { Children = { OnSkyLayer("Ground"), OnSkyLayer("Grid") } }.Spawn();
        // Set beforehand to show that changing the platform clears the old ground texture.
        app.Pool.ContentController.GeneralSettings.GroundTexture = "grass.png";
        bakes = 0;
        terrain.ChangePlatform(platform);
        app.Run(0.5f);
        Assert.False(first.IsAlive);
        Assert.NotEqual(0, bakes);
        Assert.Equal("", app.Pool.ContentController.GeneralSettings.GroundTexture);
        Assert.Equal((true, false), (structure.Ground!.IsActive, structure.Grid!.IsActive));
        Assert.Equal(Vector3.Zero, terrain.GetRenderableArea(out Vector3 center));
        Assert.Equal(Vector3.Zero, center);

        // Preview shows the ground and Construction the grid, never both.
        app.EnterStep(ExhibitionStep.Construction);
        Assert.Equal((false, true), (structure.Ground.IsActive, structure.Grid.IsActive));

        terrain.LoadDefault();
        SceneObject fresh = terrain.ActiveTerrain!;
        Assert.False(platform.IsAlive);
        Assert.NotSame(first, fresh);
        // The fresh platform has to take on the current step at once, without another step change.
        Assert.Equal((false, true), (structure.Ground!.IsActive, structure.Grid!.IsActive));
        terrain.LoadDefault();
        // When the default is already in place, loading it again keeps the same object.
        Assert.Same(fresh, terrain.ActiveTerrain);
    }

    private static SceneObject OnSkyLayer(string name) => new(name)
    {
        Layer = Layers.Skybox,
        Components = { new MeshRenderer { Mesh = Primitives.Cube, SharedMaterial = new Material(Shader.Unlit) } },
    };
}
