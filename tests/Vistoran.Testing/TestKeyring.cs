using System.Diagnostics;
using Xunit;

namespace Vistoran.Testing;

/// <summary>
/// A real keyring daemon with an unlocked default collection, on a session bus of its own. It keeps its files in a
/// folder of its own, so it never meets the user's keyring.
/// </summary>
public sealed class TestKeyring : IDisposable
{
    private const string Collection = "/org/freedesktop/secrets/collection/login";

    // Only ever reached when something hangs.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    // The daemon creates the collection when it is first unlocked, answers on the bus a little later, and has ended
    // before the script does, so that its folder can go.
    private const string Script = """
        set -e
        export HOME="$1" XDG_DATA_HOME="$1/data" XDG_CONFIG_HOME="$1/config" XDG_CACHE_HOME="$1/cache" XDG_RUNTIME_DIR="$1/run"
        mkdir -p -m 700 "$XDG_RUNTIME_DIR"
        printf 'test' | gnome-keyring-daemon --foreground --unlock --components=secrets >/dev/null &
        daemon=$!
        gdbus wait --session --timeout 60 org.freedesktop.secrets
        echo "$DBUS_SESSION_BUS_ADDRESS"
        cat >/dev/null
        kill "$daemon"
        wait "$daemon" || true
        """;

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("keyring-");
    private readonly Process _session;

    public TestKeyring()
    {
        var start = new ProcessStartInfo("dbus-run-session")
        {
            ArgumentList = { "--", "sh", "-c", Script, "sh", _home.FullName },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        start.Environment.Remove("GNOME_KEYRING_CONTROL");
        try
        {
            _session = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("dbus-run-session is missing: ./test.sh installs it.");
        }

        // Read on threads of their own: a test's thread must not wait on work that may need it back.
        Task<string> errors = Task.Run(_session.StandardError.ReadToEnd);
        Task<string?> address = Task.Run(_session.StandardOutput.ReadLine);
        if (!address.Wait(Patience) || address.Result is not { Length: > 0 } line)
        {
            Dispose();
            throw new InvalidOperationException($"The keyring did not start. {(errors.Wait(Patience) ? errors.Result : "")}");
        }

        Address = line;
    }

    /// <summary>The bus on which the keyring answers.</summary>
    public string Address { get; } = "";

    /// <summary>Locks the default collection, as the desktop does when the user steps away.</summary>
    public void Lock()
    {
        var start = new ProcessStartInfo("gdbus")
        {
            ArgumentList =
            {
                "call", "--session", "--dest", "org.freedesktop.secrets", "--object-path", "/org/freedesktop/secrets",
                "--method", "org.freedesktop.Secret.Service.Lock", $"['{Collection}']",
            },
            RedirectStandardOutput = true,
            Environment = { ["DBUS_SESSION_BUS_ADDRESS"] = Address },
        };
        using Process locking = Process.Start(start)!;
        Assert.True(locking.WaitForExit(Patience) && locking.ExitCode == 0, "The keyring could not be locked.");
    }

    public void Dispose()
    {
        _session.StandardInput.Close();
        if (!_session.WaitForExit(Patience))
        {
            _session.Kill(entireProcessTree: true);
        }

        _session.Dispose();
        _home.Delete(recursive: true);
    }
}
