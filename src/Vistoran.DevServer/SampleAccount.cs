namespace Vistoran.DevServer;

/// <summary>The one account that can sign in. It guards nothing: the server is on loopback and holds only samples.</summary>
public sealed record SampleAccount
{
    /// <summary>The author id of the sample exhibitions that the account owns.</summary>
    public const string UserId = "a00000000000000000000001";

    public const string Name = "Mara Lindqvist";

    public string Email { get; set; } = "curator@example.org";
    public string Password { get; set; } = "gallery";
}
