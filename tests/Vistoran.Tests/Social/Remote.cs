/*
 * Builds the JSON messages about other visitors and sends them through the app's host, so tests
 * take the same way in as a real host. The property names of the anonymous objects are the message
 * format: renaming one changes what the app receives. Only Avatar looks straight into the app's
 * own state.
 */
using System.Text.Json;

namespace Vistoran.Tests;

/// <summary>What a host passes on about other visitors.</summary>
internal static class Remote
{
    extension(TestApp app)
    {
        public int AvatarCount => app.Host.Call("PlayerManager.NumberOfConnections").GetInt32();

        public AvatarBehaviour Avatar(string id) => app.Pool.PlayerManager.ConnectedPlayers[id];

        public void Spawn(string id, string name = "Ada", string skin = "", bool delete = false) => app.Host.Call(
            "PlayerManager.Avatar", JsonSerializer.Serialize(new { UserId = id, Name = name, AvatarId = skin, Delete = delete }));

        // The pose travels as text with two decimals, always at height 0, so tests should compare
        // turned poses with a tolerance. The name sent is "Ada" for every id.
        public void Move(string id, float x, float z, float yaw = 0f)
        {
            var pose = new { Position = new Vector3(x, 0f, z).ToText(2), Rotation = Quaternion.Euler(0f, yaw, 0f).ToText(2) };
            string json = JsonSerializer.Serialize(new { UserId = id, Name = "Ada", Message = pose });
            app.Host.Call("PlayerManager.ReceiveNetworkMovement", json);
        }

        public void Say(string id, string body, string name = "Ada") => app.Host.Call(
            "ChatController.OnNewChatMessage", JsonSerializer.Serialize(new { UserId = id, Name = name, Body = body }));
    }
}
