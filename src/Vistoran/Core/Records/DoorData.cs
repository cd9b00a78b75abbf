namespace Vistoran.Core;

/// <summary>One door opening, with the hall that stands outside it when it is an entrance.</summary>
public sealed class DoorData
{
    public string? DoorId;
    public string? StartPoint;
    public string? EndPoint;
    public int DoorTypeId;
    public float DoorHeight;

    /// <summary>Any value above 0 is true.</summary>
    public int IsEntrance;

    /// <summary>Any value above 0 is true.</summary>
    public int IsOpen;

    public bool IsLocked;
    public string? HallPosition;
    public string? HallRotation;
    public string? HallColorFront;
    public string? HallColorBack;
    public string? HallTextureFront;
    public string? HallTextureBack;

    /// <summary>The piece of wall above the opening.</summary>
    public WallData? TopPart;
}
