namespace Vistoran.Social;

/// <summary>Keeps an avatar for each other visitor that the host tells of.</summary>
public sealed partial class PlayerManager : Component
{
    public const string DefaultSkin = "default";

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

        RemoveAvatar(message.UserId);
        if (!message.Delete)
        {
            CreateAvatar(message.UserId, message.Name, message.AvatarId, Pool.SceneNavigationController.StartingPosition);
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
            Log.Info(exception.Message);
        }
    }

    public void OnReceiveChat(ChatMessage message)
    {
        if (ConnectedPlayers.TryGetValue(message.UserId ?? "", out AvatarBehaviour? avatar))
        {
            avatar.KeepAlive();
            avatar.Chat(message.Body);
        }
    }

    public void RemoveAvatar(string userId)
    {
        if (ConnectedPlayers.TryGetValue(userId, out AvatarBehaviour? avatar))
        {
            avatar.Object.Destroy();
            ConnectedPlayers.Remove(userId);
        }
    }

    public void DestroyAvatars()
    {
        foreach (AvatarBehaviour avatar in ConnectedPlayers.Values)
        {
            avatar.Object.Destroy();
        }

        ConnectedPlayers.Clear();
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

        MovementMessage pose = message.Message.ToGameMessage();
        AvatarBehaviour avatar = ConnectedPlayers.GetValueOrDefault(message.UserId)
            ?? CreateAvatar(message.UserId, message.Name, message.AvatarId, pose.Position);
        avatar.KeepAlive();
        avatar.ReceiveMovementMessage(pose);
    }

    private AvatarBehaviour CreateAvatar(string userId, string? name, string? skinId, Vector3 position)
    {
        AvatarBehaviour avatar = AvatarTemplate.Instantiate().Require<AvatarBehaviour>();
        avatar.LoadSkin(skinId);
        avatar.Initialize(position, Pool.SceneNavigationController.StartingRotation);
        (avatar.Id, avatar.AvatarName) = (userId, ForeignText.Name(name));
        avatar.KeepAlive();
        ConnectedPlayers.Add(userId, avatar);
        return avatar;
    }
}
