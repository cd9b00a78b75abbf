namespace Vistoran.Core;

/// <summary>A piece of furniture that exhibits stand in or hang on.</summary>
public sealed class DisplayCase
{
    public string? DisplayCaseId;
    public DisplayCaseType Type;
    public SceneObject? Body;

    public Vector3 Position => Body is { IsAlive: true } ? Body.Position : Constants.NullVector;

    /// <summary>A copy without a body.</summary>
    public DisplayCase Clone() => new() { DisplayCaseId = DisplayCaseId, Type = Type };
}
