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

    /// <summary>An error that stays long enough to be read: what failed, and why.</summary>
    /// <param name="what">Such as "The exhibition could not be opened".</param>
    /// <param name="reason">A sentence, or the start of one.</param>
    public void ShowFailure(string what, string reason)
    {
        reason = reason.Trim();
        string why = reason.Length == 0 ? "" : $" {char.ToUpperInvariant(reason[0])}{reason[1..]}{(reason.EndsWith('.') ? "" : ".")}";
        ShowMessage($"{what}.{why}", ToastDuration.Long, isError: true);
    }

    public void Test() => ShowMessage("test");
}
