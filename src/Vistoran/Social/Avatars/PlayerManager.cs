/*
 * Turns JSON news of other visitors into avatars in the scene. Spawn messages enter through
 * Avatar, movements through ReceiveNetworkMovement and Move, and chat through OnReceiveChat. A
 * visitor is held either in ConnectedPlayers with a scene object or, while AreAvatarsHidden is
 * set, as a bare record in _hiddenVisitors, so whatever touches a visitor has to deal with both.
 * CreateAvatar builds and lists the avatar, whether for a spawn, a first movement or a return from
 * hiding.
 */
namespace Vistoran.Social;

/// <summary>Keeps an avatar for each other visitor that the host tells of.</summary>
public sealed partial class PlayerManager : Component
{
    public const string DefaultSkin = "default";

    /// <summary>
    /// Has to carry an AvatarBehaviour: CreateAvatar requires it of each copy, and ShowAvatars
    /// reads KeepAliveTime from the template itself.
    /// </summary>
    public SceneObject AvatarTemplate = null!;

    /// <summary>Must hold <see cref="DefaultSkin"/>.</summary>
    public SceneObjectDictionary AvailableSkins = [];

    /// <summary>Whether poses are sent and received.</summary>
    public bool Enabled = true;

    /// <summary>The avatars by user id.</summary>
    public ObservableDictionary<string, AvatarBehaviour> ConnectedPlayers { get; } = [];

    private static ControllerPool Pool => ControllerPool.Instance;

    public int NumberOfConnections() => ConnectedPlayers.Count;

    /// <summary>Makes, replaces or removes an avatar. A text that is no <see cref="IncomingSpawnMessage"/> is ignored.</summary>
    public void Avatar(string? json)
    {
        IncomingSpawnMessage message;
        try
        {
            message = Json.Read<IncomingSpawnMessage>(json);
        }
        catch (FormatException)
        {
            return;
        }

        if (string.IsNullOrEmpty(message.UserId))
        {
            return;
        }

        // Clearing the old entry first makes a repeated spawn a replacement: the Add in
        // CreateAvatar meets no duplicate, and FollowHidden takes the new name and skin instead of
        // keeping the known ones.
        RemoveAvatar(message.UserId);
        if (!message.Delete)
        {
            SceneNavigationController start = Pool.SceneNavigationController;
            // A spawn carries no pose, so the visitor stands at the scene's start until a movement
            // comes.
            Arrive(message.UserId, message.Name, message.AvatarId, start.StartingPosition, start.StartingRotation);
        }
    }

    /// <summary>Moves an avatar as an <see cref="IncomingNetworkMovementMessage"/> says, making it first if need be.</summary>
    public void ReceiveNetworkMovement(string? json)
    {
        if (!Enabled)
        {
            return;
        }

        try
        {
            Move(Json.Read<IncomingNetworkMovementMessage>(json));
        }
        catch (FormatException exception)
        {
            Log.Warning(exception.Message);
        }
    }

    public void OnReceiveChat(ChatMessage message)
    {
        // A null id becomes empty because a null key cannot be looked up; Avatar and Move refuse
        // empty ids.
        if (ConnectedPlayers.TryGetValue(message.UserId ?? "", out AvatarBehaviour? avatar))
        {
            avatar.KeepAlive();
            avatar.Chat(message.Body);
        }
        else
        {
            KeepHiddenAlive(message.UserId ?? "");
        }
    }

    public void RemoveAvatar(string userId)
    {
        _hiddenVisitors.Remove(userId);
        if (ConnectedPlayers.TryGetValue(userId, out AvatarBehaviour? avatar))
        {
            avatar.Object.Destroy();
            ConnectedPlayers.Remove(userId);
        }
    }

    /// <summary>Forgets every other visitor, shown or hidden.</summary>
    public void DestroyAvatars()
    {
        // AreAvatarsHidden stays as it is, so visitors who come later while it is set are still
        // only recorded.
        RemoveAvatarObjects();
        _hiddenVisitors.Clear();
    }

    /// <summary>Puts a visitor at a pose at once, or where they will stand once shown.</summary>
    public void PlaceAvatar(string userId, Vector3 position, Quaternion rotation)
    {
        if (ConnectedPlayers.TryGetValue(userId, out AvatarBehaviour? avatar))
        {
            avatar.Initialize(position, rotation);
        }
        else if (_hiddenVisitors.TryGetValue(userId, out HiddenVisitor? hidden))
        {
            // LastNews is kept: being placed is no sign of life, and ShowAvatars still drops a
            // visitor who has been silent too long.
            _hiddenVisitors[userId] = hidden with { Position = position, Rotation = rotation };
        }
        else
        {
            throw new FormatException($"The user \"{userId}\" has no avatar.");
        }
    }

    public void DisableAvatars()
    {
        DestroyAvatars();
        Enabled = false;
    }

    private void Move(IncomingNetworkMovementMessage message)
    {
        if (string.IsNullOrEmpty(message.UserId) || message.Message is null)
        {
            throw new FormatException("A movement needs a UserId and a Message.");
        }

        // An unreadable pose throws here, before anything is made or recorded, so a bad message
        // changes nothing.
        MovementMessage pose = message.Message.ToGameMessage();
        if (AreAvatarsHidden)
        {
            FollowHidden(message.UserId, message.Name, message.AvatarId, pose.Position, pose.Rotation);
            return;
        }

        // A visitor met first on the way turns from the start's direction to theirs.
        AvatarBehaviour avatar = ConnectedPlayers.GetValueOrDefault(message.UserId) ?? CreateAvatar(message.UserId,
            ForeignText.Name(message.Name), message.AvatarId, pose.Position, Pool.SceneNavigationController.StartingRotation);
        avatar.KeepAlive();
        avatar.ReceiveMovementMessage(pose);
    }

    private void Arrive(string userId, string? name, string? skinId, Vector3 position, Quaternion rotation)
    {
        if (AreAvatarsHidden)
        {
            FollowHidden(userId, name, skinId, position, rotation);
        }
        else
        {
            CreateAvatar(userId, ForeignText.Name(name), skinId, position, rotation);
        }
    }

    /// <summary>
    /// The shownName must already have passed through ForeignText.Name, as it has in each caller,
    /// and the userId must not be listed yet.
    /// </summary>
    private AvatarBehaviour CreateAvatar(string userId, string shownName, string? skinId, Vector3 position, Quaternion rotation)
    {
        AvatarBehaviour avatar = AvatarTemplate.Instantiate().Require<AvatarBehaviour>();
        avatar.LoadSkin(skinId);
        avatar.Initialize(position, rotation);
        (avatar.Id, avatar.AvatarName) = (userId, shownName);
        avatar.KeepAlive();
        // Listed last, because ChatController reads AvatarName from the listed avatars when
        // ConnectedPlayers changes.
        ConnectedPlayers.Add(userId, avatar);
        return avatar;
    }

    /// <summary>
    /// Leaves _hiddenVisitors alone, since HideAvatars fills it just before calling this.
    /// </summary>
    private void RemoveAvatarObjects()
    {
        foreach (AvatarBehaviour avatar in ConnectedPlayers.Values)
        {
            avatar.Object.Destroy();
        }

        ConnectedPlayers.Clear();
    }
}
