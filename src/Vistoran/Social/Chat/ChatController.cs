/*
 * Shows incoming chat and the list of visitors, and lets the local visitor mute the one and hide
 * the avatars of the other. JSON text is read, added to CommentList as a shortened line and passed
 * on to PlayerManager, which hands it to the speaker's avatar. Wake connects the toggles and the
 * input field, and Start ties VisitorList to ConnectedPlayers, so that it is rebuilt on each
 * change.
 */
using System.Globalization;

namespace Vistoran.Social;

/// <summary>The panel with what the other visitors say and who they are.</summary>
public sealed partial class ChatController : Component
{
    private const string Prompt = "Enter text...", MutedPrompt = "Chat is disabled";

    /// <summary>Opened and closed by its tween.</summary>
    public SceneObject ChatPanel = null!;

    public InputField InputField = null!;
    public ScrollableStackController CommentList = null!;
    public ScrollableStackController VisitorList = null!;
    public SceneObject ToggleButton = null!;
    public Toggle ChatToggle = null!;
    public Toggle VisitorsToggle = null!;
    public string ChatEntryFormat = "[{0}]: {1}";
    public string WelcomeMessage = "Welcome to {0}!\n";
    public bool Muted;

    private static ControllerPool Pool => ControllerPool.Instance;

    /// <summary>Takes a <see cref="ChatMessage"/>. Any other text is logged and dropped.</summary>
    public void OnNewChatMessage(string? json)
    {
        // A muted message is dropped before PlayerManager hears of it, so it does not count as a
        // sign of life for its sender.
        if (Muted)
        {
            return;
        }

        try
        {
            OnNewChatMessage(Json.Read<ChatMessage>(json));
        }
        catch (FormatException exception)
        {
            Log.Warning(exception.Message);
        }
    }

    public void OnNewChatMessage(ChatMessage message)
    {
        AddChatEntry(message.Name, message.Body);
        Pool.PlayerManager.OnReceiveChat(message);
    }

    /// <summary>
    /// Name and body are bounded before formatting, and null becomes empty: with the default
    /// format, a sender "Guest" and a null body give "[Guest]: ".
    /// </summary>
    public void AddChatEntry(string? sender, string? body) => CommentList.AddItem(
        string.Format(CultureInfo.InvariantCulture, ChatEntryFormat, ForeignText.Name(sender), ForeignText.Line(body)));

    public void ShowWelcomeMessage(string exhibitionName)
    {
        ClearChat();
        CommentList.AddItem(string.Format(CultureInfo.InvariantCulture, WelcomeMessage, ForeignText.Line(exhibitionName)));
    }

    public void ClearChat() => CommentList.ClearList();

    /// <summary>Shows or hides the button. The panel does not stay open without it.</summary>
    public void ShowChat(bool show)
    {
        ToggleButton.IsActive = show;
        if (!show)
        {
            InputField.Unfocus();
            ChatPanel.Require<Tween>().Close();
        }
    }

    public void DisableChat() => ShowChat(false);

    public void EnableChat() => EnableChat(true, Prompt);

    public void EnableChat(bool enable, string placeholder)
    {
        (InputField.IsInteractable, InputField.Placeholder) = (enable, placeholder);
        if (!enable)
        {
            // Losing the focus makes LateUpdate give back the controls that typing took.
            InputField.Unfocus();
        }
    }

    /// <summary>
    /// Both muting and unmuting empty the list. Muting also locks the input field, so commands
    /// cannot be typed until it is lifted.
    /// </summary>
    public void MuteChat(bool mute)
    {
        ClearChat();
        Muted = mute;
        Pool.GuiController.SaveMuteChatState(mute);
        EnableChat(!mute, mute ? MutedPrompt : Prompt);
    }

    /// <summary>The other visitors are followed meanwhile, and come back where they are when shown.</summary>
    public void HideVisitors(bool hide)
    {
        if (hide)
        {
            Pool.PlayerManager.HideAvatars();
            Pool.GuiController.SaveAvatarVisibilityState(visible: false);
        }
        else
        {
            Pool.PlayerManager.ShowAvatars();
        }
    }

    /// <summary>
    /// Hidden visitors have left ConnectedPlayers, so they are not listed.
    /// </summary>
    public void UpdatePlayerList()
    {
        VisitorList.ClearList();
        VisitorList.AddItems(Pool.PlayerManager.ConnectedPlayers.Values.Select(avatar => avatar.AvatarName));
    }

    protected override void Wake()
    {
        ChatToggle.OnValueChanged += MuteChat;
        VisitorsToggle.OnValueChanged += HideVisitors;
        InputField.OnSubmit += Submit;
        EnableChat();
    }

    /// <summary>
    /// Visitors who came before this runs appear only with the next change.
    /// </summary>
    protected override void Start() => Pool.PlayerManager.ConnectedPlayers.OnChange += (_, _) => UpdatePlayerList();
}
