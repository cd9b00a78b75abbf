/*
 * Carries the keyring's operations over D-Bus: Guard wraps a whole operation and turns its
 * failures into the exceptions that callers expect, while Call sends each single message and
 * connects on first use. Items are found by Search, passed through Unlocked, and only then read or
 * deleted. The connection and the session are made once and kept in fields without a lock, so
 * operations must not overlap.
 */
using System.Text;
using Tmds.DBus.Protocol;

namespace Vistoran.Platform.Storage;

public sealed partial class SecretService
{
    /// <summary>
    /// Throws on bytes that are not UTF-8 instead of putting replacement characters in their place,
    /// so that Guard can report a damaged entry.
    /// </summary>
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Action cannot pass its argument by reference, which the writer needs so that Call sees what
    /// was written.
    /// </summary>
    private delegate void Arguments(ref MessageWriter writer);

    private static async Task<T> Guard<T>(Func<Task<T>> work)
    {
        try
        {
            // The limit covers the whole operation, with connecting and all its calls, not each
            // call alone.
            return await work().WaitAsync(Patience);
        }
        catch (Exception exception) when (exception is DBusExceptionBase or TimeoutException)
        {
            throw new IOException($"The keyring cannot be used: {exception.Message}", exception);
        }
        catch (DecoderFallbackException exception)
        {
            throw new InvalidDataException("The keyring's entry is not text.", exception);
        }
    }

    // Asking the user would hold up every later write, so what needs a prompt counts as a keyring that cannot be used.
    private static void RefuseAPrompt(string prompt)
    {
        if (prompt != NoObject)
        {
            throw new IOException("The keyring is locked.");
        }
    }

    private static string ReadObjectPath(Message message, object? state) =>
        message.GetBodyReader().ReadObjectPathAsString();

    /// <summary>
    /// Reads the structure (oayays) in order: the session and the parameters are read only to get
    /// past them, and the second byte array is the secret. The content type after it is left
    /// unread.
    /// </summary>
    private static byte[] ReadSecret(Message message, object? state)
    {
        Reader reader = message.GetBodyReader();
        reader.AlignStruct();
        reader.ReadObjectPathAsString();
        reader.ReadArrayOfByte();
        return reader.ReadArrayOfByte();
    }

    // The plain form leaves the text unencrypted on the bus, which only this user's processes can reach.
    private static void WriteSecret(ref MessageWriter writer, string session, byte[] text)
    {
        writer.WriteStructureStart();
        writer.WriteObjectPath(session);
        // The plain form has no parameters, but the field must still be there to match the
        // signature.
        writer.WriteArray(Array.Empty<byte>());
        writer.WriteArray(text);
        writer.WriteString("text/plain; charset=utf8");
    }

    /// <summary>
    /// A failed call leaves the field null, so the next operation asks for a session again.
    /// </summary>
    private async Task<string> Session() => _session ??= await Call(ServicePath, ServiceInterface, "OpenSession", "sv",
        (ref MessageWriter writer) =>
        {
            writer.WriteString("plain");
            writer.WriteVariantString("");
        },
        (message, _) =>
        {
            Reader reader = message.GetBodyReader();
            // The reply holds the negotiation's output before the session's path; it is read only
            // to move on.
            reader.ReadVariantValue();
            return reader.ReadObjectPathAsString();
        });

    private async Task<string[]> Search(IReadOnlyDictionary<string, string> attributes) => await Call<string[]>(ServicePath,
        ServiceInterface, "SearchItems", "a{ss}",
        (ref MessageWriter writer) => WriteAttributes(ref writer, attributes),
        (message, _) =>
        {
            Reader reader = message.GetBodyReader();
            // The reply lists unlocked items first and locked ones second. Both are kept in that
            // order, and Unlocked deals with the locked ones.
            return [.. reader.ReadArrayOfObjectPath().Concat(reader.ReadArrayOfObjectPath()).Select(path => path.ToString())];
        });

    private async Task<string> Unlocked(string collection) => collection == NoObject
        ? throw new IOException("The keyring has no default collection.")
        : (await Unlocked([collection]))[0];

    private async Task<string[]> Unlocked(string[] objects)
    {
        if (objects.Length == 0)
        {
            return objects;
        }

        (string[] unlocked, string prompt) = await Call(ServicePath, ServiceInterface, "Unlock", "ao",
            (ref MessageWriter writer) => writer.WriteArray(objects.Select(path => new ObjectPath(path)).ToArray()),
            (message, _) =>
            {
                Reader reader = message.GetBodyReader();
                return (reader.ReadArrayOfObjectPath().Select(path => path.ToString()).ToArray(), reader.ReadObjectPathAsString());
            });
        // A prompt matters only when fewer objects came back than were asked for: two of three
        // with a prompt's path throws, three of three passes whatever the prompt.
        RefuseAPrompt(unlocked.Length == objects.Length ? NoObject : prompt);
        return unlocked;
    }

    private static void WriteAttributes(ref MessageWriter writer, IReadOnlyDictionary<string, string> attributes)
    {
        ArrayStart start = writer.WriteDictionaryStart();
        foreach ((string name, string value) in attributes)
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteString(name);
            writer.WriteString(value);
        }

        writer.WriteDictionaryEnd(start);
    }

    private async Task<T> Call<T>(
        string path, string @interface, string member, string signature, Arguments? arguments, MessageValueReader<T> read)
    {
        if (_connection is null)
        {
            var connection = new DBusConnection(busAddress);
            try
            {
                await connection.ConnectAsync();
            }
            catch
            {
                connection.Dispose();
                throw;
            }

            // Kept only once connected, so that after a failure the next call tries anew.
            _connection = connection;
        }

        MessageWriter writer = _connection.GetMessageWriter();
        MessageBuffer message;
        try
        {
            // A call without arguments, such as Delete, carries no signature at all, hence null
            // for an empty one.
            writer.WriteMethodCallHeader(Destination, path, @interface, member, signature.Length > 0 ? signature : null);
            arguments?.Invoke(ref writer);
            message = writer.CreateMessage();
        }
        finally
        {
            writer.Dispose();
        }

        return await _connection.CallMethodAsync(message, read);
    }
}
