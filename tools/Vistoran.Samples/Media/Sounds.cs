using System.Runtime.InteropServices;

namespace Vistoran.Samples;

/// <summary>What the guide says at one stop of a tour.</summary>
internal sealed record Narration(string Title, string Text)
{
    public string Path => $"media/tour-{SampleFolder.Slug(Title)}.mp3";

    /// <summary>Long enough to say it at the guide's pace.</summary>
    public float Seconds => MathF.Ceiling(Text.Length / 12f) + 2f;
}

/// <summary>Chimes, alone or under a voice.</summary>
internal static class Sounds
{
    public const string Chimes = "media/chimes.mp3";

    /// <summary>The rate at which the voice comes.</summary>
    private const int Rate = 22050;

    private const int WavHeaderLength = 44;

    public static void WriteChimes(SampleFolder folder) => Save(folder.Locate(Chimes), Ring(14f, seed: 3, loops: false));

    public static void Write(SampleFolder folder, Narration narration)
    {
        float[] sound = [.. Ring(narration.Seconds, narration.Text.Length, loops: false).Select(sample => sample * 0.22f)];
        ReadOnlySpan<short> voice = MemoryMarshal.Cast<byte, short>(Tools.Speak(narration.Text).AsSpan(WavHeaderLength));
        for (int i = 0; i < voice.Length; i++)
        {
            sound[i + Rate / 2] += voice[i] * 0.7f / short.MaxValue;
        }

        Save(folder.Locate(narration.Path), sound);
    }

    /// <summary>Bells on a pentatonic scale. In a loop their tails wrap round to the start; otherwise they fade out.</summary>
    public static float[] Ring(float seconds, int seed, bool loops)
    {
        int[] scale = [0, 2, 4, 7, 9, 12, 14, 16];
        var random = new Random(seed);
        float[] sound = new float[(int)(seconds * Rate)];
        for (int start = 0; start < sound.Length; start += Rate * random.Next(2, 5) / 4)
        {
            double pitch = 293.66 * Math.Pow(2d, scale[random.Next(scale.Length)] / 12d);
            for (int i = 0; i < 5 * Rate && (loops || start + i < sound.Length); i++)
            {
                double time = i / (double)Rate, phase = Math.Tau * pitch * time;
                double bell = Math.Sin(phase) + 0.3 * Math.Sin(phase / 2d) + 0.25 * Math.Sin(phase * 3.01) * Math.Exp(-time * 4d);
                float fade = loops ? 1f : Smooth(0f, 2.5f * Rate, sound.Length - start - i);
                double loudness = 0.2 * Math.Min(1d, time * 120d) * Math.Exp(-time * 1.3);
                sound[(start + i) % sound.Length] += (float)(bell * loudness) * fade;
            }
        }

        return sound;
    }

    /// <summary>Encodes in the format that the file's name asks for.</summary>
    public static void Save(string file, float[] sound) => Tools.Encode(
        $"-f f32le -ar {Rate} -ac 1 -i - -b:a 48k", file, input => input.Write(MemoryMarshal.AsBytes(sound.AsSpan())));
}
