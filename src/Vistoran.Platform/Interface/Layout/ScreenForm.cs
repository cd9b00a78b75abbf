namespace Vistoran.Platform.Interface;

/// <summary>The shapes of screen that layouts tell apart.</summary>
[Flags]
public enum ScreenForm
{
    /// <summary>A phone held upright, or any window too narrow for two panes.</summary>
    Upright = 1,

    /// <summary>A phone on its side: wide but low.</summary>
    Sideways = 2,
    Desktop = 4,

    Phone = Upright | Sideways,
    Wide = Sideways | Desktop,
    Any = Phone | Desktop,
}
