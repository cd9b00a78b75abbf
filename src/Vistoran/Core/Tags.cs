/*
 * Each constant holds its own name as its value. Being const, they can serve as case labels, and
 * their text is copied into code that is compiled against them, so a changed value reaches another
 * assembly only once that is compiled again. String comparison with them is case-sensitive.
 */
namespace Vistoran.Core;

/// <summary>The tags of scene objects. Many double as the name of an object type.</summary>
public static class Tags
{
    public const string Wall = "Wall";
    public const string WallDisplay = "WallDisplay";
    public const string WallSideFront = "WallSideFront";
    public const string WallSideBack = "WallSideBack";
    public const string WallCornice = "WallCornice";
    public const string Floor = "Floor";
    public const string Ground = "Ground";
    public const string Ceiling = "Ceiling";
    public const string Entrance = "Entrance";
    public const string EntranceMarker = "EntranceMarker";
    public const string StoryPoint = "StoryPoint";
    public const string DoorPart = "DoorPart";
    public const string DisplayCase = "DisplayCase";
    public const string Painting = "Painting";
    public const string Video = "Video";
    public const string Text = "Text";
    public const string Object3d = "Object3d";
    public const string Html = "Html";
    public const string StepLayout = "StepLayout";
}
