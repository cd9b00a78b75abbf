/*
 * Drives the chat panel, the chat bubbles and the visitor list through a whole running app, mostly
 * as a host and a user would: by host messages, clicks and keys. A test sends visitor messages
 * with the helpers Say, Move and Spawn, lets time pass with Run or Step, then reads the state from
 * the panel or the avatars. xUnit makes a new instance for each test, so _app is fresh each time
 * and Dispose ends it. The panel starts closed, so tests that touch its controls call Open first.
 */
namespace Vistoran.Tests;

public sealed class ChatTests : IDisposable
{
    /// <summary>
    /// The title holds "{0}" to show that it reaches the welcome line as plain text: a second pass
    /// through a format string would change it or throw.
    /// </summary>
    private readonly TestApp _app = TestApp.Visiting(TestDocument.OneRoom().With(data => data.ExhibitionTitle = "Dawn {0}"));

    private ChatController Chat => _app.Pool.ChatController;
    private IEnumerable<string> Lines => Chat.CommentList.Items.Select(line => line.Text);

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The lines come at 0 and 4, and the bubble is checked at 9 and 12. At 9 it is still opaque,
    /// at 12 it is gone, so a line lasts between 5 and 8 and the second line starts that time
    /// afresh; on the first line's time alone the bubble would be gone by 8. "stranger" has no
    /// avatar and is listed all the same, while text that is not JSON is only logged.
    /// </summary>
    [Fact]
    public void ALineShowsInTheListAndForAWhileInItsBubble()
    {
        _app.Move("u1", 0f, 1f);
        AvatarBehaviour avatar = _app.Avatar("u1");
        _app.Say("u1", "First");
        _app.Run(4f);
        _app.Say("u1", "<b>{1}</b> 你好");
        _app.Say("stranger", "Hello", "Bea");
        _app.Host.Call("ChatController.OnNewChatMessage", "no JSON");
        _app.AssertLogged("The text is not a chat message: it is not a JSON object.");
        Assert.Equal(["Welcome to Dawn {0}!\n", "[Ada]: First", "[Ada]: <b>{1}</b> 你好", "[Bea]: Hello"], Lines);

        _app.Run(5f);
        Assert.Equal(("<b>{1}</b> 你好", 1f), (avatar.ChatText.Text, avatar.ChatBubble.Opacity));
        _app.Run(3f);
        Assert.Equal(0f, avatar.ChatBubble.Opacity);

        // Deleting the exhibition also takes the welcome line away, so the list is empty and not
        // back at one entry.
        _app.Host.Call("MainController.DeleteExhibition");
        Assert.Empty(Lines);
        Assert.False(avatar.IsAlive);
    }

    /// <summary>
    /// The welcome line, 250 numbers and the huge line make 252 entries. With 201 kept, the welcome
    /// line and the numbers 0 to 49 are dropped, so "50" comes first. The huge name and body must
    /// neither stretch the panel nor reach out of it.
    /// </summary>
    [Fact]
    public void AFloodKeepsTheListShortAndInsideThePanel()
    {
        Open();
        Rect panel = _app.Shown("ChatPanel").ScreenRect;
        for (int i = 0; i < 250; i++)
        {
            _app.Say("u1", $"{i}");
        }

        _app.Say("u1", new string('W', 1_000_000), name: new string('M', 5000));
        _app.Step(2);
        Assert.Equal((201, "[Ada]: 50"), (Lines.Count(), Lines.First()));
        Assert.Equal(panel, _app.Shown("ChatPanel").ScreenRect);
        Rect last = Chat.CommentList.Items.Last!.Value.ScreenRect;
        Assert.True(panel.Contains(last.Min) && panel.Contains(last.Max), $"{last} is not in {panel}.");
    }

    /// <summary>
    /// Switching the chat off clears the list, welcome line included, and "Unheard" is dropped
    /// rather than kept for later. While visitors are hidden a movement makes no avatar; once they
    /// are shown again, the next one does.
    /// </summary>
    [Fact]
    public void TheSwitchesMuteTheChatAndHideTheVisitors()
    {
        _app.Spawn("u1");
        Open();
        _app.Click("ChatToggle");
        _app.Say("u1", "Unheard");
        Assert.Equal((false, "Chat is disabled"), (Chat.InputField.IsInteractable, Chat.InputField.Placeholder));
        _app.Click("ChatToggle");
        Assert.Equal((true, "Enter text..."), (Chat.InputField.IsInteractable, Chat.InputField.Placeholder));
        Assert.Empty(Lines);

        _app.Click("VisitorsTab");
        Assert.False(_app.IsShown("ChatInput"));
        _app.Click("VisitorsToggle");
        _app.Move("u1", 0f, 0f);
        Assert.Equal(0, _app.AvatarCount);
        _app.Click("VisitorsToggle");
        _app.Move("u1", 0f, 0f);
        Assert.Equal(1, _app.AvatarCount);
    }

