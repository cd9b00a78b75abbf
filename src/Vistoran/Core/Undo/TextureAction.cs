namespace Vistoran.Core;

/// <summary>The look that a surface had before it was painted, textured or tiled.</summary>
public abstract class TextureAction : UndoAction
{
    public DesignAction DesignActionType;
    public string? PreviousTexturePath;
    public Texture? PreviousTexture;
    public string? PreviousColorString;
    public Color PreviousColor;
}

public sealed class TextureActionWall : TextureAction
{
    public required Wall Wall;
    public WallSide WallSide;
    public Vector2 PreviousTiling;
}

public sealed class TextureActionDoor : TextureAction
{
    public required Door Door;
    public WallSide DoorSide;
    public Vector2 PreviousTiling;
}

public sealed class TextureActionRoom : TextureAction
{
    /// <summary>The outline of a building or a room; null for the ground.</summary>
    public Vector3[]? Room;

    /// <summary>Floor, ceiling or cornice.</summary>
    public ObjectType RoomPart;
}
