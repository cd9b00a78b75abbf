namespace Vistoran.Social;

/// <summary>Another visitor has come or, with <see cref="Delete"/>, gone.</summary>
public sealed class IncomingSpawnMessage
{
    public string? UserId = "";
    public string? Name = "";

    /// <summary>The skin. An unknown one gives the default.</summary>
    public string? AvatarId = "";

    public bool Delete;
}

/// <summary>Another visitor's pose. Name and skin count only when it is the first that is heard of them.</summary>
public sealed class IncomingNetworkMovementMessage
{
    public string? UserId = "";
    public string? Name = "";
    public string? AvatarId = "";
    public OutgoingNetworkMovementMessage? Message;
}

/// <summary>A pose as it travels.</summary>
public sealed class OutgoingNetworkMovementMessage
{
    private const int Decimals = 2;

    public string? Position = "";
    public string? Rotation = "";
    public float Time;

    public OutgoingNetworkMovementMessage()
    {
    }

    public OutgoingNetworkMovementMessage(MovementMessage message) =>
        (Position, Rotation, Time) = (message.Position.ToText(Decimals), message.Rotation.ToText(Decimals), message.Time);

    /// <exception cref="FormatException">The position or the rotation cannot be read.</exception>
    public MovementMessage ToGameMessage() => new(this);
}

public sealed class ChatMessage
{
    public string? Name = "";
    public string? UserId = "";
    public string? Body = "";
}
