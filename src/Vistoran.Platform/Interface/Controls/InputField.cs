using System.Diagnostics.CodeAnalysis;
using Vistoran.Platform.Input;

namespace Vistoran.Platform.Interface;

/// <summary>A box to type in. While it has the focus it is the selected object, and the keys belong to it.</summary>
public partial class InputField : Control, IDragHandler, IFocusHandler
{
    private readonly TextEditor _editor = new();

    public InputField(string name)
        : base(name)
    {
    }

    protected InputField()
    {
    }

    /// <summary>Every change of it, whoever makes it, is reported.</summary>
    [AllowNull]
    [NotCopied]
    public string Text
    {
        get => _editor.Text;
        set
        {
            string before = Text;
            SetWithoutNotify(value);
            Report(before);
        }
    }

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Placeholder { get; set => Reset(ref field, value); } = "";

    public TextStyle Style { get; set => Reset(ref field, value); } = TextStyle.Default;

    /// <summary>Shows dots, and keeps the text from the clipboard.</summary>
    public bool IsMasked { get; set => Reset(ref field, value); }

    /// <summary>The text wraps, the field grows up to its greatest height, and Enter starts a new line.</summary>
    public bool IsMultiLine { get; set => Reset(ref field, value); }

    /// <summary>The most that can be typed or pasted, in 16-bit units.</summary>
    public int CharacterLimit { get; set; } = 10_000;

    public bool IsFocused { get; private set; }

    public Action<string>? OnValueChanged { get; set; }

    /// <summary>The field lost the focus, by Enter or in any other way.</summary>
    public Action<string>? OnEndEdit { get; set; }

    /// <summary>Enter was pressed. The field has given up the focus by then, and may be given it again.</summary>
    public Action<string>? OnSubmit { get; set; }

    /// <summary>Takes the focus when the field first runs.</summary>
    public bool StartsFocused { get; set; }

    internal override CursorShape Cursor => CursorShape.Text;

    public void SetWithoutNotify(string? text)
    {
        if ((text ??= "") != Text)
        {
            _editor.Reset(text);
            DropBlock();
        }
    }

    public void Focus()
    {
        if (IsRunning && IsInteractable)
        {
            EventSystem.Current.Selected = Object;
        }
    }

    /// <summary>Takes the focus with everything selected, so that typing replaces it.</summary>
    public void FocusAndSelect()
    {
        Focus();
        _editor.SelectAll();
        InvalidatePaint();
    }

    public void Unfocus()
    {
        if (IsFocused)
        {
            EventSystem.Current.Selected = null;
        }
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        Focus();
        PutCaretAt(e.Position, selects: InputState.Current.IsShiftHeld);
        if (e.ClickCount > 2 || (e.ClickCount == 2 && IsMasked))
        {
            _editor.SelectAll();
        }
        else if (e.ClickCount == 2)
        {
            _editor.SelectWord();
        }
    }

    public bool OnBeginDrag(PointerEvent e) => IsFocused;

    public void OnDrag(PointerEvent e)
    {
        if (e.ClickCount == 1)
        {
            PutCaretAt(e.Position, selects: true);
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
    }

    void IFocusHandler.OnFocusGained()
    {
        IsFocused = true;
        Engine.Current.Find<ITextEntry>()?.Begin(ScreenRect, IsMasked);
        ShowCaret();
    }

    void IFocusHandler.OnFocusLost()
    {
        IsFocused = false;
        Engine.Current.Find<ITextEntry>()?.End();
        InvalidatePaint();
        OnEndEdit?.Invoke(Text);
    }

    protected internal override void OnCopiedFrom(Component original)
    {
        base.OnCopiedFrom(original);
        SetWithoutNotify(((InputField)original).Text);
    }

    protected override void Start()
    {
        if (StartsFocused)
        {
            Focus();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();

        // A field that goes with its scene has no edit to finish.
        OnEndEdit = IsAlive ? OnEndEdit : null;
        Unfocus();
    }

    private void Report(string before)
    {
        if (Text != before)
        {
            OnValueChanged?.Invoke(Text);
        }
    }
}
