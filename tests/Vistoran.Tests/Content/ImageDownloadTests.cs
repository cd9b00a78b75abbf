/*
 * Exercises the image downloads against the test app's own server: how many run together, which go
 * first, what is shared, cached or kept on the disc, and how failures are logged. Most tests hand
 * GetTexture an address and a callback, step the app with RunUntil until the callbacks have come
 * or nothing is active, and then look at the textures, the log or the cache. The catalog tests go
 * through a whole visit instead and read the texture from the canvas of the picture's body.
 */
using Vistoran.Platform.Storage;

namespace Vistoran.Tests.Content;

public sealed class ImageDownloadTests
{
    [Fact]
    public void TenPicturesRunAtOnceAndSurfacesGoFirst()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        ImageDownloadManager images = app.Pool.ImageDownloadManager;
        List<string> arrived = [];
        // The pictures are asked for before the walls, and the query makes each address different,
        // so that no two requests share a download.
        foreach (string name in Enumerable.Range(0, 12).Select(i => $"picture{i}").Concat(["wall0", "wall1"]))
        {
            images.GetTexture($"{TestDocument.PictureAddress}?{name}", _ => arrived.Add(name), isArtifact: name[0] == 'p');
        }

        // Ten of the 12 pictures and one of the two walls are running. The total also counts what
        // waits: 10 + 1 running, 2 + 1 queued, 14 in all.
        Assert.Equal(
            (10, 1, 14),
            (images.ActiveArtifactDownloads.Count, images.ActiveStructureDownloads.Count, images.HasActiveDownloads()));
        app.RunUntil(() => images.HasActiveDownloads() == 0);
        // Both walls arrive before the two pictures that had to wait, although they were asked for
        // after them.
        Assert.Equal(["wall0", "wall1", "picture10", "picture11"], arrived[^4..]);
    }

    [Fact]
    public void ALongQueueForOneAddressSharesOneTexture()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        List<Texture?> arrived = [];
        for (int i = 0; i < 50_000; i++)
        {
            app.Pool.ImageDownloadManager.GetTexture(TestDocument.PictureAddress, arrived.Add, isArtifact: true);
        }

        app.RunUntil(() => arrived.Count == 50_000);

        // A failed request would have handed over null, so one distinct entry that is not null
        // means that all 50,000 callbacks got the same picture.
        Assert.NotNull(Assert.Single(arrived.Distinct()));
    }

    [Fact]
    public void ADownloadedPictureWaitsOnTheDiscForItsDecodingsAndGoesWithTheEngine()
    {
        // Held without a using, since the test disposes the app itself and looks at the disc
        // afterwards.
        var app = TestApp.Visiting(TestDocument.OneRoom());
        byte[] png = TestDocument.Png(Color.White);
        ImageTexture? picture = Download(app, app.Server.Serve("white.png", png));
        app.Step();

        string[] files = Directory.GetFiles(DataFolder.Current.Location, "*.picture", SearchOption.AllDirectories);
        // The file is found by its content: just one may hold the very bytes that were served.
        string file = Assert.Single(files, file => File.ReadAllBytes(file).AsSpan().SequenceEqual(png));
        Assert.Equal(png, picture!.ReadEncoded());
        app.Dispose();
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void APictureStaysInMemoryWhenTheDiscRefusesItsFolder()
    {
        using var app = new TestApp();
        string images = Directory.CreateDirectory(Path.Combine(DataFolder.Current.Location, "images")).FullName;
        // A plain file takes the name the folder needs, so creating the folder fails. It has to be
        // there before the visit, which is why the app starts without one.
        File.WriteAllText(Path.Combine(images, "vistoran-pictures"), "");
        app.Visit(TestDocument.OneRoom());
        byte[] png = TestDocument.Png(Color.White);

        Assert.Equal(png, Download(app, app.Server.Serve("white.png", png))!.ReadEncoded());
        app.AssertLogged("Pictures are kept in memory, since their folder cannot be made");
    }

    [Fact]
    public void WhatIsNoPictureIsLoggedNotCachedAndDoesNotHoldUpTheQueue()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        ImageDownloadManager images = app.Pool.ImageDownloadManager;
        string file = Path.GetTempFileName();
        // The file holds a sound PNG, so when its address fails below, the cause is the address
        // and not the content.
        File.WriteAllBytes(file, TestDocument.Png(Color.White));
        string[] bad =
            ["missing", app.Server.Reset("reset"), app.Server.Serve("text", "<html>"), "", new Uri(file).AbsoluteUri, "ftp:x"];
        List<Texture?> arrived = [];
        // With a single download at a time, a failure that kept its place would block the requests
        // behind it, and the sound address at the end would never load.
        images.SetMaximumConcurrentDownloads(1);

        foreach (string address in bad.Append(TestDocument.PictureAddress))
        {
            images.GetTexture(address, arrived.Add, isArtifact: true);
        }

        app.RunUntil(() => images.HasActiveDownloads() == 0);
        File.Delete(file);
        // A failure calls back too, with null, and the callbacks come in the order of the
        // requests: six without a texture, then one with.
        Assert.Equal([.. bad.Select(_ => false), true], arrived.Select(texture => texture is not null));
        Assert.All(bad, address => app.AssertLogged($"Could not load the image \"{address}\""));
        Assert.Equal([TestDocument.PictureAddress], images.AssetRepo.Keys);
    }

    [Fact]
    public void ADamagedPictureAndOneTooLargeToDecodeAreToldApart()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        byte[] png = TestDocument.Png(Color.White);
        // Twenty bytes are the 8 of the PNG signature, the length and type of the first chunk, and
        // the width: the header breaks off before the height.
        string damaged = app.Server.Serve("damaged.png", png[..20]);
        // 20,000 by 20,000 is 400,000,000 pixels, about six times the limit named in the log,
        // claimed by a file of 54 bytes.
        string huge = app.Server.Serve("huge.bmp", Bitmap(width: 20_000, height: 20_000));

        foreach (string address in new[] { damaged, huge })
        {
            app.Pool.ImageDownloadManager.GetTexture(address, _ => { }, isArtifact: true);
        }

        app.RunUntil(() => app.Pool.ImageDownloadManager.HasActiveDownloads() == 0);
        app.AssertLogged($"Could not load the image \"{damaged}\": the file is damaged, or is no picture.");
        app.AssertLogged($"Could not load the image \"{huge}\": the picture is 20000 by 20000 pixels, more than the 67108864");
    }

    [Fact]
    public void AnAbsurdlyLongAddressIsLoggedInALineOfReadableLength()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        string address = new('W', 300_000);

        app.Host.Call("MaterialController.ApplyColorTheme", $$"""{ "InteriorWallMaterial": { "TextureUrl": "{{address}}" } }""");
        app.RunUntil(() => app.Pool.ImageDownloadManager.HasActiveDownloads() == 0);

        app.AssertLogged("Could not load the image \"WWW");
        string[] failures = [.. app.LogLines.Where(line => line.StartsWith("Could not load the image", StringComparison.Ordinal))];
        Assert.NotEmpty(failures);
        Assert.All(failures, line => Assert.True(line.Length < 11_000, $"A line of {line.Length} characters."));
        // The reason still ends the line, so what gets shortened is the address and not the cause.
        Assert.All(failures, line => Assert.EndsWith("\": HTTP 404 NotFound", line));
    }

    [Fact]
    public void PicturesQueuedBehindStoppedSurfacesStillArrive()
    {
        using var app = TestApp.Visiting(TestDocument.OneRoom());
        ImageDownloadManager images = app.Pool.ImageDownloadManager;
        Texture? picture = null;
        images.SetMaximumConcurrentDownloads(1);
        images.GetTexture(app.Server.Stall("wall"), _ => Assert.Fail("A stopped download called back."), isArtifact: false);
        images.GetTexture(TestDocument.PictureAddress, texture => picture = texture, isArtifact: true);

        // Stops the stalled wall without calling it back. The picture behind it must then be
        // started, or the wait below would not be met.
        app.Pool.ContentController.ReloadStructures();

        app.RunUntil(() => picture is not null);
    }

    [Fact]
    public void PicturesThatWaitForTheirTurnStillComeFromTheCatalog()
    {
        using var app = new TestApp();
        // The records' own addresses lead nowhere, so a texture can only come from the catalog.
        // Twelve pictures are two more than run at once, so the last two reach it after a wait in
        // the queue.
        TestDocument document = TestDocument.OneRoom().With(data => data.CatalogPath = "packs/catalog.json");
        for (int i = 0; i < 12; i++)
        {
            document.Picture($"p{i}", new Vector3(i * 0.5f - 3f, 1.5f, 4.89f), 180f, picture => picture.Uri = $"gone/{i}.png");
        }

        // A key is "lib-" and the artifact's id, and an address counts from the catalog's own
        // folder: "lib-p0" gives "art/0.png", served as "packs/art/0.png".
        Dictionary<string, string> catalog = Enumerable.Range(0, 12).ToDictionary(i => $"lib-p{i}", i => $"art/{i}.png");
        app.Server.Serve("packs/catalog.json", System.Text.Json.JsonSerializer.Serialize(catalog));
        foreach (string picture in catalog.Values)
        {
            app.Server.Serve($"packs/{picture}", TestDocument.Png(Color.White, width: 9));
        }

        app.Visit(document);

        Assert.All(app.Pool.ArtifactController.PaintingList, picture =>
        {
            CanvasUtilities canvas = picture.Body!.Require<CanvasUtilities>();
            Assert.Equal(9, canvas.CanvasImage.Require<Renderer>().SharedMaterial.MainTexture?.Width);
            Assert.False(canvas.LoaderPlaceholder.IsActive);
        });
    }

    /// <summary>
    /// A width of 9 means the catalog's picture, 4 the one at the record's own address, and null
    /// that none came. A key in other capitals, a number for an address, a list or broken JSON all
    /// fall back to the record's address. An entry that is found but cannot be loaded does not: the
    /// picture stays empty and its placeholder stays up.
    /// </summary>
    [Theory]
    [InlineData("""{"lib-dawn":"art/large.png"}""", 9)]
    [InlineData("""{"LIB-DAWN":"art/large.png","lib-dawn":7}""", 4)]
    [InlineData("""["lib-dawn"]""", 4)]
    [InlineData("not JSON", 4)]
    [InlineData("""{"lib-dawn":"file:///etc/hostname"}""", null)]
    public void APictureComesFromTheCatalogWhenThatHoldsItsId(string catalog, int? width)
    {
        using var app = new TestApp();
        app.Server.Serve("packs/catalog.json", catalog);
        app.Server.Serve("packs/art/large.png", TestDocument.Png(Color.White, width: 9));

        app.Visit(TestDocument.OneRoom().Picture("dawn", Vector3.Up, 180f).With(data => data.CatalogPath = "packs/catalog.json"));

        CanvasUtilities canvas = app.Pool.ArtifactController.PaintingList[0].Body!.Require<CanvasUtilities>();
        Assert.Equal(width, canvas.CanvasImage.Require<Renderer>().SharedMaterial.MainTexture?.Width);
        Assert.Equal(width is null, canvas.LoaderPlaceholder.IsActive);
    }

    /// <summary>
    /// Waits for a texture that is an ImageTexture. A failed download calls back with null, which
    /// leaves the wait unmet, so this suits only addresses that are expected to load.
    /// </summary>
    private static ImageTexture? Download(TestApp app, string address)
    {
        ImageTexture? picture = null;
        app.Pool.ImageDownloadManager.GetTexture(address, texture => picture = texture as ImageTexture, isArtifact: true);
        app.RunUntil(() => picture is not null);
        return picture;
    }

    // A header that claims a size, with no pixels after it.
    private static byte[] Bitmap(int width, int height)
    {
        var header = new MemoryStream();
        using var writer = new BinaryWriter(header);
        // The u8 literal writes just these two bytes; BinaryWriter would put a length in front of
        // a string.
        writer.Write("BM"u8);
        // File size, reserved, offset of the pixels, size of the second header, width and height,
        // four bytes each. The first and third are 54, as the file ends where its pixels would
        // start.
        Array.ForEach([54, 0, 54, 40, width, height], writer.Write);
        writer.Write((short)1);
        writer.Write((short)24);
        // Six zeros fill the rest of the header: 2 + 24 + 4 + 24 bytes make the 54 claimed above.
        Array.ForEach(new int[6], writer.Write);
        writer.Flush();
        return header.ToArray();
    }
}
