namespace Vistoran.Composition;

/// <summary>
/// Warm paper and near-black ink, so that the works bring the colour; one accent marks what is chosen or comes next.
/// Widgets draw in the ink of the surface they stand on, and so suit paper and glass alike.
/// </summary>
public static class Palette
{
    /// <summary>The ground of the app's screens.</summary>
    public static Color Paper => Color.FromRgb(0xF6F4EF);

    /// <summary>Cards, sheets and dialogs.</summary>
    public static Color Surface => Color.White;

    public static Color Ink => Color.FromRgb(0x1E1C1A);

    /// <summary>Panels over the scene.</summary>
    public static Color Glass => Color.FromRgb(0x181716, 0.84f);

    /// <summary>Small controls over the scene, which should hide little of it.</summary>
    public static Color ThinGlass => Color.FromRgb(0x181716, 0.55f);

    /// <summary>The ink on glass and on the accent.</summary>
    public static Color LightInk => Color.FromRgb(0xFBFAF7);

    public static Color Accent => Color.FromRgb(0xB9502F);

    /// <summary>The ground of a chosen row on paper.</summary>
    public static Color AccentWash => Accent with { A = 0.12f };

    public static Color Danger => Color.FromRgb(0xC22F3B);
    public static Color Success => Color.FromRgb(0x2F7D5B);

    /// <summary>Dims what lies behind a dialog or drawer.</summary>
    public static Color Scrim => Color.FromRgb(0x141210, 0.45f);

    /// <summary>The opacity of text and icons that matter less.</summary>
    public const float Muted = 0.7f;
}
