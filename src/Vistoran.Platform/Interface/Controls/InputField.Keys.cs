/*
 * Turns the keystrokes given to the field into focus moves, a submission or edits of the shared
 * _editor. OnKeystrokes hands each stroke to the field selected at that moment; Take deals with
 * the keys that leave the field and passes the rest to Edit. Typed text, line breaks and pasted
 * text are cleaned in Insert. After an edit Take drops the text block if the text differs, lights
 * the caret and reports the change.
 */
using Vistoran.Platform.Input;

namespace Vistoran.Platform.Interface;

public partial class InputField
{
    void IFocusHandler.OnKeystrokes(IReadOnlyList<Keystroke> keystrokes)
    {
        if (!IsInteractable)
        {
            Unfocus();
        }

        // Tab may move the focus in the middle of a frame's typing; what follows belongs to the next field.
        for (int i = 0; i < keystrokes.Count; i++)
        {
            EventSystem.Current.Selected?.Get<InputField>()?.Take(keystrokes[i]);
        }
    }

    private void Take(Keystroke stroke)
    {
        string before = Text;
        switch (stroke.Key)
        {
            case Key.Tab:
                FocusNeighbour(stroke.Shift ? -1 : 1);
                return;
            case Key.Escape:
                Unfocus();
                return;
            // Plain Enter in a multi-line field misses this case and reaches Edit as a line break,
            // so Control+Enter submits there.
            case Key.Enter when !IsMultiLine || stroke.Control:
                Unfocus();
                OnSubmit?.Invoke(Text);
                return;
        }

        Edit(stroke);
        if (Text != before)
        {
            DropBlock();
        }

        ShowCaret();
        Report(before);
    }

    private void Edit(Keystroke stroke)
    {
        IClipboard? clipboard = Engine.Current.Find<IClipboard>();
        switch (stroke.Key)
        {
            case Key.None:
                Insert(stroke.Text);
                break;
            case Key.Enter:
                Insert("\n");
                break;
            case Key.V when stroke.Control:
                Insert(clipboard?.Text);
                break;
            // The guard covers both keys. A masked field or an empty selection falls through to
            // Apply, which ignores C and X, so the clipboard keeps what it had.
            case Key.C or Key.X when stroke.Control && !IsMasked && _editor.Start < _editor.End:
                clipboard?.Text = Text[_editor.Start.._editor.End];
                if (stroke.Key == Key.X)
                {
                    _editor.Insert("");
                }

                break;
            case Key.UpArrow or Key.DownArrow when IsMultiLine:
                float lines = stroke.Key == Key.UpArrow ? -0.5f : 1.5f;
                _editor.MoveTo(
                    Block.IndexAt(Block.CaretAt(_editor.Caret) + new Vector2(0f, lines * Block.LineHeight)), stroke.Shift);
                break;
            default:
                _editor.Apply(stroke);
                break;
        }
    }

    private void Insert(string? typed)
    {
        string lines = IsMultiLine
            ? (typed ?? "").ReplaceLineEndings("\n")
            : (typed ?? "").Trim('\r', '\n').ReplaceLineEndings(" ");
        // Tabs become spaces before control characters are dropped, so "a\tb" turns into "a b",
        // not "ab". If nothing is left, the selection stays as it was.
        if (string.Concat(lines.Replace('\t', ' ').Where(static c => c == '\n' || !char.IsControl(c))) is { Length: > 0 } clean)
        {
            _editor.Insert(clean, CharacterLimit);
        }
    }

    // The order is that of the layout, within the canvas.
    private void FocusNeighbour(int step)
    {
        List<InputField> fields = Canvas?.Object.GetAllInChildren<InputField>() ?? [];
        fields.RemoveAll(static other => !other.IsShown || !other.IsInteractable);
        if (fields.Count > 0)
        {
            // Adding the count lets a step back wrap: from the first of three fields, (0 - 1 + 3)
            // % 3 is 2, the last.
            fields[(Math.Max(fields.IndexOf(this), 0) + step + fields.Count) % fields.Count].FocusAndSelect();
        }
    }
}
