namespace Vistoran.Social;

// The input field takes commands; what else is typed goes nowhere.
public sealed partial class ChatController
{
    // Others take the controls away too, so only what the chat took is given back.
    private bool _holdsControls;

    /// <summary>Runs a command, and tells whether the text was one: any that begins with a slash is.</summary>
    public bool ParseChatCommand(string text)
    {
        if (!text.StartsWith('/'))
        {
            return false;
        }

        if (text.Replace("/", "", StringComparison.Ordinal).Split(' ') is ["debug", ("show" or "hide") and var verb, ..])
        {
            Pool.GuiController.ShowDebugUI(verb == "show");
        }

        return true;
    }

    protected override void LateUpdate()
    {
        if (InputField.IsFocused && (!ChatPanel.Require<Tween>().IsOpen || WasScenePressed()))
        {
            InputField.Unfocus();
        }

        FirstPersonController visitor = Pool.FirstPersonController;
        if (InputField.IsFocused)
        {
            _holdsControls |= visitor.UserControllEnabled;
            visitor.UserControllEnabled = false;
        }
        else if (_holdsControls)
        {
            (_holdsControls, visitor.UserControllEnabled) = (false, true);
        }
    }

    private static bool WasScenePressed() =>
        InputState.Current.WasButtonPressed(0) && !EventSystem.Current.IsPointerOverInterface;

    private void Submit(string text)
    {
        if (text.Length > 0)
        {
            ParseChatCommand(text);
            InputField.Text = "";
            InputField.Focus();
        }
    }
}
