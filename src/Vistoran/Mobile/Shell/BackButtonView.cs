namespace Vistoran.Mobile;

/// <summary>The on-screen twin of the back key.</summary>
public sealed class BackButtonView : Component
{
    public void Back() => GameManager.Current.Back();
}
