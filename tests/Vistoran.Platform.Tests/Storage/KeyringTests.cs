/*
 * Runs ProtectedStore against a TestKeyring and checks where a secret ends up: in the keyring when
 * that works, otherwise in a file under the data folder's protected directory. A second
 * SecretService client looks into the keyring directly, so the store's own answers are not the
 * only evidence.
 */
using System.Runtime.Versioning;
using Vistoran.Platform.Storage;

namespace Vistoran.Platform.Tests;

public sealed class KeyringTests
{
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void TheKeyringKeepsTheSecretForItsDataFolderAndNothingOfItLiesOnDisk()
    {
        using var keyring = new TestKeyring();
        using var engine = new TestEngine();
        string leftover = Path.Combine(DataFolder.Current.Location, "protected", "user");
        ProtectedStore.Current.Set("user", "from a run without a keyring");
        engine.Step();
        Assert.True(File.Exists(leftover));
        // Opens the folder to other users, so that the check for owner-only access below proves
        // that the store tightened it.
        File.SetUnixFileMode(Path.GetDirectoryName(leftover)!, (UnixFileMode)0b111_101_101);

        ProtectedStore.Current.UseKeyring(new SecretService(keyring.Address));
        ProtectedStore.Current.Set("user", "secret token");

        Assert.Equal("secret token", ProtectedStore.Current.Get("user"));
        // The entry from before the keyring was in use must not stay behind on disk.
        Assert.False(File.Exists(leftover));
        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(Path.GetDirectoryName(leftover)!));
        using var reader = new SecretService(keyring.Address);
        Assert.Equal("secret token", Find(reader, new() { ["folder"] = DataFolder.Current.Location, ["key"] = "user" }));

        ProtectedStore.Current.Set("user", "");
        Assert.Equal("", ProtectedStore.Current.Get("user"));
        // The search leaves out the folder, so null means that no entry for this key is left under
        // any folder.
        Assert.Null(Find(reader, new() { ["key"] = "user" }));
        Assert.DoesNotContain(engine.LogLines, line => line.Contains("keyring", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void AKeyringThatIsLockedOrGoneLeavesTheSecretToAPrivateFileWithAWarning()
    {
        using var keyring = new TestKeyring();
        keyring.Lock();

        // One keyring answers but is locked, the other address leads nowhere. Both must end in the
        // same file and the same warning.
        foreach (string address in new[] { keyring.Address, "unix:path=/nonexistent/bus" })
        {
            using var engine = new TestEngine();
            ProtectedStore.Current.UseKeyring(new SecretService(address));
            ProtectedStore.Current.Set("user", "secret token");

            Assert.Equal("secret token", ProtectedStore.Current.Get("user"));
            Assert.True(File.Exists(Path.Combine(DataFolder.Current.Location, "protected", "user")));
            engine.AssertLogged("Secrets are kept in files that only you can read");
        }
    }

    // The engine belongs to the test's thread, so the test waits rather than awaits.
    private static string? Find(SecretService keyring, Dictionary<string, string> attributes) =>
        keyring.Find(attributes).GetAwaiter().GetResult();
}
