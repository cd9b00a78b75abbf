using Vistoran.Platform.Media;

namespace Vistoran.Social;

/// <summary>Another visitor: a skin, a name tag and a chat bubble. It leaves after a long time without news.</summary>
public sealed class AvatarBehaviour : Component
{
    /// <summary>Holds <see cref="ChatText"/>, which fades with it.</summary>
    public Element ChatBubble = null!;

    public Label ChatText = null!;
    public Label Username = null!;
    public SceneObject SkinRoot = null!;
    public float KeepAliveTime = 300f;
    public int ChatDuration;
    public int FadeSpeed = 2;
    public string Id = "";

    private NetworkPlayer _networkPlayer = null!;
    private Routine? _awayTimer;
    private Routine? _speech;
    private MovementMessage? _lastMessage;

    [NotCopied]
    public string AvatarName
    {
        get => Username.Text;
        set => (Username.Text, Username.Object.Parent!.IsActive) = (value, value.Length > 0);
    }

    /// <summary>That of the skin.</summary>
    public Animator? Animator { get; private set; }

    /// <summary>As the visitor asked for it, known or not.</summary>
    public string? SkinId { get; private set; }

    /// <summary>On the game clock.</summary>
    public double LastNews { get; private set; }

    /// <summary>Where the latest movement puts the avatar, which may still be on its way there.</summary>
    public (Vector3 Position, Quaternion Rotation) LatestPose => _networkPlayer.LatestPose;

    private static PlayerManager Manager => ControllerPool.Instance.PlayerManager;

    /// <summary>Squeezes any number into the range from -1 to 1.</summary>
    public static float Normalize(float x) => x / MathF.Sqrt(x * x + 1f);

    public void Initialize(Vector3 position, Quaternion rotation)
    {
        _networkPlayer = Object.Require<NetworkPlayer>();
        _networkPlayer.Initialize(position, rotation);
    }

    public void KeepAlive() => KeepAliveSince(Time.Now);

    /// <summary>Restarts the away timer as though the last news had come at that time.</summary>
    public void KeepAliveSince(double lastNews)
    {
        _awayTimer?.Stop();
        LastNews = lastNews;
        _awayTimer = StartRoutine(LeaveWhenAway((float)(KeepAliveTime - (Time.Now - lastNews))));
    }

    public void ReceiveMovementMessage(MovementMessage message)
    {
        if (!message.Equals(_lastMessage))
        {
            _lastMessage = message;
            _networkPlayer.ReceiveMovementMessage(message);
        }
    }

    public void Chat(string? text)
    {
        _speech?.Stop();
        _speech = StartRoutine(Say(ForeignText.Line(text)));
    }

    public SceneObject LoadSkin(string? skinId)
    {
        ClearSkin();
        SkinId = skinId;
        SceneObjectDictionary skins = Manager.AvailableSkins;
        SceneObject skin = (skins.GetValueOrDefault(skinId ?? "") ?? skins[PlayerManager.DefaultSkin]).Instantiate(SkinRoot);
        (skin.LocalPosition, skin.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        Animator = skin.Get<Animator>();
        return skin;
    }

    public void ClearSkin()
    {
        SkinRoot.DestroyChildren();
        Animator = null;
    }

    protected override void Wake() => ChatBubble.Opacity = 0f;

    private IEnumerator<Wait> LeaveWhenAway(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _awayTimer = null;
        Manager.RemoveAvatar(Id);
    }

    private IEnumerator<Wait> Say(string text)
    {
        yield return Wait.For(Fade(0f, FadeSpeed * 2f));
        ChatText.Text = text;
        yield return Wait.For(Fade(1f, FadeSpeed));
        yield return Wait.Seconds(ChatDuration);
        yield return Wait.For(Fade(0f, FadeSpeed * 2f));
    }

    private IEnumerator<Wait> Fade(float opacity, float speed)
    {
        while (ChatBubble.Opacity != opacity)
        {
            ChatBubble.Opacity = Scalar.MoveTowards(ChatBubble.Opacity, opacity, Time.Delta * speed);
            yield return Wait.NextFrame;
        }
    }
}
