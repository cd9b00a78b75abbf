using System.Text.RegularExpressions;

namespace Vistoran.Mobile;

/// <summary>Reads the address of the web page that the viewer is embedded in.</summary>
public static class WebUtils
{
    /// <summary>The subdomain, "embed" or "view", and the exhibition as groups 1 to 3; none for any other page.</summary>
    public static GroupCollection? ParseHostURL()
    {
        AppSettings settings = AppSettings.Current;
        string pattern = $@"^https?://([^/]*)\.{Regex.Escape(settings.WebDomain)}/(embed|view)/([0-9a-fA-F]+)";
        return Regex.Match(settings.HostPageAddress, pattern) is { Success: true } match ? match.Groups : null;
    }

    public static bool IsEmbedded() => ParseHostURL()?[2].Value == "embed";
}
