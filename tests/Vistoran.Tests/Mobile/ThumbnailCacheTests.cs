/*
 * Checks how thumbnails are kept on disk: how many, under which names, and what happens to files
 * that are not the cache's own. Most tests use ImageLRUCache directly under a bare engine, and one
 * browses in the app to reach it through the image handler. Each cache has its own folder under a
 * shared parent, so several can exist side by side.
 */
using System.Runtime.Versioning;
using Vistoran.Platform.Storage;

namespace Vistoran.Tests;

public sealed class ThumbnailCacheTests
{
    /// <summary>
    /// TryCreate gives null for data it cannot decode, which a picture made by the tests is not.
    /// </summary>
    private readonly ImageTexture _picture = ImageTexture.TryCreate(TestDocument.Png(Color.White))!;

    [Fact]
    public void TheOldestEntryMakesRoomAndANewCacheStartsEmpty()
    {
        using var engine = new TestEngine();
        var cache = new ImageLRUCache();
        // These are LRUSize + 1 different ids, one more than fits, so exactly "first" has to go.
        // Adding "twice" again must not take a second place, or another entry would be pushed out
        // too.
        List<string> ids = ["first", "twice", "twice", .. Enumerable.Range(0, ImageLRUCache.LRUSize - 1).Select(id => $"{id}")];

        ids.ForEach(id => Assert.True(cache.Add(id, _picture)));

        Assert.False(cache.Contains("first"));
        // The picture was made from a PNG but comes back with the first two bytes of a JPEG, so
        // the cache stores its own encoding.
        Assert.Equal([0xFF, 0xD8], cache.LoadImage("twice")!.ReadEncoded()[..2]);
        Assert.Equal(ImageLRUCache.LRUSize, Directory.GetFiles(cache.CacheDirectory).Length);
        Assert.Empty(Directory.GetFiles(new ImageLRUCache().CacheDirectory));
    }

    [Fact]
    public void AnIdentifierStaysInsideTheFolderAndWhatIsNotSavedIsNotKept()
    {
        using var engine = new TestEngine();
        var cache = new ImageLRUCache();
        // No common file system takes a name this long, so saving fails, and the cache must then
        // not claim to have the entry.
        string tooLong = new('x', 5000);

        Assert.True(cache.Add("../outside", _picture));
        Assert.False(cache.Add(tooLong, _picture) || cache.Contains(tooLong));

        Assert.Single(Directory.GetFiles(cache.CacheDirectory));
        Assert.Empty(Directory.GetFiles(DataFolder.Current.Location));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void TheUsersFilesBesideTheCacheOrBehindALinkStayAsTheyWere(bool imagesIsALink)
    {
        using var app = new TestApp();
        app.ServeList(TestApp.Listed("a"), TestApp.Listed("b"));
        app.Server.Serve("thumbnails/a", TestDocument.Png(Color.White));
        app.Server.Serve("thumbnails/b", TestDocument.Png(Color.White));
        DirectoryInfo elsewhere = Directory.CreateTempSubdirectory("elsewhere-");
        string images = Path.Combine(DataFolder.Current.Location, "images");
        if (imagesIsALink)
        {
            // What the application made as it started goes, as if the user had made the link before.
            Directory.Delete(images, recursive: true);
            Directory.CreateSymbolicLink(images, elsewhere.FullName);
        }
        else
        {
            // Here the images folder is real and holds a link among the user's things, which
            // clearing the cache must not follow.
            Directory.CreateSymbolicLink(Directory.CreateDirectory(images).FullName + "/holidays", elsewhere.FullName);
        }

        // The names a.jpg and b.jpg are the ones the cache uses for the ids a and b, so a write in
        // the wrong folder would change these files.
        string[] theirs = [$"{images}/a.jpg", $"{images}/notes.txt", $"{elsewhere}/b.jpg"];
        Array.ForEach(theirs, file => File.WriteAllText(file, "the user's own"));

        void Browse()
        {
            app.EnterAsGuest();
            app.AwaitNetwork(() => new[] { "a", "b" }.All(id => app.CardOf(id).ExhibitionImage.Texture is not null));
        }

        Browse();
        // This leads back to the entrance, so the second round meets whatever the first left on
        // disk.
        app.Click("Account");
        Browse();

        Assert.All(theirs, file => Assert.Equal("the user's own", File.ReadAllText(file)));
        if (imagesIsALink)
        {
            app.AssertLogged("Thumbnails are not kept on disk");
            // With the link in place nothing may be added behind it, neither files nor folders.
            Assert.Equal(theirs.Select(Path.GetFileName).Order(), elsewhere.GetFileSystemInfos().Select(entry => entry.Name).Order());
        }
        else
        {
            string cache = GameManager.Current.ImageHandler.ImageCache.CacheDirectory;
            Assert.Equal($"{images}/vistoran-thumbnails", Path.GetDirectoryName(cache));
            Assert.Equal(["a.jpg", "b.jpg"], Directory.GetFiles(cache).Select(Path.GetFileName).Order());
        }

        elsewhere.Delete(recursive: true);
    }

    [Fact]
    public void ASecondCacheLeavesTheFirstItsFilesAndRemovesWhatAnEndedOneLeft()
    {
        using var engine = new TestEngine();
        var first = new ImageLRUCache();
        Assert.True(first.Add("a", _picture));
        string parent = Path.GetDirectoryName(first.CacheDirectory)!;
        string ended = Directory.CreateDirectory(Path.Combine(parent, "ended")).FullName;
        // Nothing holds this lock file open, as after a cache whose process has ended.
        File.WriteAllText(ended + ".lock", "");
        File.WriteAllBytes(Path.Combine(ended, "b.jpg"), _picture.ReadEncoded());

        using var second = new ImageLRUCache();
        Assert.True(second.Add("a", _picture));

        Assert.NotNull(first.LoadImage("a"));
        Assert.False(Directory.Exists(ended) || File.Exists(ended + ".lock"));
        // The first cache is disposed while the second lives, and may take just its own folder
        // with it.
        first.Dispose();
        Assert.NotNull(second.LoadImage("a"));
        Assert.Equal([second.CacheDirectory], Directory.GetDirectories(parent));
    }
}
