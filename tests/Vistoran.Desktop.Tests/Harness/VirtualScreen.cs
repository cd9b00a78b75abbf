using System.Diagnostics;
using System.Globalization;
using Vistoran.Platform.Rendering;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Vistoran.Desktop.Tests;

/// <summary>
/// An Xvfb of the test's own, with a mouse and a keyboard. Places are pixels from the bottom left, as in the engine.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vistoran-screen-");
    private readonly Process _server;

    public VirtualScreen(int width = 640, int height = 400)
    {
        (Width, Height) = (width, height);
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.FullName, "-nocursor", "-noreset"];
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _server.BeginErrorReadLine();

        // The server names its display once it is ready.
        Display = ":" + (_server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start."));
    }

    public int Width { get; }
    public int Height { get; }
    public string Display { get; }

    /// <summary>Runs xdotool with these arguments.</summary>
    public void Do(params string[] arguments)
    {
        using Process tool =
            Process.Start(new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Display } })!;
        Assert.True(
            tool.WaitForExit(RunningProgram.Patience) && tool.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed.");
    }

    public void Click(int x, int y) => Do("mousemove", Number(x), Number(Height - 1 - y), "click", "1");

    /// <summary>Without a window manager nobody else gives the window the keyboard.</summary>
    public void Focus() => Do("search", "--sync", "--onlyvisible", "--name", "^Vistoran$", "windowfocus", "--sync");

    /// <summary>
    /// What the screen shows. The server keeps it in a file: a header, a colour table, then blue-green-red pixels.
    /// </summary>
    public PixelTexture Look()
    {
        ReadOnlySpan<byte> dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        ReadOnlySpan<byte> seen = dump[(ReadInt32BigEndian(dump) + 12 * ReadInt32BigEndian(dump[76..]))..];
        byte[] pixels = new byte[Width * Height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (seen[i + 2], seen[i + 1], seen[i], 255);
        }

        return new PixelTexture(Width, Height, pixels);
    }

    public void Dispose()
    {
        // Asked politely, it removes its lock and socket.
        RunningProgram.Signal(_server, "TERM");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
