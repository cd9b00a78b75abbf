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
        foreach (string file in Directory.GetFiles(DataFolder.Current.Location, "*", SearchOption.AllDirectories))
        {
            Assert.DoesNotContain("secret token", File.ReadAllText(file));
            Assert.True(OperatingSystem.IsWindows()
                || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        }

        store.Set("user", "");
        Assert.Equal("", store.Get("user"));
    }

    [Fact]
    public void AFailedWriteLeavesNothingBehind()
    {
        using var engine = new TestEngine();
        string taken = Directory.CreateDirectory(Path.Combine(DataFolder.Current.Location, "taken")).FullName;

        Assert.ThrowsAny<SystemException>(() => SafeFile.WriteText(taken, "text"));
        Assert.Equal([taken], Directory.GetFileSystemEntries(DataFolder.Current.Location));
    }
}
