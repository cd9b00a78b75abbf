using Vistoran.Platform.Input;

namespace Vistoran.Platform.Handles;

public sealed class Shortcut(Key key)
{
    public Key Key { get; set; } = key;
    public bool IsEnabled { get; set; } = true;

    /// <summary>Whether it fires in this frame. It does not while text is typed, or while the keys fly the camera.</summary>
    public bool HasFired => IsEnabled && InputState.Current is { IsTyping: false, IsControlHeld: false } input
        && input.WasPressed(Key) && !input.IsButtonHeld(0) && !input.IsButtonHeld(1);
}
