namespace Vistoran.Content;

public enum DebugResourceType
{
    Unknown = -1,
    Localhost = 0,
    Web = 1,
    File = 2,
}

/// <summary>One entry of the developer's list of exhibitions, made from the parts of a line such as "web: 1234".</summary>
public sealed class Tuple(string[] parts)
{
    public readonly DebugResourceType id = StringToResource(WithoutBlanks(parts[0]));

    /// <summary>An exhibition's identifier, or the name of a resource.</summary>
    public readonly string info = WithoutBlanks(parts[1]);

    public static DebugResourceType StringToResource(string text) => text switch
    {
        "localhost" => DebugResourceType.Localhost,
        "web" => DebugResourceType.Web,
        "file" => DebugResourceType.File,
        _ => DebugResourceType.Unknown,
    };

    public string MakeUrl() => id switch
    {
        DebugResourceType.Localhost => AppSettings.Current.DevelopmentAddress + WebServices.ModelPath(info),
        DebugResourceType.Web => AppSettings.Current.ServiceAddress + WebServices.ModelPath(info),
        DebugResourceType.File => info,
        _ => "",
    };

    public bool isUrl() => id is DebugResourceType.Localhost or DebugResourceType.Web;

    public override string ToString() => MakeUrl();

    private static string WithoutBlanks(string text) => string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));
}
