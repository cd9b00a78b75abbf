namespace Vistoran.Platform.Interface;

/// <summary>How an element arranges its children.</summary>
public enum Flow
{
    /// <summary>On top of each other, each at its own anchor.</summary>
    Stack,
    Row,
    Column,

    /// <summary>In rows that break when they are full.</summary>
    Wrap,
}
