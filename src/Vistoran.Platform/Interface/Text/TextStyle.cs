namespace Vistoran.Platform.Interface;

public enum FontWeight
{
    Light = 300,
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
}

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>How text is set. The line height and the tracking (room added between letters) are multiples of the size.</summary>
public readonly record struct TextStyle(
    float Size, FontWeight Weight = FontWeight.Regular, float LineHeight = 1.35f, float Tracking = 0f, bool IsItalic = false)
{
    public static TextStyle Default => new(15f);
}
