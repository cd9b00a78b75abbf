namespace Vistoran.Mobile;

/// <summary>The side menu's panel: a drawer on a phone, and always open in a desktop window.</summary>
public sealed class SideDrawer(Tween panel, Tween scrim) : Component
{
    private bool _isPulledOut;

    public bool IsPulledOut => _isPulledOut;

    public void Open() => _isPulledOut = true;

    public void Close() => _isPulledOut = false;

    protected override void Wake() => Update();

    protected override void Update()
    {
        bool isDocked = Canvas.Form == ScreenForm.Desktop;
        _isPulledOut &= !isDocked;
        (panel.IsOpen, scrim.IsOpen) = (isDocked || _isPulledOut, _isPulledOut);
    }
}
