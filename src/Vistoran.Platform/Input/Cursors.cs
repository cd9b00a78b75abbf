namespace Vistoran.Platform.Input;

public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}

/// <summary>
/// A square cursor of the application's own: RGBA bytes, top row first, drawn for a dense screen. The size and the hot spot,
/// from the top left, are in interface units.
/// </summary>
public sealed record CursorImage(int Size, byte[] Pixels, int HotSpotX, int HotSpotY)
{
    public const int PixelsPerUnit = 2;
}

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
