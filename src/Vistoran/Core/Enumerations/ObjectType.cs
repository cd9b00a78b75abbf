namespace Vistoran.Core;

/// <summary>The kind of a clicked or hovered object. The names double as tags.</summary>
public enum ObjectType
{
    Other,
    Wall,
    Painting,
    Video,
    Object3d,
    Text,
    Html,
    StoryPoint,
    DoorPart,
    Floor,
    Ground,
    DisplayCase,
    Entrance,
    Ceiling,
    WallCornice,
    EntranceMarker,
    Multiple,
}
