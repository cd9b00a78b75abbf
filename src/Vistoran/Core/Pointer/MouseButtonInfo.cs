namespace Vistoran.Core;

/// <summary>What is remembered of one pointer button in order to tell its clicks apart.</summary>
public sealed class MouseButtonInfo
{
    public Vector2 LastButtonDownLocation;
    public Vector2 LastButtonClickLocation;

    // Before anything has happened, nothing can count as having followed it quickly.
    public double LastButtonDownTime = double.NegativeInfinity;
    public double LastButtonReleaseTime = double.NegativeInfinity;

    public bool DoubleClickReady;
    public bool SeenLongClick;
    public bool SeenDoubleClick;
    public ClickType ClickState = ClickType.NoClick;
}
