namespace Vistoran.Platform.Interface;

/// <summary>
/// A button that shows one of several options and opens a menu of them all, above everything else on its canvas.
/// </summary>
public class Dropdown : Button
{
    private const float MenuGap = 4f;

    private Button? _backdrop;

    public Dropdown(string name)
        : base(name)
    {
    }

    protected Dropdown()
    {
    }

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption { get; set; }

    /// <summary>Dormant templates: the open menu, and one line of it with a label inside.</summary>
    public ScrollView MenuTemplate { get; set; } = null!;
    public Button OptionTemplate { get; set; } = null!;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            ShowChoice();
        }
    } = [];

    /// <summary>The place of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            field = value;
            ShowChoice();
        }
    }

    /// <summary>An option was picked from the menu, be it the same as before.</summary>
    public Action<int>? OnChosen { get; set; }

    protected override void Activate()
    {
        Close();
        _backdrop = new Button("Dropdown Menu") { IsFloating = true, Ink = Color.Clear, OnClick = Close };
        ScrollView menu = MenuTemplate.CopyInto(_backdrop);
        (menu.Anchor, menu.MinWidth) = (Anchor.TopLeft, Size.X);
        foreach ((int index, string option) in Options.Index())
        {
            Button line = OptionTemplate.CopyInto(menu);
            line.Object.Name = option;
            line.Object.GetInChildren<Label>()?.Text = option;
            line.Color = index == Value ? line.SelectedColor : line.Color;
            line.OnClick = () => Choose(index);
        }

        Canvas!.Children.Add(_backdrop);
        bool fitsBelow = ScreenRect.Y >= (menu.Size.Y + MenuGap) * Canvas.ScaleFactor;
        menu.PlaceAt(
            ToScreen(new Vector2(0f, fitsBelow ? Size.Y + MenuGap : -MenuGap)), fitsBelow ? Vector2.Zero : Vector2.UnitY);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
        OnChosen?.Invoke(index);
    }

    private void Close()
    {
        _backdrop?.Object.Destroy();
        _backdrop = null;
    }

    private void ShowChoice() => Caption?.Text = Options.ElementAtOrDefault(Value);
}
