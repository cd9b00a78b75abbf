namespace Vistoran.Space;

// The state of the wall and door tools.
public sealed partial class ConstructionController
{
    /// <summary>The body of the wall being drawn.</summary>
    public SceneObject? CurrentWall;

    /// <summary>The alignment guides now shown.</summary>
    public readonly List<SceneObject> Lines = [];

    public event Action? OnWallPlacementFinished;

    public event Action? OnDoorPlacementFinished;

    public bool IsPlacingWall { get; private set; }

    /// <summary>The running tool. While it draws walls, the pointer passes through those that stand.</summary>
    public ConstructionStep CurrentStep
    {
        get;
        set
        {
            field = value;
            if (Structure.WallList.Count > 0)
            {
                Structure.WallsIgnoreRayCast(value == ConstructionStep.AddingWalls);
            }
        }
    }

    public void StopPlacement()
    {
        if (CurrentStep == ConstructionStep.AddingDoors)
        {
            OnDoorPlacementFinished?.Invoke();
        }
        else if (CurrentStep == ConstructionStep.AddingWalls)
        {
            OnWallPlacementFinished?.Invoke();
        }

        CurrentStep = ConstructionStep.None;
        Cursors.Current.Set(null);
        CurrentWall?.Destroy();
        CurrentWall = null;
        IsPlacingWall = false;
    }

    public void ClearLines()
    {
        Structure.DeleteObjects(Lines);
        Lines.Clear();
    }
}
