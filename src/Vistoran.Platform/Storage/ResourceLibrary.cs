/*
 * Indexes the embedded files of the assemblies handed to Add, then opens them by short path on
 * request, ignoring case. Only names are kept in memory; each load reads its file afresh from the
 * assembly, and an unknown path gives null.
 */
using System.Reflection;

namespace Vistoran.Platform.Storage;

/// <summary>Files embedded in the application, named by their path without its extension: "Strings", "Frames/1/top".</summary>
public sealed class ResourceLibrary
{
    private const string Folder = "Resources/";

    private readonly Dictionary<string, (Assembly Assembly, string Name)> _files = new(StringComparer.OrdinalIgnoreCase);

    public static ResourceLibrary Current => Engine.Current.Get<ResourceLibrary>();

    public void Add(Assembly assembly)
    {
        foreach (string name in assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(Folder, StringComparison.Ordinal)))
        {
            // "Resources/Frames/1/top.png" is kept as "Frames/1/top". Files that differ only in
            // extension or case share one key, and the one added last wins, so a later assembly
            // can replace an earlier one's files.
            _files[Path.ChangeExtension(name[Folder.Length..], null).Replace('\\', '/')] = (assembly, name);
        }
    }

    /// <summary>Null when there is no such resource.</summary>
    public string? LoadText(string path)
    {
        using StreamReader? reader = Open(path) is { } stream ? new StreamReader(stream) : null;
        return reader?.ReadToEnd();
    }

    /// <summary>Null when there is no such resource.</summary>
    public byte[]? LoadBytes(string path)
    {
        using Stream? stream = Open(path);
        byte[]? bytes = stream is null ? null : new byte[stream.Length];
        stream?.ReadExactly(bytes);
        return bytes;
    }

    private Stream? Open(string path) =>
        _files.TryGetValue(path, out (Assembly Assembly, string Name) file)
            ? file.Assembly.GetManifestResourceStream(file.Name)
            : null;
}
