using System.Security.Cryptography;

namespace Vistoran.Platform.Storage;

/// <summary>
/// Secrets by key: in the desktop's keyring where there is one, otherwise encrypted in a part of the data folder that
/// only the user can read.
/// </summary>
public sealed class ProtectedStore : EngineService
{
    private readonly string _location = DataFolder.Current.Location;
    private readonly ProtectedFiles _files = new(Path.Combine(DataFolder.Current.Location, "protected"));
    private SecretService? _keyring;
    private Task _work = Task.CompletedTask;

    public static ProtectedStore Current => Engine.Current.Get<ProtectedStore>();

    /// <summary>Keeps the secrets in this keyring from now on, for as long as it answers. The store disposes of it.</summary>
    public void UseKeyring(SecretService keyring) => _keyring = keyring;

    /// <summary>Saves in the background, in the order of the calls. An empty value removes the entry.</summary>
    public void Set(string key, string value) => Queue(async () =>
    {
        await Write(key, value);
        return true;
    });

    /// <summary>Empty when there is no such entry.</summary>
#pragma warning disable RS0030 // A read must see the writes before it. They are a few small files or keyring entries.
    public string Get(string key) => Queue(() => Read(key)).GetAwaiter().GetResult();
#pragma warning restore RS0030

    protected internal override void Shutdown()
    {
#pragma warning disable RS0030 // What the user saved must be stored before the program ends.
        _work.Wait();
#pragma warning restore RS0030
        _keyring?.Dispose();
        _files.Dispose();
    }

    private Task<T> Queue<T>(Func<Task<T>> work)
    {
        Task<T> task = _work.ContinueWith(_ => work(), TaskScheduler.Default).Unwrap();
        _work = BackgroundWork.Current.Track(task);
        return task;
    }

    private async Task Write(string key, string value)
    {
        try
        {
            if (await InKeyring(keyring => value.Length > 0
                ? keyring.Store(AttributesOf(key), $"Vistoran: {key} ({_location})", value)
                : keyring.Remove(AttributesOf(key))))
            {
                // What a run without the keyring left.
                _files.Remove(key);
            }
            else if (value.Length > 0)
            {
                _files.Write(key, value);
            }
            else
            {
                _files.Remove(key);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Error($"Could not store {key}: {exception.GetBaseException().Message}");
        }
    }

    private async Task<string> Read(string key)
    {
        string? found = null;
        try
        {
            if (await InKeyring(async keyring => found = await keyring.Find(AttributesOf(key))))
            {
                return found ?? "";
            }
        }
        catch (InvalidDataException exception)
        {
            Log.Warning($"The stored {key} cannot be read, and is removed: {exception.Message}");
            await Write(key, "");
            return "";
        }

        try
        {
            return _files.Read(key);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read {key}: {exception.Message}");
            return "";
        }
    }

    // False when there is no keyring to use. One that fails is given up for the rest of the run.
    private async Task<bool> InKeyring(Func<SecretService, Task> work)
    {
        if (_keyring is null)
        {
            return false;
        }

        try
        {
            await work(_keyring);
            return true;
        }
        catch (IOException exception)
        {
            Log.Warning($"{exception.Message} Secrets are kept in files that only you can read, in {_location}.");
            _keyring.Dispose();
            _keyring = null;
            return false;
        }
    }

    // The data folder is part of what names an entry, so that each folder keeps its own user.
    private Dictionary<string, string> AttributesOf(string key) =>
        new() { ["application"] = "Vistoran", ["folder"] = _location, ["key"] = key };
}
