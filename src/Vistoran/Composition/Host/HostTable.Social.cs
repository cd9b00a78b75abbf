/*
 * Registers the host operations for multiplayer, avatars, chat and tabs, and forwards published
 * player poses to the host as "Pose" events.
 */
namespace Vistoran.Composition;

public sealed partial class HostTable
{
    partial void AddSocial()
    {
        Add("MainController.MultiplayerEnabled", (MainController main, bool enabled) => main.MultiplayerEnabled(enabled));
        Add("PlayerManager.Avatar", (PlayerManager players, string json) => players.Avatar(json));
        Add("PlayerManager.ReceiveNetworkMovement", (PlayerManager players, string json) => players.ReceiveNetworkMovement(json));
        Add("PlayerManager.NumberOfConnections", (PlayerManager players) => players.NumberOfConnections());
        // The row bears the name of NetworkPlayer but works on PlayerManager. The position is
        // converted while the arguments are read, the rotation only inside the call, when
        // HostTable.Invoke no longer turns to another row.
        Add("NetworkPlayer.Initialize", (PlayerManager players, string userId, Vector3 position, string rotation) =>
            players.PlaceAvatar(userId, position, SerializationUtils.StringToQuaternion(rotation)));
        Add("ChatController.OnNewChatMessage", (ChatController chat, string json) => chat.OnNewChatMessage(json));
        // Two rows share this name and differ in their argument count: an empty list goes to this
        // one, a flag with a placeholder to the next.
        Add("ChatController.EnableChat", (ChatController chat) => chat.EnableChat());
        Add("ChatController.EnableChat", (ChatController chat, bool on, string placeholder) => chat.EnableChat(on, placeholder));
        Add("ChatController.DisableChat", (ChatController chat) => chat.DisableChat());
        Add("TabController.SelectTab", (TabController tabs, string tabId) => tabs.SelectTab(tabId));
        Watch((PlayerManager players) => players.OnPosePublished += pose => Raise("Pose", pose));
    }
}
