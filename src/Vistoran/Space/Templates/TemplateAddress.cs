namespace Vistoran.Space;

/// <summary>Where the service keeps a template's bundle: in the folder "android" of the folder "templates" that holds it.</summary>
public static class TemplateAddress
{
    private const string Folder = "templates";
    private const string BundleFolder = "android";

    /// <summary>
    /// Puts "android" after the folder "templates" nearest the file, once. The host, the query, other folders and an
    /// address that says "templates/android" already (as an exported one does) are left as they are.
    /// </summary>
    public static string ToBundle(string address)
    {
        int scheme = address.IndexOf("://", StringComparison.Ordinal);
        int pathStart = scheme < 0 || scheme > address.IndexOfAny(['/', '?', '#'])
            ? 0
            : address.IndexOf('/', scheme + 3) is >= 0 and var slash ? slash : address.Length;
        int pathEnd = address.IndexOfAny(['?', '#'], pathStart) is >= 0 and var end ? end : address.Length;
        string[] segments = address[pathStart..pathEnd].Split('/');
        string[] folders = segments[..^1];
        int folder = Array.LastIndexOf(folders, Folder);
        if (folder < 0 || folders.Where((name, i) => name == Folder && segments[i + 1] == BundleFolder).Any())
        {
            return address;
        }

        string path = string.Join('/', [.. segments[..(folder + 1)], BundleFolder, .. segments[(folder + 1)..]]);
        return address[..pathStart] + path + address[pathEnd..];
    }
}
