/*
 * Holds a building's outline and the looks of its floor and ceiling, and puts those looks on the
 * two scene objects. A record fills only the outline, texture addresses and colour texts; the
 * objects are assigned from outside, and an update method must run afterwards to dress them. Each
 * update paints the colour, clears the old texture while storing the address, then requests the
 * new one, which arrives through the same Change method.
 */
namespace Vistoran.Core;

/// <summary>A group of joined rooms under one ceiling, on one floor.</summary>
public sealed class Building
{
    /// <summary>The outline of the floor, in order.</summary>
    public Vector3[] Room = [];

    public SceneObject? FloorObject;
    public SceneObject? CeilingObject;
    public SurfaceTexture FloorTexture = new();
    public SurfaceTexture CeilingTexture = new();
    public SurfaceColor FloorColor = new();
    public SurfaceColor CeilingColor = new();

    public Building()
    {
    }

    public Building(BuildingData data)
    {
        Room = [.. (data.Room ?? []).Select(SerializationUtils.StringToVector3)];
        (FloorTexture.Uri, FloorColor.StringValue) = (data.FloorTexture, data.FloorColor);
        (CeilingTexture.Uri, CeilingColor.StringValue) = (data.CeilingTexture, data.CeilingColor);
    }

    public Vector2[] Room2d => StructureController.Vector3ArrayToVector2Array(Room);

    /// <summary>Shows the floor's colour and texture. A floor without a texture takes the exhibition's.</summary>
    public void UpdateFloorTexture()
    {
        Paint(FloorObject, FloorColor);
        string? fallback = ControllerPool.Instance.MaterialController.FloorTexturePath;
        string? uri = string.IsNullOrEmpty(FloorTexture.Uri) && !string.IsNullOrEmpty(fallback) ? fallback : FloorTexture.Uri;
        // This also stores the address, so a floor that fell back on the exhibition's texture
        // keeps that address as its own from then on.
        ChangeFloorTexture(null, uri);
        MaterialController.RequestTexture(uri, () => FloorTexture.Uri, texture => ChangeFloorTexture(texture, uri));
    }

    public void UpdateCeilingTexture()
    {
        Paint(CeilingObject, CeilingColor);
        string? uri = CeilingTexture.Uri;
        ChangeCeilingTexture(null, uri);
        MaterialController.RequestTexture(uri, () => CeilingTexture.Uri, texture => ChangeCeilingTexture(texture, uri));
    }

    public void ChangeFloorTexture(Texture? texture, string? uri) => Cover(FloorObject, FloorTexture, texture, uri);

    public void ChangeCeilingTexture(Texture? texture, string? uri) => Cover(CeilingObject, CeilingTexture, texture, uri);

    private static void Paint(SceneObject? surface, SurfaceColor look)
    {
        // Text that cannot be read as a colour leaves both the stored colour and the material as
        // they were.
        if (Color.TryParseHtml(look.StringValue, out Color color))
        {
            look.Color = color;
            surface?.Require<Renderer>().Material.Color = color;
        }
    }

    private static void Cover(SceneObject? surface, SurfaceTexture look, Texture? texture, string? uri)
    {
        (look.Texture, look.Uri) = (texture, uri);
        // The look is already stored by now, even when the surface is missing or destroyed.
        if (surface is { IsAlive: true })
        {
            TextureUtils.SetTexture(surface, texture);
        }
    }
}
