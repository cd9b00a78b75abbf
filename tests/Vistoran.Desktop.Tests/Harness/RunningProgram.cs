using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Vistoran.Core;
using Vistoran.Mobile;
using Vistoran.Platform.Rendering;
using Vistoran.Space;

namespace Vistoran.Desktop.Tests;

/// <summary>
/// The real program in a process of its own, with the test as its host. Its window fills the screen it is given.
/// </summary>
internal sealed class RunningProgram : IDisposable
{
    /// <summary>Only ever reached when something hangs.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("vistoran-data-");
    private readonly BlockingCollection<string> _output = [];
    private readonly ConcurrentQueue<string> _log = new();
    private readonly List<JsonElement> _unclaimed = [];
    private readonly VirtualScreen? _screen;
    private readonly Process _process;
    private int _lastId;

    /// <param name="arguments">Options, or settings in the form VISTORAN_Name=value.</param>
    public RunningProgram(VirtualScreen? screen, params string[] arguments)
    {
        _screen = screen;
        ILookup<bool, string> isSetting =
            arguments.ToLookup(argument => argument.StartsWith("VISTORAN_", StringComparison.Ordinal));
        string[] size = screen is null ? [] : ["--size", $"{screen.Width}x{screen.Height}"];
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopApp).Assembly.Location, .. isSetting[false], "--host", .. size])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = screen?.Display, ["SDL_AUDIO_DRIVER"] = "dummy", ["VISTORAN_DataDir"] = _data.FullName,
            },
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("SDL_VIDEO_DRIVER");

        // The user's own keyring is no place for a test's sign-in.
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        foreach (string[] setting in isSetting[true].Select(setting => setting.Split('=', 2)))
        {
            start.Environment[setting[0]] = setting[1];
        }

        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => OnOutput(line.Data);
        _process.ErrorDataReceived += (_, line) => _log.Enqueue(line.Data ?? "");
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Log => string.Join('\n', _log).Trim();

    public static void Signal(Process process, string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {process.Id}"]);
        kill.WaitForExit();
    }

    public void Signal(string name) => Signal(_process, name);

    public void Send(string line) => _process.StandardInput.WriteLine(line);

    public void CloseInput() => _process.StandardInput.Close();

    /// <summary>Makes a call that must succeed, and returns its result.</summary>
    public JsonElement Call(string call, params object?[] args)
    {
        int id = ++_lastId;
        Send(JsonSerializer.Serialize(new { id, call, args }));
        JsonElement answer =
            WaitFor(line => line.TryGetProperty("id", out JsonElement answered) && answered.GetRawText() == $"{id}");
        Assert.True(answer.TryGetProperty("result", out JsonElement result), answer.ToString());
        return result;
    }

    /// <summary>The arguments of the oldest event of that name that has not been waited for yet.</summary>
    public JsonElement WaitForEvent(string name) =>
        WaitFor(line => line.TryGetProperty("event", out JsonElement raised) && raised.ValueEquals(name)).GetProperty("args");

    public string WaitForError() => WaitFor(line => line.TryGetProperty("error", out _)).GetProperty("error").GetString()!;

    /// <summary>Looks at the screen frame after frame until it shows what is expected.</summary>
    public void WaitUntilShown(Func<PixelTexture, bool> isShown)
    {
        for (var waited = Stopwatch.StartNew(); !isShown(_screen!.Look()); WaitForFrame())
        {
            Assert.True(waited.Elapsed < Patience, $"The screen never showed it. The log:\n{Log}");
        }
    }

    /// <summary>
    /// Waits for the downloads and for the bake, before which a click takes the visitor nowhere. Only the log tells of
    /// those, so its lines are the program's own constants, which a rewording changes on both sides.
    /// </summary>
    public void WaitUntilWalkable() =>
        WaitUntilShown(_ => Log.Split(MainController.StepChangeLog)[^1] is var since
            && since.Contains(ExhibitionLoaderView.LoadingEndedLog, StringComparison.Ordinal)
            && since.Contains(TerrainController.WalkableLog, StringComparison.Ordinal));

    /// <summary>Returns the exit code, having checked that no stack trace was logged.</summary>
    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), $"The program did not end. The log:\n{Log}");
        _process.WaitForExit();
        Assert.DoesNotContain("\n   at ", Log);
        return _process.ExitCode;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _data.Delete(recursive: true);
    }

    // Calls are answered at the start of a frame, in any scene, even those of no operation.
    private void WaitForFrame()
    {
        Send("""{"id":"frame","call":""}""");
        WaitFor(line => line.TryGetProperty("id", out JsonElement id) && id.ToString() == "frame");
    }

    private void OnOutput(string? line)
    {
        if (line is null)
        {
            _output.CompleteAdding();
        }
        else
        {
            _output.Add(line);
        }
    }

    // Every line is parsed, so anything else on standard output fails the test.
    private JsonElement WaitFor(Predicate<JsonElement> isWanted)
    {
        int index;
        for (var waited = Stopwatch.StartNew(); (index = _unclaimed.FindIndex(isWanted)) < 0;)
        {
            Assert.True(
                _output.TryTake(out string? line, Patience) && waited.Elapsed < Patience, $"No such line came. The log:\n{Log}");
            _unclaimed.Add(JsonElement.Parse(line));
        }

        JsonElement wanted = _unclaimed[index];
        _unclaimed.RemoveAt(index);
        return wanted;
    }
}
