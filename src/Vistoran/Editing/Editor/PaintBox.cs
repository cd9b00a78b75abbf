/*
 * Keeps one current colour, shared by the samples, the typed field and the painting of all walls,
 * and hands it to the material controller as text. A texture has no such state: its field is read
 * when texturing starts.
 */
namespace Vistoran.Editing;

/// <summary>The colour and the texture that the author has in hand, whether picked from the samples or typed in.</summary>
public sealed class PaintBox : Component
{
    public InputField ColorField = null!;

    /// <summary>Paints in the typed colour, which its child "Sample" shows.</summary>
    public Toggle OwnColor = null!;

    public InputField TextureField = null!;
    public Toggle OwnTexture = null!;

    private Color _color = Color.White;

    private static MaterialController Materials => ControllerPool.Instance.MaterialController;

    private Panel OwnSample => OwnColor.Child<Panel>("Sample");

    public void StartPainting(Color color)
    {
        OwnSample.Color = _color = color;
        // Setting the field silently keeps OnColorTyped from running, which would switch on the
        // toggle for the typed colour.
        ColorField.SetWithoutNotify(color.ToRGBString()[..^2]);
        Materials.StartPainting(color.ToRGBString());
    }

    public void StartPainting() => StartPainting(_color);

    public void PaintAllWalls() => Materials.ChangeEveryWallColor(_color.ToRGBString());

    public void StartTexturing() => Materials.StartWallTexturing(TextureField.Text.Trim());

    protected override void Wake()
    {
        ColorField.OnValueChanged += OnColorTyped;
        ColorField.OnSubmit += _ => Restart(OwnColor);
        TextureField.OnValueChanged += text => OwnTexture.IsInteractable = !string.IsNullOrWhiteSpace(text);
        TextureField.OnSubmit += _ => Restart(OwnTexture);
    }

    private static void Restart(Toggle tool)
    {
        // Switching off first makes a toggle that is already on report a change again. One that is
        // not interactable ends up off.
        tool.IsOn = false;
        tool.IsOn = tool.IsInteractable;
    }

    private void OnColorTyped(string text)
    {
        // Half-typed text is passed over: "#12ab3" has five digits and changes nothing, while
        // "12ab3f" is taken with or without its "#".
        if (text.Trim().TrimStart('#') is { Length: 6 } digits && Color.TryParseHtml($"#{digits}", out Color color))
        {
            OwnSample.Color = _color = color;
            Restart(OwnColor);
        }
    }
}
