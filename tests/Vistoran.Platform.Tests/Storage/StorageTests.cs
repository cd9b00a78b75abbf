/*
 * Exercises the file side of ProtectedStore, and SafeFile, on the real file system under the
 * engine's data folder. Each test prepares the folder's state before it first uses the store, then
 * checks contents, permissions, links and warnings.
 */
using System.Runtime.Versioning;
using Vistoran.Platform.Storage;

namespace Vistoran.Platform.Tests;

public class StorageTests
{
    [Fact]
    public void SecretsAreKeptEncryptedForTheUserAloneUntilEmptied()
    {
        using var engine = new TestEngine();
        ProtectedStore store = ProtectedStore.Current;
        store.Set("user", "first");
        store.Set("user", "secret token");

        Assert.Equal("secret token", store.Get("user"));
        // Goes through all files below the data folder, so keys and leftovers of the first value
        // are covered along with the entry itself.
        foreach (string file in Directory.GetFiles(DataFolder.Current.Location, "*", SearchOption.AllDirectories))
        {
            Assert.DoesNotContain("secret token", File.ReadAllText(file));
            // Unix modes do not exist on Windows, and the first operand keeps GetUnixFileMode from
            // being called there.
            Assert.True(OperatingSystem.IsWindows()
                || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        }

        store.Set("user", "");
        Assert.Equal("", store.Get("user"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void AnOpenFolderIsTightenedAndADamagedKeyOrEntryIsReplacedWithAWarning()
    {
        using var engine = new TestEngine();
        string folder = Path.Combine(DataFolder.Current.Location, "protected");
        Directory.CreateDirectory(Path.Combine(folder, "keys"));
        // Others may read and enter the folder at first; the store must cut this down to the
        // owner.
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
        // A key file that breaks off in the middle of its XML, so loading the keys meets damage as
        // well as reading the entry does.
        File.WriteAllText(Path.Combine(folder, "keys", $"key-{Guid.NewGuid()}.xml"), "<key id=");
        File.WriteAllText(Path.Combine(folder, "user"), "damaged");

        Assert.Equal("", ProtectedStore.Current.Get("user"));
        ProtectedStore.Current.Set("user", "secret token");

        Assert.Equal("secret token", ProtectedStore.Current.Get("user"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        engine.AssertLogged("The stored user cannot be read, and is removed");
        engine.AssertLogged("The key of the stored entries is damaged, and is replaced");
    }

    [Fact]
    public void AFolderThatIsALinkIsNotFollowed()
    {
        using var engine = new TestEngine();
        DirectoryInfo elsewhere = Directory.CreateTempSubdirectory("elsewhere-");
        // The link stands where the store expects its folder, so following it would write the
        // secret outside the data folder.
        Directory.CreateSymbolicLink(Path.Combine(DataFolder.Current.Location, "protected"), elsewhere.FullName);

        ProtectedStore.Current.Set("user", "secret token");

        Assert.Equal("", ProtectedStore.Current.Get("user"));
        Assert.Empty(elsewhere.GetFileSystemInfos());
        engine.AssertLogged("is a link");
        // Delete without recursion throws if the folder is not empty. It lies outside the data
        // folder, so the test removes it itself.
        elsewhere.Delete();
    }

    [Fact]
    public void AFailedWriteLeavesNothingBehind()
    {
        using var engine = new TestEngine();
        string taken = Directory.CreateDirectory(Path.Combine(DataFolder.Current.Location, "taken")).FullName;

        // A folder already has the target's name, so the write must fail. The base type covers
        // both IOException and UnauthorizedAccessException.
        Assert.ThrowsAny<SystemException>(() => SafeFile.WriteText(taken, "text"));
        // A temporary file left beside the target would show up in this list.
        Assert.Equal([taken], Directory.GetFileSystemEntries(DataFolder.Current.Location));
    }
}
