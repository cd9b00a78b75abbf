using System.Buffers.Text;
using System.Text;

namespace Vistoran.Mobile;

public sealed record LoginResult(bool Success, string Message, AppUser? User);

/// <summary>Signs in and out. Every attempt signs out first, so one that fails leaves no user.</summary>
public sealed class LoginManager : Singleton<LoginManager>
{
    public const string StoredUserKey = "Vistoran.pref.user";

    /// <summary>With <see cref="Scope"/>, what a social sign-in provider is to be asked with.</summary>
    public string WebClientId { get; } = AppSettings.Current.WebClientId;

    public IReadOnlyList<string> Scope { get; } = ["profile", "email"];

    /// <summary>Has no effect: there is no social provider to prepare.</summary>
    public void Initialize()
    {
    }

    /// <summary>Never answers: no social provider is connected.</summary>
    public void GoogleLogin(Action<LoginResult> callback)
    {
    }

    public void VistoranLogin(string email, string password, Action<LoginResult> callback)
    {
        Logout();
        StartRoutine(WebServices.Login(email, password, answer =>
            callback(new LoginResult(string.IsNullOrEmpty(answer.error), answer.error ?? "", StoreUser(answer)))));
    }

    public void GuestLogin(Action<LoginResult> callback)
    {
        Logout();
        callback(new LoginResult(Success: true, "", User: null));
    }

    /// <summary>Makes the answer's user the signed-in one; none when the answer is a failure.</summary>
    /// <exception cref="FormatException">The answer lacks the user or a usable token.</exception>
    public AppUser? StoreUser(LoginResponse answer)
    {
        if (!string.IsNullOrEmpty(answer.error))
        {
            return null;
        }

        var user = new AppUser
        {
            UserName = (answer.user?.profile ?? throw new FormatException("The service's answer names no user.")).name,
            UserId = answer.user._id,
            Exp = ExpiryOf(answer.token),
            Token = answer.token,
        };
        Keep(user);
        return user;
    }

    public void Logout() => Keep(null);

    private static void Keep(AppUser? user)
    {
        (GameManager.Current.LoggedUser, GameManager.Current.ConnectionToken) = (user, user?.Token);
        ProtectedStore.Current.Set(StoredUserKey, user is null ? "" : Json.Write(user));
    }

    // The failure is shown and logged, so it quotes nothing of the token.
    private static int ExpiryOf(string? token)
    {
        try
        {
            string payload = token?.Split('.').ElementAtOrDefault(1) ?? "";
            return Json.Read<TokenInfo>(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(payload))).exp;
        }
        catch (FormatException)
        {
            throw new FormatException("The service's token cannot be read.");
        }
    }
}
