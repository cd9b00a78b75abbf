using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.DataProtection;

namespace Vistoran.Platform.Storage;

/// <summary>Secrets by key, encrypted, in a part of the data folder that only the user can read.</summary>
public sealed class ProtectedStore : EngineService
{
    private readonly string _folder = Path.Combine(DataFolder.Current.Location, "protected");
    private Task _writes = Task.CompletedTask;
    private IDataProtectionProvider? _protection;

    public static ProtectedStore Current => Engine.Current.Get<ProtectedStore>();

    /// <summary>Saves in the background, in the order of the calls. An empty value removes the entry.</summary>
    public void Set(string key, string value) =>
        _writes = BackgroundWork.Current.Track(_writes.ContinueWith(_ => Write(key, value), TaskScheduler.Default));

    /// <summary>Empty when there is no such entry.</summary>
    public string Get(string key)
    {
#pragma warning disable RS0030 // A read must see the writes before it. They are a few small files.
        _writes.Wait();
#pragma warning restore RS0030
        return File.Exists(PathOf(key))
            ? Encoding.UTF8.GetString(ProtectorOf(key).Unprotect(File.ReadAllBytes(PathOf(key))))
            : "";
    }

#pragma warning disable RS0030 // What the user saved must be on disk before the program ends.
    protected internal override void Shutdown() => _writes.Wait();
#pragma warning restore RS0030

    private void Write(string key, string value)
    {
        try
        {
            if (value.Length > 0)
            {
                SafeFile.Write(PathOf(key), ProtectorOf(key).Protect(Encoding.UTF8.GetBytes(value)), isPrivate: true);
            }
            else if (File.Exists(PathOf(key)))
            {
                File.Delete(PathOf(key));
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Error($"Could not store {key}: {exception.GetBaseException().Message}");
        }
    }

    private string PathOf(string key) => Path.Combine(_folder, Uri.EscapeDataString(key));

    private IDataProtector ProtectorOf(string key)
    {
        if (!OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        _protection ??= DataProtectionProvider.Create(
            Directory.CreateDirectory(Path.Combine(_folder, "keys")), builder => builder.SetApplicationName("Vistoran"));
        return _protection.CreateProtector(key);
    }
}
