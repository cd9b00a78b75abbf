using System.Diagnostics;
using Xunit;

namespace Vistoran.Testing;

/// <summary>Small recordings and films, made by ffmpeg.</summary>
public static class TestMedia
{
    /// <summary>Silence, and then a tone of 440 Hz at half strength.</summary>
    public static byte[] Tone(string extension, int silentSeconds = 0, int seconds = 1, string options = "") => Encode(
        extension, $"-f lavfi -i aevalsrc=0.5*sin(2764.6*t)*gte(t\\,{silentSeconds}):d={silentSeconds + seconds} {options}");

    /// <summary>An MP4 film of one second with a tone: its first half is red, its second blue.</summary>
    public static byte[] Film(string size = "64x36") => Encode(
        "mp4",
        $"-f lavfi -i color=red:{size}:d=0.5[a];color=blue:{size}:d=0.5[b];[a][b]concat"
            + " -f lavfi -i sine=d=1 -c:v mpeg4 -movflags faststart");

    private static byte[] Encode(string extension, string arguments)
    {
        string file = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid()}.{extension}");
        using var ffmpeg = Process.Start(
            "ffmpeg", ["-nostdin", "-loglevel", "error", .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), file]);
        ffmpeg.WaitForExit();
        Assert.Equal(0, ffmpeg.ExitCode);
        byte[] bytes = File.ReadAllBytes(file);
        File.Delete(file);
        return bytes;
    }
}
