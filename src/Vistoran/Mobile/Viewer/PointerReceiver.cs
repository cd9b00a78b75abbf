namespace Vistoran.Mobile;

/// <summary>Marks an object as something that pointer and gaze stop on.</summary>
public sealed class PointerReceiver : Component;
