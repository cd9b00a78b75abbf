namespace Vistoran.Platform.Interface;

/// <summary>A panel whose children stand one below the other.</summary>
public sealed class Column : Panel
{
    public Column(string name)
        : base(name) => Flow = Flow.Column;

    private Column()
    {
    }
}
