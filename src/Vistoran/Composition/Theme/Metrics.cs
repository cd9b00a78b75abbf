namespace Vistoran.Composition;

public static class TextStyles
{
    public static TextStyle Display => new(34f, FontWeight.SemiBold, 1.15f, -0.028f);
    public static TextStyle Title => new(22f, FontWeight.SemiBold, 1.25f, -0.018f);
    public static TextStyle Heading => new(17f, FontWeight.SemiBold, 1.3f, -0.011f);
    public static TextStyle Body => new(15f, FontWeight.Regular, 1.47f, -0.006f);

    /// <summary>Buttons and names.</summary>
    public static TextStyle Strong => new(15f, FontWeight.Medium, 1.33f, -0.006f);

    public static TextStyle Caption => new(13f, FontWeight.Regular, 1.38f);
    public static TextStyle CaptionStrong => new(13f, FontWeight.Medium, 1.38f);

    /// <summary>For a few words in capitals above a group.</summary>
    public static TextStyle Overline => new(11f, FontWeight.SemiBold, 1.45f, 0.08f);
}

public static class Spacing
{
    public const float Tiny = 4f, Small = 8f, Medium = 12f, Large = 16f, Wide = 24f, Huge = 40f;

    /// <summary>The height of buttons and fields, which a finger hits with ease.</summary>
    public const float Control = 44f;

    /// <summary>The same in dense tool panels.</summary>
    public const float CompactControl = 34f;
}

public static class Radii
{
    public const float Small = 8f, Control = 12f, Card = 16f, Sheet = 22f, Pill = 999f;
}

public static class Shadows
{
    public static Shadow Resting => new(10f, 2f, 0.07f);
    public static Shadow Floating => new(26f, 8f, 0.2f);
}

/// <summary>The sort orders of the screen's canvases.</summary>
public static class CanvasOrder
{
    public const int Screen = 0, Popups = 10, Loading = 20, Dialogs = 30, Toasts = 40;
}
