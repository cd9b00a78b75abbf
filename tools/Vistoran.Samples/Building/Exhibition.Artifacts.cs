namespace Vistoran.Samples;

internal sealed partial class Exhibition
{
    /// <summary>The height in metres of letters of font size 1.</summary>
    private const float FontUnit = 0.002f;

    /// <summary>Hangs a picture with a label under it.</summary>
    public Spot Hang(Artwork work, Spot spot, Frame frame)
    {
        AddFlat("image", work, spot, new(work.Width, work.Height), frame);
        AddText($"{work.Title}  ·  {work.Artist}", spot.Moved(up: -work.Height / 2f - 0.25f), 0.06f);
        return spot;
    }

    /// <summary>Hangs an "image", a "video" or the picture of an "html" page.</summary>
    public ArtifactData AddFlat(string kind, Exhibit exhibit, Spot spot, Vector2 size, Frame frame = Frame.None)
    {
        ArtifactData artifact = Add(kind, exhibit, spot, new Vector3(size, 0f));
        (artifact.FrameType, artifact.HasCanvas) = ((int)frame, kind != "html");
        return artifact;
    }

    /// <summary>Letters a wall, centred on a spot. Lines break only where the text does.</summary>
    public void AddText(string text, Spot spot, float letterHeight, bool isBold = false)
    {
        const int FontSize = 50;
        float scale = MathF.Round(letterHeight / (FontSize * FontUnit), 3);
        ArtifactData artifact = Add("text", new Exhibit(text, text.Split('\n')[0], ""), spot, new Vector3(scale, scale, 0f));
        artifact.Uri = text;
        artifact.NonInteractive = true;
        artifact.ColorTint = spot.Lettering.ToRGBString();
        artifact.TextProperties = new()
        {
            FontSize = FontSize,
            LineSpacing = isBold ? 0.95f : 1.2f,
            Alignment = 1,
            FontStyle = isBold ? 1 : 0,
        };
    }

    /// <summary>Stands a model on a spot. Models are centred on their middle.</summary>
    public void Stand(Sculpture model, Spot spot, float scale = 1f) =>
        Add("object", model, spot.Moved(up: model.Height * scale / 2f), new Vector3(scale));

    public Spot AddCase(DisplayCaseType type, Spot spot)
    {
        Document.DisplayCases!.Add(new DisplayCaseData
        {
            Type = (int)type,
            Position = spot.Position.ToText(Decimals),

            // A case's front is its local -z.
            Rotation = Quaternion.Looking(-spot.Facing).ToText(Decimals),
            Scale = Vector3.One.ToText(Decimals),
        });
        return spot;
    }

    private static string LibraryId(Exhibit exhibit) => SampleFolder.IdOf(exhibit.Path).ToString("N")[..24];

    private ArtifactData Add(string kind, Exhibit exhibit, Spot spot, Vector3 scale)
    {
        var artifact = new ArtifactData
        {
            ArtifactId = LibraryId(exhibit),
            ArtifactInstanceId = SampleFolder.IdOf(name + exhibit.Path + spot.Position.ToText()).ToString(),
            Link = "",
            ArtifactType = kind,
            Description = exhibit.Description,
            Title = exhibit.Title,
            Uri = SampleFolder.Address(exhibit.Path),
            AudioUri = SampleFolder.Address(exhibit.Audio),
            Position = spot.Position.ToText(Decimals),
            Rotation = spot.Rotation.ToText(Decimals),
            ScaleY = scale.Y,
            ScaleX = scale.X,
            ScaleZ = scale.Z,
        };
        Document.Artifacts!.Add(artifact);
        return artifact;
    }
}
