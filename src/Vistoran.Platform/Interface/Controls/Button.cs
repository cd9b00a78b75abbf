namespace Vistoran.Platform.Interface;

public class Button : Control, IPointerClickHandler
{
    public Button(string name)
        : base(name)
    {
    }

    /// <summary>A button to add to the components of another element, such as a picture, making all of it clickable.</summary>
    public Button()
    {
    }

    /// <summary>Add listeners with +=, or replace them all with =. A copy of the button has none.</summary>
    public Action? OnClick { get; set; }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
        {
            Activate();
        }
    }

    protected virtual void Activate() => OnClick?.Invoke();

    private protected override void Paint(Painter painter, Rect box)
    {
        base.Paint(painter, box);
        painter.Fill(box, Box.Radius, painter.Wash(StateWash));
    }
}
