using System.Text;

namespace Vistoran.Platform.Storage;

/// <summary>
/// Writes a file whole or not at all, so a full disk or a crash never costs what was there. Any thread may call it.
/// </summary>
public static class SafeFile
{
    /// <summary>The names of the drafts that a crash may leave beside a file.</summary>
    public const string DraftPattern = ".*.part";

    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>A private file can be read by the user alone.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool isPrivate = false)
    {
        path = Path.GetFullPath(path);
        string draft = Path.Combine(Path.GetDirectoryName(path)!, $".{Path.GetRandomFileName()}.part");
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows() && (isPrivate || File.Exists(path)))
        {
            options.UnixCreateMode = isPrivate ? UnixFileMode.UserRead | UnixFileMode.UserWrite : File.GetUnixFileMode(path);
        }

        var stream = new FileStream(draft, options);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
