namespace Vistoran.Mobile;

/// <summary>The question that Back asks when there is nowhere left to go back to.</summary>
public sealed class ExitComfirmation : Component
{
    public void Cancel() => Object.IsActive = false;

    public void Exit() => Engine.Current.RequestQuit();
}
