using System.Globalization;
using Vistoran.Platform.Input;

namespace Vistoran.Platform.Interface;

/// <summary>A text with a caret and a selection, and the edits that keys make to it. Places count 16-bit units.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The other end of the selection.</summary>
    public int Mark { get; private set; }

    public int Start => Math.Min(Caret, Mark);
    public int End => Math.Max(Caret, Mark);

    public void Reset(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void MoveTo(int index, bool selects) => (Caret, Mark) = (index, selects ? Mark : index);

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    public void SelectWord()
    {
        for (Mark = Caret; Mark > 0 && IsInWord(Mark - 1);)
        {
            Mark--;
        }

        while (Caret < Text.Length && IsInWord(Caret))
        {
            Caret++;
        }
    }

    /// <summary>Puts a text in place of the selection, as much of it as the limit allows.</summary>
    public void Insert(string typed, int longest = int.MaxValue)
    {
        int length = Math.Clamp(longest - (Text.Length - (End - Start)), 0, typed.Length);
        length -= length > 0 && char.IsHighSurrogate(typed[length - 1]) ? 1 : 0;
        Text = string.Concat(Text.AsSpan(0, Start), typed.AsSpan(0, length), Text.AsSpan(End));
        MoveTo(Start + length, selects: false);
    }

    /// <summary>Follows the keys that move along the text or delete from it.</summary>
    public void Apply(Keystroke stroke)
    {
        bool hasSelection = Caret != Mark;
        switch (stroke.Key)
        {
            case Key.LeftArrow:
                MoveTo(hasSelection && !stroke.Shift ? Start : Before(stroke.Control), stroke.Shift);
                break;
            case Key.RightArrow:
                MoveTo(hasSelection && !stroke.Shift ? End : After(stroke.Control), stroke.Shift);
                break;
            case Key.Home:
                MoveTo(stroke.Control ? 0 : Text.AsSpan(0, Caret).LastIndexOf('\n') + 1, stroke.Shift);
                break;
            case Key.End:
                MoveTo(!stroke.Control && Text.IndexOf('\n', Caret) is >= 0 and var end ? end : Text.Length, stroke.Shift);
                break;
            case Key.Backspace or Key.Delete:
                Caret = hasSelection ? Caret : stroke.Key == Key.Backspace ? Before(stroke.Control) : After(stroke.Control);
                Insert("");
                break;
            case Key.A when stroke.Control:
                SelectAll();
                break;
        }
    }

    private bool IsInWord(int index) => char.IsLetterOrDigit(Text[index]) || char.IsSurrogate(Text[index])
        || char.GetUnicodeCategory(Text[index]) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;

    private bool StartsWord(int index) => IsInWord(index) && (index == 0 || !IsInWord(index - 1));

    // A step is a whole character as people see it, so an accent or an emoji is never cut in two.
    private int Next(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    private int Before(bool byWord)
    {
        int found = 0;
        for (int i = 0; i < Caret; i = Next(i))
        {
            found = !byWord || StartsWord(i) ? i : found;
        }

        return found;
    }

    private int After(bool byWord)
    {
        int found = Next(Caret);
        while (byWord && found < Text.Length && !StartsWord(found))
        {
            found = Next(found);
        }

        return found;
    }
}
