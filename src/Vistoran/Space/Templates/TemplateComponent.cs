namespace Vistoran.Space;

/// <summary>A part of a template that an exhibition can tint.</summary>
public sealed class TemplateComponent
{
    /// <summary>The name of the part's object.</summary>
    public string? Id;

    /// <summary>Null until the template is built, and after it when the template has no such part.</summary>
    public SceneObject? Body;

    public Color Tint;

    public TemplateComponent(ExhibitionTemplateComponent record) =>
        (Id, Tint) = (record.ComponentId, Color.TryParseHtml(record.Tint, out Color tint) ? tint : Color.White);

    public TemplateComponent(SceneObject body) => (Id, Body, Tint) = (body.Name, body, ColorOf(body));

    public ExhibitionTemplateComponent GetExportModel() => new() { ComponentId = Id, Tint = ColorOf(Body).ToRGBString() };

    public void ApplyColor() => Body?.SetColorAllMaterials(Tint, MaterialProperties.Color);

    private static Color ColorOf(SceneObject? body) => body?.Require<Renderer>().SharedMaterial.Color ?? Color.White;
}
