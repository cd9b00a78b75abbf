namespace Vistoran.Platform.Rendering;

/// <summary>A picture kept as its file. It is decoded in the background, at the resolution its size on screen needs.</summary>
public sealed class ImageTexture : Texture
{
    private ImageTexture(byte[] encoded, int width, int height)
        : base(width, height) => Encoded = encoded;

    public byte[] Encoded { get; }

    /// <summary>
    /// Reads the header only, so it is quick on any thread. Null when the bytes are no picture, or an absurdly large one.
    /// </summary>
    public static ImageTexture? TryCreate(byte[] encoded) =>
        ImageCodec.TryReadSize(encoded, out int width, out int height) ? new ImageTexture(encoded, width, height) : null;
}
