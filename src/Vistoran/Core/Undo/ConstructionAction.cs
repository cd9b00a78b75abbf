namespace Vistoran.Core;

/// <summary>A change to the floor plan. The lists say what undoing it deletes and builds again.</summary>
public sealed class ConstructionAction : UndoAction
{
    public List<Wall> WallsToCreate = [];
    public List<Wall> WallsToDelete = [];
    public List<Door> DoorsToDelete = [];
    public List<Door> DoorsToCreate = [];

    /// <summary>The snapping points before the change. They do not follow from the walls, since jambs are left out.</summary>
    public List<Vector3>? PreviousEndPoints;

    /// <summary>Whether the record below this one is part of the same edit.</summary>
    public bool ConnectedToNext;
}
