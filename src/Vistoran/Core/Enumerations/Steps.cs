namespace Vistoran.Core;

/// <summary>The editing steps. Hosts know them by number.</summary>
public enum ExhibitionStep
{
    Construction = 1,
    Materials = 2,
    PlacingArtifacts = 3,
    StoryTelling = 4,
    Preview = 5,
}

/// <summary>The tool in use during the construction step.</summary>
public enum ConstructionStep
{
    None,
    AddingWalls,
    AddingDoors,
}

/// <summary>The tool in use during the materials step.</summary>
public enum DesignStep
{
    None = 1,
    Painting = 2,
    Texturing = 3,
}

/// <summary>What an undo record reverts.</summary>
public enum ActionType
{
    Addition = 0,
    Removal = 1,
    Transform = 2,
    TextEdit = 3,
    Duplicated = 4,
    TransformHandles = 21,
}

/// <summary>The ways in which a surface's look can change.</summary>
public enum DesignAction
{
    Paint,
    Texture,
    Tiling,
    Props,
}
