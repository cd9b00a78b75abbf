namespace Vistoran.Core;

/// <summary>Lettering on a wall. The words and their style are kept by the body's text mesh alone.</summary>
public sealed class ArtifactText : Artifact
{
    public float Width;
    public float Height;

    public ArtifactText()
    {
    }

    public ArtifactText(ArtifactData record)
        : base(record)
    {
        Height = record.ScaleY;
        Width = record.ScaleX;
        Body = ControllerPool.Instance.ArtifactController.CreateText(record);
    }

    public override bool Frameable => false;

    public string Text
    {
        get => Letters.Text;
        set => Change(letters => letters.Text = value);
    }

    public int FontSize
    {
        get => Letters.FontSize;
        set => Change(letters => letters.FontSize = value);
    }

    public FontStyle FontStyle
    {
        get => Letters.FontStyle;
        set => Change(letters => letters.FontStyle = value);
    }

    public TextAlignment Alignment
    {
        get => Letters.Alignment;
        set => Change(letters => letters.Alignment = value);
    }

    public float LineSpacing
    {
        get => Letters.LineSpacing;
        set => Change(letters => letters.LineSpacing = value);
    }

    private Color? _color;

    /// <summary>The author's colour. A highlight changes only how the letters look, never this.</summary>
    public Color Color
    {
        get => _color ?? Letters.SharedMaterial.Color;
        set => Letters.Material.Color = (_color = value).Value;
    }

    private TextMesh Letters => RequiredBody.Require<TextMesh>();

    /// <summary>Absent properties, and a colour that cannot be read, change nothing.</summary>
    public void UpdateTextProperties(TextProperties? properties, string? colorText)
    {
        Change(letters =>
        {
            if (properties is not null)
            {
                letters.FontSize = properties.FontSize;
                letters.FontStyle = (FontStyle)properties.FontStyle;
                letters.LineSpacing = properties.LineSpacing;
                letters.Alignment = (TextAlignment)properties.Alignment;
            }
        });
        Color = Color.TryParseHtml(colorText, out Color color) ? color : Color;
    }

    public override ArtifactData GetExportModel()
    {
        ArtifactData record = ExportFlatRecord(Text);
        record.ColorTint = Color.ToRGBString();
        record.TextProperties = new TextProperties
        {
            FontSize = FontSize,
            FontStyle = (int)FontStyle,
            Alignment = (int)Alignment,
            LineSpacing = LineSpacing,
        };
        return record;
    }

    // The collider follows the letters, so that a click anywhere on the text finds it.
    private void Change(Action<TextMesh> change)
    {
        change(Letters);
        Bounds covered = Letters.LocalBounds;
        RequiredBody.Require<BoxCollider>().FitTo(Bounds.FromCenter(covered.Center, covered.Size with { Z = 1f }));
    }
}
