/*
 * Decodes an MP3 from its encoded bytes while it plays: Parse opens it once to learn its rate,
 * channels and length, and OpenAt gives each playing its own decoder and position.
 */
using NLayer;

namespace Vistoran.Platform.Media;

internal sealed class MpegClip(byte[] file, int sampleRate, int channels, long frames) : AudioClip(sampleRate, channels, frames)
{
    public static MpegClip Parse(byte[] file)
    {
        try
        {
            using MpegFile mpeg = Open(file);
            return new MpegClip(file, mpeg.SampleRate, mpeg.Channels, mpeg.Length / sizeof(float) / mpeg.Channels);
        }
        catch (Exception exception)
        {
            // The decoder trips over bad bytes in many ways.
            throw new InvalidDataException("It is not an MP3 or WAV file.", exception);
        }
    }

    internal override SampleReader OpenAt(long frame)
    {
        MpegFile mpeg = Open(file);
        if (frame > 0)
        {
            // The decoder's position counts bytes of decoded floats: frame 100 in stereo is 100 *
            // 2 * 4 = 800.
            mpeg.Position = frame * Channels * sizeof(float);
        }

        float[] decoded = new float[1024 * Channels];
        return samples =>
        {
            // A call yields at most 1024 frames, so a larger request is filled only in part.
            int count = mpeg.ReadSamples(decoded, 0, Math.Min(samples.Length, decoded.Length));
            decoded.AsSpan(0, count).CopyTo(samples);
            return count;
        };
    }

    private static MpegFile Open(byte[] file) => new(new MemoryStream(file, writable: false));
}
