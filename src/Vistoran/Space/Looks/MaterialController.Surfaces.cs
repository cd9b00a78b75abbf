namespace Vistoran.Space;

// Each change goes into the model and onto the screen together, so that a reload shows the same.
public sealed partial class MaterialController
{
    /// <param name="part">The floor or the ceiling.</param>
    public void UpdateBuildingColor(Building building, ObjectType part, Color color)
    {
        // A new look, because buildings that were one share theirs.
        bool isFloor = part == ObjectType.Floor;
        var look = new SurfaceColor { Color = color, StringValue = color.ToRGBString() };
        (isFloor ? ref building.FloorColor : ref building.CeilingColor) = look;
        TextureUtils.SetColor(isFloor ? building.FloorObject : building.CeilingObject, color);
    }

    /// <param name="texture">Null to have it fetched from the path.</param>
    public void UpdateBuildingTexture(Building building, ObjectType part, Texture? texture, string? path)
    {
        string? missing = Missing(texture, path);
        if (part == ObjectType.Floor)
        {
            // Each floor has taken the exhibition's texture as its own by now. Left set, it would return to a bare floor.
            FloorTexturePath = null;
            building.FloorTexture = new SurfaceTexture();
            building.ChangeFloorTexture(texture, path);
            RequestTexture(missing, () => building.FloorTexture.Uri, late => building.ChangeFloorTexture(late, path));
        }
        else
        {
            building.CeilingTexture = new SurfaceTexture();
            building.ChangeCeilingTexture(texture, path);
            RequestTexture(missing, () => building.CeilingTexture.Uri, late => building.ChangeCeilingTexture(late, path));
        }
    }

    /// <summary>Without a path, the ground is as a new exhibition has it.</summary>
    public void ChangeGroundTexture(Texture? texture, string? path)
    {
        Pool.ContentController.GeneralSettings.GroundTexture = path;
        Texture? plain = Pool.TerrainController.DefaultPlatform.Child("Ground").Require<Renderer>().SharedMaterial.MainTexture;
        TextureUtils.SetTexture(Structure.Ground, texture ?? plain);
        ShowTexture(Missing(texture, path), () => Pool.ContentController.GeneralSettings.GroundTexture, () => Structure.Ground);
    }

    public void UpdateTemplateComponentColor(TemplateComponent component, Color color)
    {
        component.Tint = color;
        component.ApplyColor();
        Pool.MainController.NotifyPortalOnChange();
    }

    private static string? Missing(Texture? texture, string? path) => texture is null ? path : null;
}
