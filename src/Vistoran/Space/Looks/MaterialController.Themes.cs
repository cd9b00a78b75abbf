/*
 * Dresses walls, halls, ceilings, floors, cornices and the ground in one theme, whether read from
 * JSON, handed over or built from the sample textures. ApplyTheme passes each material to a method
 * that first stores its colour and texture address in the model and then has the surface shown
 * from there. Walls and doors have two sides, so a point on each side is tested against the
 * building outlines to choose the interior or exterior material. Nothing here is recorded for
 * undo.
 */
using ThemeMaterial = Vistoran.Core.MaterialProperties;

namespace Vistoran.Space;

public sealed partial class MaterialController
{
    /// <summary>The textures of <see cref="TestWallTheme"/>.</summary>
    public string? SampleInteriorTexture;
    public string? SampleExteriorTexture;

    public void ApplyColorTheme(string json) => ApplyColorTheme(Json.Read<ColorThemeData>(json));

    /// <summary>Dresses the whole building. What the theme leaves out becomes plain.</summary>
    public void ApplyColorTheme(ColorThemeData theme)
    {
        ApplyTheme(theme);
        Pool.MainController.NotifyPortalOnChange();
    }

    /// <summary>
    /// Goes straight to ApplyTheme, so unlike ApplyColorTheme it does not notify the portal.
    /// </summary>
    public void TestWallTheme()
    {
        var pale = new ThemeMaterial { ColorString = "#BBBBBB", TextureUrl = SampleInteriorTexture };
        var dark = new ThemeMaterial { ColorString = "#333333", TextureUrl = SampleExteriorTexture };
        ApplyTheme(new ColorThemeData
        {
            InteriorWallMaterial = pale,
            CeilingMaterial = pale,
            WallCorniceMaterial = pale,
            GroundMaterial = pale,
            ExteriorWallMaterial = dark,
            FloorMaterial = dark,
        });
    }

    private static void ApplyThemeCeilingAndFloors(ThemeMaterial ceiling, ThemeMaterial floor)
    {
        foreach (Building building in Structure.Buildings)
        {
            // New objects for each building, because buildings may share theirs and a later change
            // to one must not reach another.
            building.CeilingColor = new SurfaceColor { StringValue = ceiling.ColorString };
            building.CeilingTexture = new SurfaceTexture { Uri = ceiling.TextureUrl };
            building.FloorColor = new SurfaceColor { StringValue = floor.ColorString };
            building.FloorTexture = new SurfaceTexture { Uri = floor.TextureUrl };
            building.UpdateCeilingTexture();
            building.UpdateFloorTexture();
        }
    }

    private static void ApplyThemeWallCornice(ThemeMaterial material)
    {
        foreach (Room room in Structure.Rooms)
        {
            room.WallCorniceColor = material.ColorString;
            room.UpdateCorniceColor();
        }
    }

    private static void ApplyThemeGround(ThemeMaterial material)
    {
        // Stored before the request, because a texture that arrives is dropped unless its path
        // still equals this setting.
        Pool.ContentController.GeneralSettings.GroundTexture = material.TextureUrl;
        ShowTexture(material.TextureUrl, () => Pool.ContentController.GeneralSettings.GroundTexture, () => Structure.Ground);
    }

    private void ApplyTheme(ColorThemeData theme)
    {
        // A material the theme lacks is replaced by an empty one, so the methods called here need
        // no null checks.
        ApplyThemeWalls(theme.InteriorWallMaterial ?? new(), theme.ExteriorWallMaterial ?? new());
        ApplyThemeCeilingAndFloors(theme.CeilingMaterial ?? new(), theme.FloorMaterial ?? new());
        ApplyThemeWallCornice(theme.WallCorniceMaterial ?? new());
        ApplyThemeGround(theme.GroundMaterial ?? new());
    }

    private void ApplyThemeWalls(ThemeMaterial interior, ThemeMaterial exterior)
    {
        List<Vector2[]> outlines = Structure.Buildings.ConvertAll(building => building.Room2d);
        foreach (Wall wall in Structure.WallList)
        {
            // One point on each side of the wall's line decides its material. An outer wall with a
            // room in front gets interior there and exterior behind; a wall between two rooms gets
            // interior on both sides.
            wall.To2DLine().GetPerpendicularPoints(out Vector2 front, out Vector2 back);
            ApplyThemeSides(wall, At(front), At(back));
        }

        foreach (Door door in Structure.Doors)
        {
            if (door is { IsEntrance: true, Body: { } hall })
            {
                // The front lies against the hall's forward direction. For a hall at z = 4 facing
                // along z, the front is tested at 3.5 and the back at 4.5.
                Vector3 step = hall.Forward * 0.5f;
                ThemeMaterial front = At((hall.Position - step).ToVector2()), back = At((hall.Position + step).ToVector2());
                (door.HallColorFront, door.HallTextureFront) = (front.ColorString, front.TextureUrl);
                (door.HallColorBack, door.HallTextureBack) = (back.ColorString, back.TextureUrl);
                UpdateDoorMaterial(door, isTransparent: false);
            }
            else if (door.TopPart is { } lintel)
            {
                // The lintel runs against its door, so its front is behind the door's line.
                door.To2DLine().GetPerpendicularPoints(out Vector2 ahead, out Vector2 behind);
                ApplyThemeSides(lintel, At(behind), At(ahead));
            }
        }

        // Inside means within the outline of at least one building; without buildings, both sides
        // of a wall count as exterior.
        ThemeMaterial At(Vector2 point) =>
            outlines.Exists(outline => Math3d.IsPointInPolygon(point, outline)) ? interior : exterior;
    }

    /// <summary>
    /// The fields are set first because UpdateWallMaterial reads them. It also writes the colours
    /// back, so a text that cannot be read ends up stored as the default wall colour.
    /// </summary>
    private void ApplyThemeSides(Wall wall, ThemeMaterial front, ThemeMaterial back)
    {
        (wall.ColorFront, wall.TextureFront) = (front.ColorString, front.TextureUrl);
        (wall.ColorBack, wall.TextureBack) = (back.ColorString, back.TextureUrl);
        UpdateWallMaterial(wall, isTransparent: false);
    }
}
