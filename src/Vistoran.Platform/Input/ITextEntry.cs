namespace Vistoran.Platform.Input;

/// <summary>
/// The system's text input: an on-screen keyboard or an input method. Text arrives while <see cref="InputState.IsTyping"/>.
/// </summary>
public interface ITextEntry
{
    /// <summary>A field, at these screen pixels, took the focus.</summary>
    void Begin(Rect area, bool isPassword);

    void End();
}
