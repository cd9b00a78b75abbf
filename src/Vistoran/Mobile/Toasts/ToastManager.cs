namespace Vistoran.Mobile;

public enum ToastDuration
{
    Short,
    Long,
}

/// <summary>Shows a brief message on whichever screen is open.</summary>
public sealed class ToastManager : Singleton<ToastManager>
{
    public void ShowMessage(string message, ToastDuration duration = ToastDuration.Short, bool isError = false)
    {
        ToastView? view = Stage.Current.FindComponent<ToastView>();
        if (isError)
        {
            view?.ShowError(message, duration);
        }
        else
        {
            view?.ShowMessage(message, duration);
        }
    }

    public void Test() => ShowMessage("test");
}
