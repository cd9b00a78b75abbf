namespace Vistoran.Social;

/// <summary>Marks the object from which a chat bot would speak.</summary>
public sealed class BotController : Component;
