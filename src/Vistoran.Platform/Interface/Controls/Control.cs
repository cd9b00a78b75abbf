using Vistoran.Platform.Input;

namespace Vistoran.Platform.Interface;

/// <summary>A panel that answers the pointer: a coat of ink shows hovering and pressing, and it dims when it is off.</summary>
public abstract class Control : Panel, IPointerHoverHandler, IPointerPressHandler
{
    private const float HoverWash = 0.07f, PressWash = 0.15f, DimmedOpacity = 0.38f;

    private int _hoveringPointers;

    protected Control(string name)
        : base(name)
    {
    }

    protected Control()
    {
    }

    public bool IsInteractable { get; set => Restyle(ref field, value); } = true;

    /// <summary>Cleared by whoever shows in another way that the control is off.</summary>
    public bool DimsWhenOff { get; set => Restyle(ref field, value); } = true;

    /// <summary>The fill that marks the control as chosen: a toggle's while it is on.</summary>
    public Color SelectedColor { get; set => Restyle(ref field, value); }

    public bool IsHovered => _hoveringPointers > 0;
    public bool IsPressed { get; private set => Restyle(ref field, value); }

    internal virtual CursorShape Cursor => CursorShape.Hand;

    private protected override float ShownOpacity => IsInteractable || !DimsWhenOff ? Opacity : Opacity * DimmedOpacity;

    private protected float StateWash => !IsInteractable ? 0f : IsPressed ? PressWash : IsHovered ? HoverWash : 0f;

    public virtual void OnPointerEnter(PointerEvent e) => Restyle(ref _hoveringPointers, _hoveringPointers + 1);

    public virtual void OnPointerExit(PointerEvent e) => Restyle(ref _hoveringPointers, Math.Max(_hoveringPointers - 1, 0));

    public virtual void OnPointerDown(PointerEvent e) => IsPressed = IsInteractable;

    public virtual void OnPointerUp(PointerEvent e) => IsPressed = false;

    internal override bool CanShrink(int axis) => false;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_hoveringPointers, IsPressed) = (0, false);
    }
}
