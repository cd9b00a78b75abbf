/*
 * Takes back one change of colour, texture or tiling. UndoLook pops the latest record, and
 * RevertLook passes it on by its type and by the surface it names. The handlers look up the wall,
 * door, building or room among those in the structure now, and write the previous look to what
 * they find. A record whose surface has no match any more is used up without any change.
 */
namespace Vistoran.Core;

// Every step change builds the surfaces anew, so they are found again by where they stand.
public sealed partial class ActionController
{
    private static MaterialController Materials => Pool.MaterialController;

    private static void RevertLook(TextureAction action)
    {
        // There is no default case: a wall or door record whose side is None, for example, matches
        // nothing and is dropped silently.
        switch (action)
        {
            case TextureActionWall { WallSide: not WallSide.None } ofWall:
                RevertWall(ofWall);
                break;
            case TextureActionDoor { DoorSide: not WallSide.None } ofDoor:
                RevertHall(ofDoor);
                break;
            // A null outline stands for the ground, for which only texture changes are taken back.
            case TextureActionRoom { Room: null, DesignActionType: DesignAction.Texture }:
                Materials.ChangeGroundTexture(action.PreviousTexture, action.PreviousTexturePath);
                break;
            case TextureActionRoom { Room: { } outline, RoomPart: ObjectType.Floor or ObjectType.Ceiling } ofRoom:
                RevertBuilding(ofRoom, outline);
                break;
            case TextureActionRoom { Room: { } outline, RoomPart: ObjectType.WallCornice }
                when Structure.Rooms.Find(room => Math3d.ArraysEqual(room.Points, outline)) is { } room:
                room.WallCorniceColor = action.PreviousColorString;
                room.UpdateCorniceColor();
                break;
        }
    }

    private static void RevertWall(TextureActionWall action)
    {
        // The parts above doors are searched along with the walls, so their looks can be undone
        // too. OfType leaves out doors that have no such part.
        IEnumerable<Wall> walls = Structure.WallList.Concat(Structure.Doors.Select(door => door.TopPart).OfType<Wall>());
        if (walls.FirstOrDefault(action.Wall.IsEqual) is not { } wall)
        {
            return;
        }

        // A wall that was drawn again the other way round has its sides swapped.
        WallSide side = wall.StartPoint.TextEquals(action.Wall.StartPoint) ? action.WallSide
            : action.WallSide == WallSide.Front ? WallSide.Back : WallSide.Front;
        switch (action.DesignActionType)
        {
            case DesignAction.Tiling:
                // The side worked out above is used here, not the recorded one, so a wall recorded
                // on its front but since drawn from the other end gets its back restored.
                SetTiling(wall, side, wall.GetSide(side), action.PreviousTiling);
                break;
            case DesignAction.Texture:
                Materials.UpdateWallSideTexture(wall, side, action.PreviousTexture, action.PreviousTexturePath);
                // A texture record restores the colour as well, after the texture; a paint record
                // restores the colour alone.
                Materials.UpdateWallSideColor(wall, side, action.PreviousColor);
                break;
            case DesignAction.Paint:
                Materials.UpdateWallSideColor(wall, side, action.PreviousColor);
                break;
        }
    }

    private static void RevertHall(TextureActionDoor action)
    {
        // Only an entrance that has a top part qualifies; for other doors the record has no
        // effect.
        if (Structure.Doors.Find(action.Door.IsEqual) is not { IsEntrance: true, TopPart: { } lintel } door)
        {
            return;
        }

        switch (action.DesignActionType)
        {
            case DesignAction.Tiling:
                // The tiling value is kept on the lintel, while the surface that shows it is the
                // door's own wall on that side.
                SetTiling(lintel, action.DoorSide, door.GetWall(action.DoorSide), action.PreviousTiling);
                break;
            case DesignAction.Texture:
                // A missing path is replaced so that it is not null, since the paint case below
                // passes null to the same method.
                Materials.UpdateHallSide(door, action.DoorSide, action.PreviousColor, action.PreviousTexturePath ?? "");
                break;
            case DesignAction.Paint:
                Materials.UpdateHallSide(door, action.DoorSide, action.PreviousColor, path: null);
                break;
        }
    }

    private static void RevertBuilding(TextureActionRoom action, Vector3[] outline)
    {
        if (Structure.Buildings.Find(building => Math3d.ArraysEqual(building.Room, outline)) is not { } building)
        {
            return;
        }

        if (action.DesignActionType == DesignAction.Texture)
        {
            Materials.UpdateBuildingTexture(building, action.RoomPart, action.PreviousTexture, action.PreviousTexturePath);
        }

        // Runs for each kind of design action, so undoing a texture also brings back the colour
        // that went with it, set after the texture.
        Materials.UpdateBuildingColor(building, action.RoomPart, action.PreviousColor);
    }

    /// <summary>
    /// Stores the tiling on the wall and shows it on the surface. The ref picks the field to write:
    /// Front goes to TilingFront, any other side to TilingBack. The stored value is set even when
    /// the surface is null.
    /// </summary>
    private static void SetTiling(Wall keeper, WallSide side, SceneObject? surface, Vector2 tiling)
    {
        (side == WallSide.Front ? ref keeper.TilingFront : ref keeper.TilingBack) = tiling;
        surface?.Require<Renderer>().Material.MainTextureScale = tiling;
    }

    private void UndoLook()
    {
        // UndoLatest takes the record off the stack before reverting it, so after a failure the
        // next undo goes on to the record below instead of failing on the same one again.
        try
        {
            UndoLatest(TexturingActions, RevertLook);
        }
        catch (Exception failure)
        {
            Log.Error($"Cannot undo Action: {failure}");
        }
    }
}
