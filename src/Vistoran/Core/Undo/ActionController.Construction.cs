namespace Vistoran.Core;

public sealed partial class ActionController
{
    /// <summary>
    /// Makes a change to the floor plan and records which walls and doors it took away and added. Comparing the plan
    /// before and after catches every merge and split, however far the change reaches.
    /// </summary>
    public void RecordConstruction(ActionType type, Action change, bool connectedToNext = false)
    {
        (List<Wall> walls, List<Door> doors) = ([.. Structure.WallList], [.. Structure.Doors]);
        List<Vector3> endPoints = [.. Structure.EndPoints];
        change();
        NewConstructionAction(new ConstructionAction
        {
            ActionType = type,
            WallsToCreate = [.. walls.Except(Structure.WallList)],
            WallsToDelete = [.. Structure.WallList.Except(walls)],
            DoorsToCreate = [.. doors.Except(Structure.Doors)],
            DoorsToDelete = [.. Structure.Doors.Except(doors)],
            PreviousEndPoints = endPoints,
            ConnectedToNext = connectedToNext,
        });
    }

    private void RevertConstruction(ConstructionAction action)
    {
        // Building walls moves the markers, which a wall that is being drawn hangs on.
        Pool.ConstructionController.CancelWall();
        Pool.ConstructionController.DeleteEntrances(action.DoorsToDelete);
        Structure.DeleteWall(action.WallsToDelete);
        Structure.CreateWalls(action.WallsToCreate);
        action.DoorsToCreate.ForEach(Structure.RestoreDoor);
        Structure.EndPoints = action.PreviousEndPoints ?? Structure.EndPoints;
        Pool.TerrainController.BakeMesh();
        if (action.ConnectedToNext)
        {
            UndoLatest(ConstructionActions, RevertConstruction);
        }
    }
}
