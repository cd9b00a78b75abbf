namespace Vistoran.Mobile;

/// <summary>The signed-in user, also as stored.</summary>
public sealed class AppUser
{
    public string? UserId;
    public string? AvatarUrl;
    public string? UserName;

    /// <summary>When the token expires, in seconds since 1970.</summary>
    public int Exp;

    public string? Token;
}
