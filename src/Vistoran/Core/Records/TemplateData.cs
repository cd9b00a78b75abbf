namespace Vistoran.Core;

/// <summary>A ready-made building and the address of its bundle.</summary>
public sealed class TemplateData
{
    public string? TemplateId;
    public string? Uri;
}

/// <summary>The tint of one of a template's parts.</summary>
public sealed class ExhibitionTemplateComponent
{
    public string? ComponentId;
    public string? Tint;
}
