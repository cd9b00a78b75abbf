/*
 * Drives InputField through real key, text and pointer events and checks the text, focus and
 * clipboard that result. Fields are put on a canvas by LayoutTests.Show, and a typed "|" marks
 * where the caret stands or replaces what is selected. An in-memory Clipboard is provided to the
 * engine where copying and pasting matter, so those results depend on the test alone.
 */
using Vistoran.Platform.Input;
using Vistoran.Platform.Interface;
using static Vistoran.Platform.Tests.Interface.LayoutTests;

namespace Vistoran.Platform.Tests.Interface;

public class InputFieldTests
{
    /// <summary>
    /// A space separates chords and "+" joins keys held together. One Backspace removes a whole
    /// joined emoji, and one LeftArrow passes the "e" with its combining accent. Backspace after
    /// Home changes nothing, and the selected "two" is replaced by the mark. Pasting turns the line
    /// break inside the clipboard text into one space and drops the one at its end.
    /// </summary>
    [Theory]
    [InlineData("ab👩‍👩‍👧", "Backspace", "ab|")]
    [InlineData("cafe\u0301s", "LeftArrow LeftArrow", "caf|e\u0301s")]
    [InlineData("one two", "LeftControl+Backspace", "one |")]
    [InlineData("one two", "Home Backspace LeftControl+RightArrow LeftShift+End", "one |")]
    [InlineData("one two", "LeftControl+A LeftControl+X LeftControl+V LeftControl+V", "one twoone two|")]
    [InlineData("", "Delete RightArrow LeftControl+V", "from elsewhere|")]
    public void KeysEditWholeCharacters(string text, string keys, string expected)
    {
        using var engine = new TestEngine();
        engine.Engine.Provide<IClipboard>(new Clipboard { Text = "from\r\nelsewhere\n" });
        var field = new InputField("Field") { Text = text, StartsFocused = true };
        Show(field);

        foreach (string chord in keys.Split(' '))
        {
            engine.Press([.. chord.Split('+').Select(Enum.Parse<Key>)]);
        }

        engine.Type("|");
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void AFormIsFilledInByKeysAloneAndKeepsItsPassword()
    {
        using var engine = new TestEngine();
        IClipboard clipboard = engine.Engine.Provide<IClipboard>(new Clipboard());
        string? submitted = null;
        InputField mail = new("Mail") { StartsFocused = true }, off = new("Off") { IsInteractable = false };
        InputField password = new("Password") { IsMasked = true, OnSubmit = text => submitted = text };
        Show(new Column("Form") { Children = { mail, off, password } });

        // Text and Tab are sent with no step between them, so the field must take them in order:
        // "me" stays in the mail field and focus then skips the field that is not interactable.
        engine.Engine.Input.SendText("me");
        engine.Engine.Input.SendKey(Key.Tab, isDown: true);
        engine.Type("secret");
        engine.Press(Key.LeftControl, Key.A);
        engine.Press(Key.LeftControl, Key.X);
        Assert.True(InputState.Current.IsTyping);
        engine.Press(Key.Enter);

        // Select-all and cut leave a masked field untouched: "secret" is still submitted and the
        // clipboard stays empty. Enter also ends the typing.
        Assert.Equal(("me", "secret", ""), (mail.Text, submitted, clipboard.Text));
        Assert.False(InputState.Current.IsTyping);
    }

    [Theory]
    [InlineData("abc def")]
    [InlineData("שלום עולם")]
    public void DraggingAcrossTheTextSelectsIt(string text)
    {
        using var engine = new TestEngine();
        List<string> ended = [];
        var field = new InputField("Field") { Width = 300f, Height = 40f, Text = text, OnEndEdit = ended.Add };
        Show(field);

        // The drag runs left to right for both texts, so it goes from the end to the start of the
        // Hebrew one. Either way the mark replaces the whole text, and the click near the screen's
        // corner ends the edit once.
        engine.Drag(field.ToScreen(new Vector2(1f, 20f)), field.ToScreen(new Vector2(290f, 20f)));
        engine.Type("|");
        engine.Click(Vector2.One);
        Assert.Equal(["|"], ended);
        Assert.Null(EventSystem.Current.Selected);
    }

    [Fact]
    public void RightToLeftTextBeginsAtTheRight()
    {
        using var engine = new TestEngine();
        var field = new InputField("Field") { Width = 300f, Height = 40f, Text = "שלום" };
        Show(field);

        engine.Click(field);
        engine.Type("|");
        // The string is in logical order, so a mark at index 0 means the caret stands before the
        // first letter, at the right-hand end of the word.
        Assert.Equal("|שלום", field.Text);
    }

    [Fact]
    public void AFieldThatGoesGivesTheKeysBack()
    {
        using var engine = new TestEngine();
        SceneObject canvas = Show(new InputField("Field") { StartsFocused = true });
        // Lets the field take the focus before its canvas is destroyed; otherwise there would be
        // no typing to give back.
        engine.Step();

        canvas.Destroy();
        engine.Step();
        Assert.False(InputState.Current.IsTyping);
    }

    private sealed class Clipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
