using System.Security.Cryptography;
using System.Text;

namespace Vistoran.Samples;

/// <summary>The folder that the samples are written to. Paths are relative to it.</summary>
internal sealed class SampleFolder(string root)
{
    /// <summary>How a document names a file: relative to the development server's base address.</summary>
    public static string Address(string? path) => path is null ? "" : $"samples/{path}";

    public static string Slug(string title) => title.ToLowerInvariant().Replace(' ', '-');

    /// <summary>An identifier that is the same on every run.</summary>
    public static Guid IdOf(string name) => new(SHA256.HashData(Encoding.UTF8.GetBytes(name)).AsSpan(0, 16));

    /// <summary>The full name of a file whose folder exists.</summary>
    public string Locate(string path)
    {
        string file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    public void Write(string path, byte[] bytes) => File.WriteAllBytes(Locate(path), bytes);

    public void Write(string path, string text) => File.WriteAllText(Locate(path), text.TrimEnd() + "\n");
}
