using System.Security.Cryptography;
using System.Text;
using System.Xml;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.Extensions.DependencyInjection;

namespace Vistoran.Platform.Storage;

/// <summary>
/// Entries as encrypted files in a folder that only the user may open. Their key lies in the same folder, so what
/// guards them is that folder's mode, as it guards any secret of the user's that no keyring holds. One thread at a time.
/// </summary>
internal sealed class ProtectedFiles(string folder) : IDisposable
{
    private const UnixFileMode UserAlone = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private ServiceProvider? _protection;

    private string Keys => Path.Combine(folder, "keys");

    /// <summary>Empty when there is no such entry. One that cannot be read any more is removed, with a warning.</summary>
    public string Read(string key)
    {
        string path = PathOf(key);
        if (!File.Exists(path))
        {
            return "";
        }

        try
        {
            return Encoding.UTF8.GetString(ProtectorOf(key).Unprotect(File.ReadAllBytes(path)));
        }
        catch (Exception exception) when (exception is CryptographicException or XmlException)
        {
            Log.Warning($"The stored {key} cannot be read, and is removed: {exception.Message}");
            File.Delete(path);
            return "";
        }
    }

    /// <summary>A damaged key is replaced, with a warning, so that it never stops an entry from being stored.</summary>
    public void Write(string key, string value)
    {
        byte[] text = Encoding.UTF8.GetBytes(value);
        byte[] encrypted;
        try
        {
            encrypted = ProtectorOf(key).Protect(text);
        }
        catch (Exception exception) when (exception is CryptographicException or XmlException)
        {
            Log.Warning($"The key of the stored entries is damaged, and is replaced: {exception.Message}");
            ReplaceKeys();
            encrypted = ProtectorOf(key).Protect(text);
        }

        SafeFile.Write(PathOf(key), encrypted, isPrivate: true);
    }

    /// <summary>Also tightens the folder, which holds the key even when no entry is left beside it.</summary>
    public void Remove(string key)
    {
        if (Directory.Exists(folder))
        {
            Tighten(folder);
        }

        if (File.Exists(PathOf(key)))
        {
            File.Delete(PathOf(key));
        }
    }

    public void Dispose() => _protection?.Dispose();

    private static void RefuseLink(string path)
    {
        if (new DirectoryInfo(path).LinkTarget is not null)
        {
            throw new IOException($"{path} is a link, and secrets are kept only in a folder of their own.");
        }
    }

    // A folder that existed before may be open to others; one that is a link may lead anywhere.
    private static void Tighten(string path)
    {
        RefuseLink(path);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        Directory.CreateDirectory(path, UserAlone);
        if (File.GetUnixFileMode(path) != UserAlone)
        {
            File.SetUnixFileMode(path, UserAlone);
        }
    }

    // Only the key files, by the name that Data Protection gives them: whatever else is there is not ours.
    private void ReplaceKeys()
    {
        _protection?.Dispose();
        _protection = null;
        foreach (string file in Directory.EnumerateFiles(Keys, "key-*.xml"))
        {
            File.Delete(file);
        }
    }

    private string PathOf(string key)
    {
        RefuseLink(folder);
        return Path.Combine(folder, Uri.EscapeDataString(key));
    }

    private IDataProtector ProtectorOf(string key)
    {
        Tighten(folder);
        Tighten(Keys);
        _protection ??= new ServiceCollection()
            .AddDataProtection()
            .SetApplicationName("Vistoran")
            .PersistKeysToFileSystem(new DirectoryInfo(Keys))
            .Services.BuildServiceProvider();
        return _protection.GetRequiredService<IDataProtectionProvider>().CreateProtector(key);
    }
}
