namespace Vistoran.Core;

// Components of the exhibition scene that have no behaviour of their own.
public sealed class MemoryManager : Component;

public sealed class MenuItems : Component;

public sealed class MessageHandler : Component;

public sealed class MessageDispatcher : Component;
