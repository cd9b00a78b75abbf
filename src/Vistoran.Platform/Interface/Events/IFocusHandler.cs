using Vistoran.Platform.Input;

namespace Vistoran.Platform.Interface;

/// <summary>A component that takes the keyboard while its object is selected.</summary>
internal interface IFocusHandler
{
    void OnFocusGained();

    void OnFocusLost();

    /// <summary>Every frame, with what was typed in it.</summary>
    void OnKeystrokes(IReadOnlyList<Keystroke> keystrokes);
}
