namespace Vistoran.Core;

/// <summary>One display case.</summary>
public sealed class DisplayCaseData
{
    public string? DisplayCaseId;

    /// <summary>A <see cref="DisplayCaseType"/>.</summary>
    public int Type;

    public string? Position;
    public string? Rotation;
    public string? Scale;
}
