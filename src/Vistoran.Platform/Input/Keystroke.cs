namespace Vistoran.Platform.Input;

/// <summary>What a text field reads: a key press or its repeat, or else typed text.</summary>
public readonly record struct Keystroke(Key Key, string? Text, bool Shift, bool Control);
