namespace Vistoran.Platform.Rendering;

/// <summary>
/// A picture kept as its file. It is decoded in the background, at the resolution its size on screen needs. The file
/// may move to the disc, so that it takes none of the program's memory between decodings.
/// </summary>
public sealed class ImageTexture : Texture
{
    private byte[]? _encoded;
    private string? _path;

    private ImageTexture(byte[] encoded, int width, int height)
        : base(width, height) => (_encoded, EncodedLength) = (encoded, encoded.Length);

    ~ImageTexture()
    {
        try
        {
            if (_path is not null)
            {
                File.Delete(_path);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The folder goes when the engine ends, with whatever is left in it.
        }
    }

    public long EncodedLength { get; }

    /// <summary>Whether the file is on its way to the disc, or there.</summary>
    internal bool IsMoving { get; set; }

    /// <summary>
    /// Reads the header only, so it is quick on any thread. Null when the bytes are no picture, or an absurdly large one.
    /// </summary>
    public static ImageTexture? TryCreate(byte[] encoded) =>
        ImageCodec.TryReadSize(encoded, out int width, out int height) ? new ImageTexture(encoded, width, height) : null;

    /// <summary>The file's bytes, read from the disc if it has moved there. Any thread may ask.</summary>
    /// <exception cref="IOException">The file on the disc has gone.</exception>
    public byte[] ReadEncoded() => Volatile.Read(ref _encoded) ?? File.ReadAllBytes(_path!);

    /// <summary>Writes the file to the path and lets go of it in memory. It stays in memory when the disc refuses it.</summary>
    internal void MoveTo(string path)
    {
        try
        {
            File.WriteAllBytes(path, _encoded!);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }

        // The path must be there for whoever no longer finds the bytes.
        _path = path;
        Volatile.Write(ref _encoded, null);
    }
}
