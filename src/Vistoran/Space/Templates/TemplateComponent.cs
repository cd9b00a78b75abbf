namespace Vistoran.Space;

/// <summary>A part of a template that an exhibition can tint.</summary>
public sealed class TemplateComponent
{
    /// <summary>The name of the part's object.</summary>
    public string? Id;

    /// <summary>Null until the template is built, and after it when the template has no such part.</summary>
    public SceneObject? Body;

    public Color Tint;

    // The part's colour as the template has it, before any tint.
    private Color _ownColor = Color.White;

    public TemplateComponent(ExhibitionTemplateComponent record) =>
        (Id, Tint) = (record.ComponentId, Color.TryParseHtml(record.Tint, out Color tint) ? tint : Color.White);

    public TemplateComponent(SceneObject body) => (Id, Body, Tint, _ownColor) = (body.Name, body, ColorOf(body), ColorOf(body));

    /// <summary>Whether a document must keep the tint: white is none, unless the template colours the part otherwise.</summary>
    public bool IsTinted => Tint != Color.White || Tint != _ownColor;

    // A part that the template lacks keeps the tint that its document gave it.
    public ExhibitionTemplateComponent GetExportModel() =>
        new() { ComponentId = Id, Tint = (Body is null ? Tint : ColorOf(Body)).ToRGBString() };

    /// <summary>Gives an imported tint its part.</summary>
    public void Attach(SceneObject body)
    {
        (Body, _ownColor) = (body, ColorOf(body));
        ApplyColor();
    }

    public void ApplyColor() => Body?.SetColorAllMaterials(Tint, MaterialProperties.Color);

    private static Color ColorOf(SceneObject? body) => body?.Require<Renderer>().SharedMaterial.Color ?? Color.White;
}
