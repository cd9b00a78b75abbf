namespace Vistoran.Mobile;

// The service's answers. The fields are named as its keys are.
public sealed class ExhibitionsResponse
{
    public List<ExhibitionResponse>? exhibitions;
}

public sealed class ExhibitionResponse
{
    public string? _id;
    public string? title;
    public Thumpnail? image;
    public User? user;
    public ExhibitionStats? likes;
    public ExhibitionStats? views;
    public string? publishedAt;

    /// <summary>A count in decimal digits.</summary>
    public string? visits;
}

public sealed class Thumpnail
{
    public string? preview;
}

public sealed class User
{
    public string? _id;
    public Profile? profile;
}

public sealed class Profile
{
    public string? name;
}

public sealed class ExhibitionStats
{
    public Meta? __meta__;
}

public sealed class Meta
{
    public int totalCount;
}

public sealed class LoginResponse
{
    public User? user;
    public string? token;

    /// <summary>Set by the client when signing in failed.</summary>
    public string? error;
}

/// <summary>The payload of a bearer token.</summary>
public sealed class TokenInfo
{
    public int exp;
}

public sealed class ArtifactResponse
{
    public string? caption;
    public string? title;
}
