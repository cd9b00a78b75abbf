namespace Vistoran.Core;

/// <summary>One building's floor and ceiling.</summary>
public sealed class BuildingData
{
    public string? FloorTexture;
    public string? FloorColor;
    public string? CeilingTexture;
    public string? CeilingColor;

    /// <summary>The outline of the floor, in order.</summary>
    public List<string>? Room;

    public string? FloorObjectUri;

    /// <summary>The floor as OBJ text, written for the service and never read back.</summary>
    public string? FloorGeneratedObject;
}

/// <summary>One room's outline, in order, and the colour of its cornice.</summary>
public sealed class RoomData
{
    public string? WallCorniceColor;
    public List<string>? Points;
}

/// <summary>An additional piece of floor.</summary>
public sealed class SurfaceData
{
    public string? Position;

    /// <summary>Width and depth.</summary>
    public string? Size;

    public string? TexturePath;
    public bool IsExit;
}
