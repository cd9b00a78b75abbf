using Vistoran.Platform.Web;

namespace Vistoran.Platform.Media;

/// <summary>
/// A recording. It stays encoded and is decoded as it plays, so an hour of narration costs only its file's size.
/// </summary>
public abstract class AudioClip
{
    private protected AudioClip(int sampleRate, int channels, long frames)
    {
        if (sampleRate is < 1000 or > 384_000 || channels is < 1 or > 8 || frames <= 0)
        {
            throw new InvalidDataException("The audio file holds no sound that can be played.");
        }

        (SampleRate, Channels, Length) = (sampleRate, channels, (float)frames / sampleRate);
    }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Reads an MP3 or WAV file. It goes through the whole file, so it belongs in the background.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither.</exception>
    public static AudioClip Read(byte[] file) => file.AsSpan().StartsWith("RIFF"u8) ? WaveClip.Parse(file) : MpegClip.Parse(file);

    /// <summary>A routine that fetches a clip and hands it over, or logs why it cannot and hands over null.</summary>
    public static IEnumerator<Wait> Load(WebRequest request, Action<AudioClip?> done)
    {
        using (request)
        {
            yield return request.Send();
        }

        WebResponse response = request.Response;
        Task<AudioClip>? reading = response.IsSuccess ? BackgroundWork.Current.Run(() => Read(response.Bytes)) : null;
        if (reading is not null)
        {
            yield return Wait.For(reading);
        }

        if (reading is not { IsCompletedSuccessfully: true })
        {
            Log.Warning(
                $"Could not load the audio {request.Address}: {response.Error ?? reading?.Exception?.InnerException?.Message}");
        }

        done(Finished.ResultOrDefault(reading));
    }

    /// <summary>Starts decoding at a frame, which is one sample of each channel.</summary>
    internal abstract SampleReader OpenAt(long frame);

    /// <summary>Returns how many samples it wrote: 0 at the end.</summary>
    internal delegate int SampleReader(Span<float> samples);
}
