/*
 * Opens the shared panel in two stages, first the title and then the details. Entering the element
 * starts the routine Open; leaving it, clicking its button or disabling it runs Close. _opening
 * stays set after the routine has ended, and so marks the panel as this tooltip's to hide.
 */
namespace Vistoran.Editing;

/// <summary>Names an element when the pointer rests on it, and says more when it rests a little longer.</summary>
public sealed class Tooltip : Component, IPointerHoverHandler
{
    private const float TitleSeconds = 0.2f;
    private const float DetailSeconds = 0.5f;

    public string Title = "";
    public string Info = "";
    public string Shortcuts = "";
    public int VerticalOffset = 16;
    public int HorizontalOffset = -8;

    private Routine? _opening;

    private static Element Panel => ControllerPool.Instance.PopupController.Tooltip;

    public void OnPointerEnter(PointerEvent e)
    {
        Close();
        _opening = StartRoutine(Open());
    }

    public void OnPointerExit(PointerEvent e) => Close();

    protected override void Wake() => Object.Get<Button>()?.OnClick += Close;

    protected override void OnDisabled() => Close();

    private static Label Text(string name) => Panel.Child<Label>($"Tooltip Rect/Content/{name}");

    private IEnumerator<Wait> Open()
    {
        yield return Wait.Seconds(TitleSeconds);
        (Text("Title").Text, Text("Info").Text, Text("Shortcuts").Text) = (Title, Info, Shortcuts);
        // The panel is shared, so details shown for another element may still be switched on.
        Text("Info").IsActive = Text("Shortcuts").IsActive = false;
        Panel.IsActive = true;
        Place();
        // Counts from the title, so the details appear 0.7 seconds after the pointer enters.
        yield return Wait.Seconds(DetailSeconds);
        (Text("Info").IsActive, Text("Shortcuts").IsActive) = (Info.Length > 0, Shortcuts.Length > 0);
        // The details change the panel's height, and with it perhaps the side it fits on.
        Place();
    }

    // Below the element, or above it when it is too close to the bottom of the screen.
    private void Place()
    {
        Rect anchor = Object.Require<Element>().ScreenRect;
        float x = anchor.Min.X + HorizontalOffset * Canvas.ScaleFactor, gap = VerticalOffset * Canvas.ScaleFactor;
        // With the element's lower edge at 100 and a gap of 16, a panel up to 84 high goes below.
        bool fitsBelow = anchor.Min.Y - gap >= Panel.ScreenRect.Height;
        Panel.PlaceAt(new Vector2(x, fitsBelow ? anchor.Min.Y - gap : anchor.Max.Y + gap), new Vector2(0f, fitsBelow ? 0f : 1f));
    }

    private void Close()
    {
        // Without this test, disabling one tooltip would hide the panel while another is using it.
        if (_opening is not null && IsAlive)
        {
            _opening.Stop();
            _opening = null;
            Panel.IsActive = Text("Info").IsActive = Text("Shortcuts").IsActive = false;
        }
    }
}
