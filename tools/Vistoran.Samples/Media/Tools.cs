using System.Diagnostics;

namespace Vistoran.Samples;

/// <summary>The outside programs that encode and speak.</summary>
internal static class Tools
{
    /// <summary>Keeps version stamps out of the file, so that it changes only when its content does.</summary>
    private static readonly string[] Reproducible = ["-fflags", "+bitexact", "-flags", "+bitexact", "-map_metadata", "-1"];

    /// <summary>Runs ffmpeg on what is written to its standard input. No option may hold a blank.</summary>
    public static void Encode(string options, string file, Action<Stream> feed) =>
        Run("ffmpeg", ["-v", "error", "-y", .. options.Split(' '), .. Reproducible, file], process =>
        {
            using Stream input = process.StandardInput.BaseStream;
            feed(input);
        });

    /// <summary>A text read aloud, as a WAV file.</summary>
    public static byte[] Speak(string text)
    {
        using var speech = new MemoryStream();
        Run("espeak-ng", ["-v", "en-gb+f4", "-s", "145", "--stdout", text],
            process => process.StandardOutput.BaseStream.CopyTo(speech));
        return speech.ToArray();
    }

    private static void Run(string program, string[] arguments, Action<Process> talk)
    {
        using Process process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        talk(process);
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new IOException($"{program} ended with code {process.ExitCode}.");
        }
    }
}
