namespace Vistoran.Mobile;

public readonly record struct ImageInfo(string Id, ImageTexture Texture);

/// <summary>
/// The thumbnails that this run has saved, the oldest of which makes room for a new one. Any thread may use it.
/// </summary>
public sealed class ImageLRUCache
{
    public const int LRUSize = 50;

    private readonly Lock _lock = new();

    public ImageLRUCache()
    {
        CacheDirectory = GetCacheDir();
        if (Attempt(() => Directory.CreateDirectory(CacheDirectory)))
        {
            ClearCache();
        }
    }

    public string CacheDirectory { get; }

    private Queue<ImageInfo> ImageQueue { get; } = new(60);

    public static string GetCacheDir() => $"{DataFolder.Current.Location}/images/";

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
        byte[] jpeg = texture.Encoded is [0xFF, 0xD8, ..]
            ? texture.Encoded
            : ImageCodec.EncodeJpeg(ImageCodec.Decode(texture.Encoded) ?? throw new IOException("The picture is damaged."));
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

    public bool DeleteImage(string id) => File.Exists(PathOf(id)) && Attempt(() => File.Delete(PathOf(id)));

    public bool ClearCache()
    {
        lock (_lock)
        {
            ImageQueue.Clear();
            return Attempt(() => Array.ForEach(Directory.GetFiles(CacheDirectory), File.Delete));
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
    private string PathOf(string id) => $"{CacheDirectory}{Uri.EscapeDataString(id)}.jpg";
}
