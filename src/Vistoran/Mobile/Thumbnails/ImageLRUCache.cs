namespace Vistoran.Mobile;

public readonly record struct ImageInfo(string Id, ImageTexture Texture);

/// <summary>
/// The thumbnails that this cache has saved, the oldest of which makes room for a new one. Any thread may use it.
/// </summary>
/// <remarks>
/// The user may keep files of their own in the images folder, and a second copy of the program may use the same data
/// folder: the files are kept in a folder that this cache has to itself, which it removes when disposed.
/// </remarks>
public sealed class ImageLRUCache : IDisposable
{
    public const int LRUSize = 50;

    private readonly Lock _lock = new();
    private readonly RunFolder? _folder;

    public ImageLRUCache()
    {
        try
        {
            _folder = new RunFolder("images/vistoran-thumbnails", "*.jpg");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Thumbnails are not kept on disk: {exception.Message}");
        }
    }

    /// <summary>Empty when the thumbnails are not kept on disk.</summary>
    public string CacheDirectory => _folder?.Location ?? "";

    private Queue<ImageInfo> ImageQueue { get; } = new(60);

    public bool Contains(string id)
    {
        lock (_lock)
        {
            return ImageQueue.Any(entry => entry.Id == id);
        }
    }

    /// <summary>False, with nothing kept, when the file could not be saved.</summary>
    public bool Add(string id, ImageTexture texture)
    {
        if (!Attempt(() => SaveImage(texture, id)))
        {
            return false;
        }

        lock (_lock)
        {
            ImageQueue.Enqueue(new ImageInfo(id, texture));

            // Two entries for one identifier share a file, which stays for the younger.
            if (ImageQueue.Count > LRUSize && ImageQueue.Dequeue().Id is var oldest && !Contains(oldest))
            {
                DeleteImage(oldest);
            }
        }

        return true;
    }

    /// <summary>Returns the file's path. What came as a JPEG is saved as it came.</summary>
    public string SaveImage(ImageTexture texture, string id)
    {
        byte[] encoded = texture.ReadEncoded();
        byte[] jpeg = encoded is [0xFF, 0xD8, ..]
            ? encoded
            : ImageCodec.EncodeJpeg(ImageCodec.Decode(encoded) ?? throw new IOException("The picture is damaged."));
        SafeFile.Write(PathOf(id), jpeg);
        return PathOf(id);
    }

    /// <summary>None when the file has gone or is no picture any more.</summary>
    public ImageTexture? LoadImage(string id)
    {
        ImageTexture? texture = null;
        Attempt(() => texture = ImageTexture.TryCreate(File.ReadAllBytes(PathOf(id))));
        return texture;
    }

    public bool DeleteImage(string id) => _folder is not null && File.Exists(PathOf(id)) && Attempt(() => File.Delete(PathOf(id)));

    public bool ClearCache()
    {
        lock (_lock)
        {
            ImageQueue.Clear();
            return _folder is not null && Attempt(_folder.Clear);
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            ImageQueue.Clear();
            _folder?.Dispose();
        }
    }

    private static bool Attempt(Action fileWork)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // The identifier comes from the service. Escaped, it cannot name another folder.
    private string PathOf(string id) => _folder is null
        ? throw new IOException("There is no folder for thumbnails.")
        : Path.Combine(_folder.Location, $"{Uri.EscapeDataString(id)}.jpg");
}
