using Vistoran.Platform.Storage;

namespace Vistoran.Tests;

public sealed class ThumbnailCacheTests
{
    private readonly ImageTexture _picture = ImageTexture.TryCreate(TestDocument.Png(Color.White))!;

    [Fact]
    public void TheOldestEntryMakesRoomAndANewCacheStartsEmpty()
    {
        using var engine = new TestEngine();
        var cache = new ImageLRUCache();
        List<string> ids = ["first", "twice", "twice", .. Enumerable.Range(0, ImageLRUCache.LRUSize - 1).Select(id => $"{id}")];

        ids.ForEach(id => Assert.True(cache.Add(id, _picture)));

        Assert.False(cache.Contains("first"));
        Assert.Equal([0xFF, 0xD8], cache.LoadImage("twice")!.Encoded[..2]);
        Assert.Equal(ImageLRUCache.LRUSize, Directory.GetFiles(cache.CacheDirectory).Length);
        Assert.Empty(Directory.GetFiles(new ImageLRUCache().CacheDirectory));
    }

    [Fact]
    public void AnIdentifierStaysInsideTheFolderAndWhatIsNotSavedIsNotKept()
    {
        using var engine = new TestEngine();
        var cache = new ImageLRUCache();
        string tooLong = new('x', 5000);

        Assert.True(cache.Add("../outside", _picture));
        Assert.False(cache.Add(tooLong, _picture) || cache.Contains(tooLong));

        Assert.Single(Directory.GetFiles(cache.CacheDirectory));
        Assert.Empty(Directory.GetFiles(DataFolder.Current.Location));
    }
}
