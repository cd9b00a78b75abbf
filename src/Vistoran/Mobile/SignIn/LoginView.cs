/*
 * Checks the connection and what was typed, hands the sign-in to LoginManager, and opens the
 * exhibition list once an attempt succeeds. Start connects the sign-in and guest buttons and the
 * submit of both fields to these methods. Signing in by e-mail swaps the input container for the
 * loader until HandleLoginResult receives the answer, and guest entry ends in the same handler. A
 * refusal shows an error toast and moves the focus to the field concerned.
 */
using System.Text.RegularExpressions;

namespace Vistoran.Mobile;

/// <summary>The first screen: sign in, or enter as a guest.</summary>
public sealed partial class LoginView : Component
{
    private const string Offline = "No internet connection!";

    public SceneObject InputContainer = null!;
    public InputField EmailInput = null!;
    public InputField PasswordInput = null!;
    public SceneObject InputLoader = null!;
    public Button GuestLoginButton = null!;
    public Button LoginButton = null!;
    public Button GoogleLoginButton = null!;
    public SceneObject ExitConfirmation = null!;

    /// <summary>
    /// The loader's visibility is the only record of an attempt under way, so whatever hides it
    /// also lets the next attempt begin.
    /// </summary>
    public bool IsLoading => InputLoader.IsActive;

    private static bool IsOnline => Connectivity.Current.CanReach(AppSettings.Current.ServiceAddress);

    public static bool IsValidEmail(string text) => text.Length > 0 && EmailAddress().Replace(text, "").Length == 0;

    public void VistoranLogin()
    {
        if (IsLoading)
        {
            return;
        }

        if (FindObstacle() is var (message, field))
        {
            Refuse(message, field);
            return;
        }

        (InputLoader.IsActive, InputContainer.IsActive) = (true, false);
        LoginManager.Current.VistoranLogin(EmailInput.Text, PasswordInput.Text, HandleLoginResult);
    }

    public void GuestLogin()
    {
        if (!IsLoading)
        {
            LoginManager.Current.GuestLogin(HandleLoginResult);
        }
    }

    public void GoogleLogin()
    {
        if (IsLoading)
        {
            return;
        }

        // No social provider is connected, so nothing would ever answer: say so rather than wait.
        if (IsOnline)
        {
            ShowSocialError();
        }
        else
        {
            ToastManager.Current.ShowMessage(Offline);
        }
    }

    public void ShowSocialError() => ToastManager.Current.ShowMessage("Social login is temporarily unavailable", isError: true);

    public void StopLoading()
    {
        InputLoader.IsActive = false;
        (InputContainer.IsActive, GoogleLoginButton.IsActive) = (true, true);
    }

    public void HandleLoginResult(LoginResult? result)
    {
        // A link may have opened an exhibition while the service was answering.
        if (result is null || !IsAlive)
        {
            return;
        }

        // Comes before the outcome is handled, so that a refusal moves the focus only after the
        // input container is shown again.
        StopLoading();
        if (result.Success)
        {
            GameManager.Current.OpenScene(MobileScene.ExhibitionList, dontUseStack: true);
        }
        else
        {
            Refuse(result.Message, PasswordInput);
        }
    }

    protected override void Start()
    {
        LoginButton.OnClick = VistoranLogin;
        GuestLoginButton.OnClick = GuestLogin;
        EmailInput.OnSubmit = PasswordInput.OnSubmit = _ => VistoranLogin();
        GameManager.Current.Initialize();
        LoginManager.Current.Initialize();
    }

    private static void Refuse(string message, InputField field)
    {
        ToastManager.Current.ShowMessage(message, isError: true);
        field.FocusAndSelect();
    }

    /// <summary>
    /// Null lets the sign-in go ahead. The first obstacle found wins: being offline hides the
    /// others, and with both fields empty the focus goes to the e-mail.
    /// </summary>
    private (string Message, InputField Field)? FindObstacle() =>
        !IsOnline ? (Offline, PasswordInput)
        : EmailInput.Text.Length == 0 || PasswordInput.Text.Length == 0
            ? ("Fields cannot be empty.", EmailInput.Text.Length == 0 ? EmailInput : PasswordInput)
        : !IsValidEmail(EmailInput.Text) ? ("Invalid mail", EmailInput)
        : null;

    [GeneratedRegex(@"\w+([-+.']\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*")]
    private static partial Regex EmailAddress();
}
