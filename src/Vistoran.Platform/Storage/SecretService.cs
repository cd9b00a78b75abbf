using System.Text;
using Tmds.DBus.Protocol;

namespace Vistoran.Platform.Storage;

/// <summary>
/// The desktop's keyring, reached through the freedesktop Secret Service on the session bus. Texts are found by
/// their attributes. Every failure, a locked keyring among them, is an <see cref="IOException"/>. One call at a time.
/// </summary>
public sealed partial class SecretService(string busAddress) : IDisposable
{
    private const string Destination = "org.freedesktop.secrets";
    private const string ServicePath = "/org/freedesktop/secrets";
    private const string ServiceInterface = "org.freedesktop.Secret.Service";
    private const string NoObject = "/";

    // A keyring that does not answer must hold up neither sign-out nor the end of the program for long.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private DBusConnection? _connection;
    private string? _session;

    /// <summary>None when there is no session bus.</summary>
    public static SecretService? OfSession() =>
        Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } address ? new(address) : null;

    /// <summary>Replaces the text that has these attributes, in the keyring that the desktop uses by default.</summary>
    public Task Store(Dictionary<string, string> attributes, string label, string text) => Guard(async () =>
    {
        string collection = await Unlocked(await Call(ServicePath, ServiceInterface, "ReadAlias", "s",
            (ref MessageWriter writer) => writer.WriteString("default"), ReadObjectPath));
        string session = await Session();
        string prompt = await Call(collection, "org.freedesktop.Secret.Collection", "CreateItem", "a{sv}(oayays)b",
            (ref MessageWriter writer) =>
            {
                writer.WriteDictionary(new Dictionary<string, VariantValue>
                {
                    ["org.freedesktop.Secret.Item.Label"] = VariantValue.String(label),
                    ["org.freedesktop.Secret.Item.Attributes"] = new Dict<string, string>(attributes),
                });
                WriteSecret(ref writer, session, Encoding.UTF8.GetBytes(text));
                writer.WriteBool(true);
            },
            (message, _) =>
            {
                Reader reader = message.GetBodyReader();
                reader.ReadObjectPathAsString();
                return reader.ReadObjectPathAsString();
            });
        RefuseAPrompt(prompt);
        return true;
    });

    /// <summary>None when the keyring holds no text with these attributes.</summary>
    /// <exception cref="InvalidDataException">The text is damaged.</exception>
    public Task<string?> Find(Dictionary<string, string> attributes) => Guard(async () =>
    {
        string[] items = await Unlocked(await Search(attributes));
        if (items.Length == 0)
        {
            return null;
        }

        string session = await Session();
        byte[] secret = await Call(items[0], "org.freedesktop.Secret.Item", "GetSecret", "o",
            (ref MessageWriter writer) => writer.WriteObjectPath(session), ReadSecret);
        return Strict.GetString(secret);
    });

    /// <summary>Removes every text that has these attributes.</summary>
    public Task Remove(Dictionary<string, string> attributes) => Guard(async () =>
    {
        foreach (string item in await Unlocked(await Search(attributes)))
        {
            RefuseAPrompt(await Call(item, "org.freedesktop.Secret.Item", "Delete", "", null, ReadObjectPath));
        }

        return true;
    });

    public void Dispose() => _connection?.Dispose();
}
