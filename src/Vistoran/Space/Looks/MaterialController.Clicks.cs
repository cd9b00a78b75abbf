/*
 * Carries out a click of the running paint or texture tool on the surface under the pointer.
 * PaintClicked and TextureClicked receive the kind of surface hovered over and pick a handler,
 * which casts into the scene again to find the wall, door, building or room itself. For these the
 * old texture path is read from the model and passed to Remember, and then the update methods
 * change model and screen. The order matters, because those methods overwrite what Remember has to
 * save.
 */
namespace Vistoran.Space;

// What a click with a tool does. The surface's look goes into the undo history first.
public sealed partial class MaterialController
{
    private static Camera Camera => Pool.CameraController.GetCurrentCamera();

    private static SceneObject? Clicked
    {
        get
        {
            RaycastUtils.GetObjectClicked(Camera, out SceneObject? clicked);
            return clicked;
        }
    }

    /// <summary>
    /// The old colour and texture come from the live material, but the path has to be passed in,
    /// since a material holds the loaded texture and not where it came from. With no surface there
    /// is no material, and nothing is recorded.
    /// </summary>
    private static void Remember(TextureAction action, DesignAction change, SceneObject? surface, string? texturePath)
    {
        if (MaterialOf(surface) is { } look)
        {
            (action.PreviousColor, action.PreviousColorString) = (look.Color, look.Color.ToRGBString());
            (action.PreviousTexture, action.PreviousTexturePath) = (look.MainTexture, texturePath);
            action.DesignActionType = change;
            Pool.ActionController.NewTexturingAction(action);
        }
    }

    private static void PaintCornice(Color color)
    {
        if (Clicked is { } cornice && Structure.Rooms.Find(room => room.WallCornice == cornice) is { } room)
        {
            var action = new TextureActionRoom { Room = room.Points, RoomPart = ObjectType.WallCornice };
            Remember(action, DesignAction.Paint, cornice, texturePath: null);
            room.WallCorniceColor = color.ToRGBString();
            room.UpdateCorniceColor();
        }
    }

    // A path of null paints. Any other textures, and then the colour is white, so that the texture shows as it is.
    private static DesignAction ChangeFor(string? path) => path is null ? DesignAction.Paint : DesignAction.Texture;

    private void PaintComponent(Color color)
    {
        // The hit object must itself be a component's body; a hit on an ordinary wall or floor
        // changes nothing.
        if (RaycastUtils.RaycastToLayers(Camera, out RaycastHit hit, Layers.Floor, Layers.Wall)
            && Pool.TemplateController.TemplateComponents.Find(part => part.Body == hit.Object) is { } component)
        {
            UpdateTemplateComponentColor(component, color);
        }
    }

    /// <summary>
    /// An active template comes before the target: a click on a wall then looks for a template
    /// component and leaves the wall alone.
    /// </summary>
    private void PaintClicked(ObjectType target, Color color)
    {
        if (Pool.TemplateController.HasActiveTemplate)
        {
            PaintComponent(color);
        }
        else if (target == ObjectType.WallCornice)
        {
            PaintCornice(color);
        }
        else
        {
            ChangeClicked(target, color, texture: null, path: null);
        }
    }

    /// <summary>
    /// Removing a texture also comes through here, with a null texture and an empty path. Empty is
    /// not null, so it counts as texturing and clears the surface instead of merely painting it.
    /// </summary>
    private void TextureClicked(ObjectType target, Texture? texture, string path)
    {
        if (target == ObjectType.Ground)
        {
            // Read before ChangeGroundTexture overwrites the setting, or undo would get the new
            // path.
            string? previous = Pool.ContentController.GeneralSettings.GroundTexture;
            Remember(new TextureActionRoom(), DesignAction.Texture, Structure.Ground, previous);
            ChangeGroundTexture(texture, path);
        }
        else
        {
            ChangeClicked(target, Color.White, texture, path);
        }
    }

    private void ChangeClicked(ObjectType target, Color color, Texture? texture, string? path)
    {
        switch (target)
        {
            case ObjectType.Wall:
                ChangeWallAppearance(color, texture, path);
                break;
            case ObjectType.Entrance:
                ChangeDoorAppearence(color, path);
                break;
            case ObjectType.Floor or ObjectType.Ceiling:
                ChangeBuildingAppearance(target, color, texture, path);
                break;
        }
    }

    private void ChangeWallAppearance(Color color, Texture? texture, string? path)
    {
        WallSide side = RaycastUtils.GetWallSideClicked(Camera, Structure, out Wall? wall);
        if (wall is null)
        {
            return;
        }

        string? previous = side == WallSide.Front ? wall.TextureFront : wall.TextureBack;
        Remember(new TextureActionWall { Wall = wall, WallSide = side }, ChangeFor(path), wall.GetSide(side), previous);
        UpdateWallSideColor(wall, side, color);
        if (path is not null)
        {
            UpdateWallSideTexture(wall, side, texture, path);
        }
    }

    private void ChangeDoorAppearence(Color color, string? path)
    {
        WallSide side = RaycastUtils.GetWallSideClicked(Camera, Structure, out _);
        // The click lands on a part of the hall, while a door knows its topmost object, hence the
        // climb to the parent. No side is refused, because UpdateHallSide would store the colour
        // as the back's yet paint both sides.
        if (side != WallSide.None && HelperFunctions.GetTopParent(Clicked) is { } hall
            && Structure.Doors.Find(door => door.Body == hall) is { } door)
        {
            var action = new TextureActionDoor { Door = door, DoorSide = side };
            Remember(action, ChangeFor(path), door.GetWall(side), door.GetHallTexture(side));
            UpdateHallSide(door, side, color, path);
        }
    }

    private void ChangeBuildingAppearance(ObjectType part, Color color, Texture? texture, string? path)
    {
        bool isFloor = part == ObjectType.Floor;
        SceneObject? surface = Clicked;
        Building? building = Structure.Buildings.Find(other => (isFloor ? other.FloorObject : other.CeilingObject) == surface);
        // A click on nothing gives a null surface, which would match a building whose floor or
        // ceiling object is null, so finding a building is not enough.
        if (surface is null || building is null)
        {
            return;
        }

        // UpdateBuildingTexture replaces the whole texture object, so the old address is taken out
        // first.
        string? previous = (isFloor ? building.FloorTexture : building.CeilingTexture).Uri;
        Remember(new TextureActionRoom { Room = building.Room, RoomPart = part }, ChangeFor(path), surface, previous);
        UpdateBuildingColor(building, part, color);
        if (path is not null)
        {
            UpdateBuildingTexture(building, part, texture, path);
        }
    }
}