    [Fact]
    public void VisitorsWhoComeWhileHiddenStayHiddenAndAllComeBackWhereTheyLastMoved()
    {
        // Set on the template before the first Move, because the avatars are made from it.
        _app.Pool.PlayerManager.AvatarTemplate.Require<AvatarBehaviour>().KeepAliveTime = 3f;
        _app.Move("u1", 1f, 1f);
        Open();
        _app.Click("VisitorsTab");
        _app.Click("VisitorsToggle");

        // The others still see where the visitor goes.
        int poses = _app.Host.Events("Pose").Count;
        _app.Hold(0.3f, Key.S);
        _app.Run(1.1f);
        Assert.True(_app.Host.Events("Pose").Count > poses);

        // Cy is heard of once and then not for 2 + 1.5 = 3.5, longer than the 3 allowed, so he
        // must be missing when the visitors are shown again. Ada and Ben move after the first 2
        // and are only 1.5 old by then.
        _app.Spawn("u3", "Cy");
        _app.Run(2f);
        _app.Spawn("u2", "Ben");
        _app.Move("u2", 2f, 3f, yaw: 90f);
        _app.Move("u1", -2f, 2f);
        _app.Run(1.5f);
        Assert.Equal(0, _app.AvatarCount);
        Assert.Empty(Chat.VisitorList.Items);
        // No avatar may be in the scene at all; one that is merely invisible would fail here.
        Assert.Null(Stage.Current.FindComponent<AvatarBehaviour>());

        _app.Click("VisitorsToggle");
        // Move sends the name "Ada" for whichever id it is given, so "Ben" shows that the name
        // from Spawn is kept.
        Assert.Equal(["Ada", "Ben"], Chat.VisitorList.Items.Select(line => line.Text).Order());
        Assert.Equal(new Vector3(-2f, 0f, 2f), _app.Avatar("u1").Object.Position);
        Assert.Equal(new Vector3(2f, 0f, 3f), _app.Avatar("u2").Object.Position);
        Assert.Equal(90f, _app.Avatar("u2").Object.Rotation.EulerAngles.Y, 1f);

        // Each is still gone once nothing has been heard of them for the whole time.
        _app.Run(1.6f);
        // 1.5 while hidden and 1.6 while shown make 3.1, just over 3. Showing the visitors must
        // therefore not restart the time since they were last heard of.
        Assert.Equal(0, _app.AvatarCount);
    }

    /// <summary>
    /// The cases run in order on one app, and each flag is the state left so far: "/memory dump"
    /// leaves the debug view open, and "//debug hide" closes it. The field is clicked only once, so
    /// each Enter must empty it and keep the focus for the next case. The one line left at the end
    /// is the welcome line, as typed text is never listed.
    /// </summary>
    [Fact]
    public void TypedLinesAreCommandsOrNothing()
    {
        Open();
        _app.Click("ChatInput");
        (string, bool)[] lines =
            [("a /debug show", false), ("/debug", false), ("/debug show", true), ("/memory dump", true), ("//debug hide", false)];
        foreach ((string line, bool showsDebug) in lines)
        {
            _app.Type(line);
            _app.Press(Key.Enter);
            Assert.Equal(("", true, showsDebug), (Chat.InputField.Text, Chat.InputField.IsFocused, _app.IsShown("DebugUI")));
        }

        Assert.Single(Lines);
    }

    /// <summary>
    /// Typing takes the walking controls away, and each ending must give them back. Open runs on
    /// every turn because an ending may have closed the panel. The call with false stands last, so
    /// no later turn has to type after it.
    /// </summary>
    [Fact]
    public void HoweverTypingEndsTheVisitorWalksAgain()
    {
        System.Action[] endings =
        [
            () => _app.Click(new Vector2(400f, 600f)),
            () => _app.Press(Key.Escape),
            () => _app.Click("ChatPanel/Tabs/Close"),
            () => _app.Host.Call("ChatController.EnableChat", false, "Wait"),
        ];
        foreach (System.Action end in endings)
        {
            Open();
            _app.Click("ChatInput");
            Assert.False(_app.Pool.FirstPersonController.UserControllEnabled);
            end();
            _app.Run(0.3f);
            Assert.True(_app.Pool.FirstPersonController.UserControllEnabled);
        }
    }

    /// <summary>
    /// A new message alone does not open the panel. DisableChat hides the button as well as the
    /// panel, step 5 brings the chat back, and leaving for step 3 closes the panel.
    /// </summary>
    [Fact]
    public void ThePanelIsClosedUntilWantedAndBelongsToThePreview()
    {
        _app.Say("u1", "Hello");
        _app.Run(0.5f);
        Assert.Equal((true, false), (_app.IsShown("ChatButton"), _app.IsShown("ChatPanel")));

        Open();
        _app.Host.Call("ChatController.DisableChat");
        _app.Run(0.5f);
        Assert.Equal((false, false), (_app.IsShown("ChatButton"), _app.IsShown("ChatPanel")));

        _app.Host.Call("MainController.SetCurrentStepInstant", 5);
        Open();
        _app.Host.Call("MainController.SetCurrentStepInstant", 3);
        _app.Run(0.5f);
        Assert.False(_app.IsShown("ChatPanel"));
    }

    /// <summary>
    /// Does nothing when the panel is already shown, so a loop may call it on every turn. The short
    /// run gives the panel time to appear before anything in it is clicked.
    /// </summary>
    private void Open()
    {
        if (!_app.IsShown("ChatPanel"))
        {
            _app.Click("ChatButton");
            _app.Run(0.3f);
        }
    }
}
