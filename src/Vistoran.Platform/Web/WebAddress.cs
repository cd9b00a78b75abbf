using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Vistoran.Platform.Web;

public static partial class WebAddress
{
    /// <summary>Makes an address absolute. One that is empty, absolute already or beyond repair comes back as it is.</summary>
    public static string Resolve(string? address, string? baseAddress)
    {
        if (string.IsNullOrWhiteSpace(address) || Scheme().IsMatch(address))
        {
            return address ?? "";
        }

        return TryParse(baseAddress, allowsFiles: true, out Uri? root)
            && Uri.TryCreate(address.Replace('\\', '/'), UriKind.Relative, out Uri? relative)
            && Uri.TryCreate(root, relative, out Uri? resolved)
            ? resolved.AbsoluteUri
            : address;
    }

    /// <summary>Accepts absolute http and https addresses, and "file://" ones on this computer when they are allowed.</summary>
    public static bool TryParse(string? address, bool allowsFiles, [NotNullWhen(true)] out Uri? uri)
    {
        // Without the scheme test a bare path such as "/etc/passwd" would parse as a file address.
        uri = null;
        return address is not null && Scheme().IsMatch(address) && Uri.TryCreate(address, UriKind.Absolute, out uri)
            && (IsHttp(uri) || (allowsFiles && uri.IsFile && !uri.IsUnc));
    }

    internal static bool IsHttp(Uri uri) => uri.Scheme is "http" or "https";

    [GeneratedRegex(@"^\s*[A-Za-z][A-Za-z0-9+.-]*:")]
    private static partial Regex Scheme();
}
