namespace Vistoran.Platform.Interface;

/// <summary>A panel whose children stand side by side.</summary>
public sealed class Row : Panel
{
    public Row(string name)
        : base(name) => Flow = Flow.Row;

    private Row()
    {
    }
}
