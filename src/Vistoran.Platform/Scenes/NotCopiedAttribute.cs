namespace Vistoran.Platform.Scenes;

/// <summary>Marks a public member of a component as running state, which a copy does not take over.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;
