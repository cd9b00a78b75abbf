namespace Vistoran.Platform.Scenes;

/// <summary>The moments at which the engine calls a component.</summary>
[Flags]
internal enum Callbacks
{
    None = 0,
    Wake = 1 << 0,
    Enabled = 1 << 1,
    Start = 1 << 2,
    FixedStep = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Disabled = 1 << 6,
    Destroyed = 1 << 7,
    Quit = 1 << 8,
    Moved = 1 << 9,
    LayerChanged = 1 << 10,
    ChildrenChanged = 1 << 11,
}
