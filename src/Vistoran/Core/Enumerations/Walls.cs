namespace Vistoran.Core;

/// <summary>A side of a wall or door.</summary>
public enum WallSide
{
    Front,
    Back,
    None,
}

/// <summary>An end of a wall.</summary>
public enum WallPoint
{
    Start,
    End,
}
