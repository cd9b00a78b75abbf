namespace Vistoran.Composition;

public sealed partial class HostTable
{
    partial void AddSocial()
    {
        Add("MainController.MultiplayerEnabled", (MainController main, bool enabled) => main.MultiplayerEnabled(enabled));
        Add("PlayerManager.Avatar", (PlayerManager players, string json) => players.Avatar(json));
        Add("PlayerManager.ReceiveNetworkMovement", (PlayerManager players, string json) => players.ReceiveNetworkMovement(json));
        Add("PlayerManager.NumberOfConnections", (PlayerManager players) => players.NumberOfConnections());
        Add("NetworkPlayer.Initialize", PlaceAvatar);
        Add("ChatController.OnNewChatMessage", (ChatController chat, string json) => chat.OnNewChatMessage(json));
        Add("ChatController.EnableChat", (ChatController chat) => chat.EnableChat());
        Add("ChatController.EnableChat", (ChatController chat, bool on, string placeholder) => chat.EnableChat(on, placeholder));
        Add("ChatController.DisableChat", (ChatController chat) => chat.DisableChat());
        Add("TabController.SelectTab", (TabController tabs, string tabId) => tabs.SelectTab(tabId));
        Watch((PlayerManager players) => players.OnPosePublished += pose => Raise("Pose", pose));
    }

    // There is one network player to each avatar, so the host names the user first.
    private static void PlaceAvatar(PlayerManager players, string userId, Vector3 position, string rotation)
    {
        AvatarBehaviour avatar = players.ConnectedPlayers.GetValueOrDefault(userId)
            ?? throw new FormatException($"The user \"{userId}\" has no avatar.");
        avatar.Initialize(position, SerializationUtils.StringToQuaternion(rotation));
    }
}
