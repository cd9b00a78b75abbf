namespace Vistoran.Platform.Input;

public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}

/// <summary>
/// A cursor of the application's own: RGBA bytes, top row first, with the hot spot in pixels from the top left.
/// </summary>
public sealed record CursorImage(int Width, int Height, byte[] Pixels, int HotSpotX = 0, int HotSpotY = 0);

/// <summary>What the pointer should look like. The window follows it after each frame.</summary>
public sealed class Cursors
{
    public static Cursors Current => Engine.Current.Get<Cursors>();

    /// <summary>A wish only: as on a touch screen, the real pointer is never hidden.</summary>
    public bool IsVisible { get; set; } = true;

    /// <summary>A wish only: as on a touch screen, the real pointer is never locked.</summary>
    public bool IsLocked { get; set; }

    /// <summary>The running tool's cursor, or null.</summary>
    public CursorImage? Image { get; private set; }

    /// <summary>What the interface under the pointer asks for. Any shape but the arrow goes before <see cref="Image"/>.</summary>
    public CursorShape Shape { get; set; }

    /// <summary>Null restores the default cursor.</summary>
    public void Set(CursorImage? image) => Image = image;
}
