namespace Vistoran.Platform.Navigation;

/// <summary>
/// Keeps the colliders of its object, and of all below it, out of the bake: a door leaf must not close the way.
/// </summary>
public sealed class NavigationExclusion : Component;
