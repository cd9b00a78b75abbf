/*
 * Plays films from a test server and checks what a player shows, sounds, refuses and leaves
 * behind. Each test makes its own engine, gets its players from Open and runs the engine until the
 * awaited state appears. Open routes failures into _error, which tests read to tell a refusal from
 * a film that plays on. The server belongs to the test class and is disposed after the test, when
 * the engine is already gone.
 */
using Vistoran.Platform.Media;
using Vistoran.Platform.Rendering;
using Vistoran.Platform.Storage;

namespace Vistoran.Platform.Tests;

public sealed class VideoTests : IDisposable
{
    /// <summary>
    /// Bounds the waits for sound and for the decoding process, during which the engine is not
    /// stepped.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly TestServer _server = new();
    private string? _error;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AFilmPlaysPausesAndLoopsAtACappedSize()
    {
        using var engine = new TestEngine();
        VideoPlayer player = Open(_server.Serve("film.mp4", TestMedia.Film("2560x100")));
        // Reads the texture without a null check, so it may be called only once a picture exists.
        bool IsRed() => player.Texture!.GetPixel(5, 5) is { R: > 0.9f, B: < 0.1f };
        player.Prepared += player.Play;

        engine.RunUntil(() => player.IsPlaying);
        // The film is 2560 wide, so the cap halves both sides: 2560 x 100 becomes 1280 x 50.
        Assert.Equal((1280, 50, true), (player.Texture!.Width, player.Texture.Height, IsRed()));
        engine.RunUntil(() => !IsRed(), seconds: 1f);

        player.Pause();
        // Taken after the pause, so any frame shown during the next two seconds would make the
        // numbers differ.
        int frame = player.Frame;
        engine.Run(2f);
        Assert.Equal(frame, player.Frame);

        player.Play();
        // The picture had already turned from red, so red coming back shows that playback went on
        // and came round to the start.
        engine.RunUntil(IsRed, seconds: 1f);
        Assert.Null(_error);
    }

    [Fact]
    public void AFilmSoundsOnlyWhileItsVolumeIsUp()
    {
        using var engine = new TestEngine();
        var speakers = new TestSpeakers();
        engine.Engine.Provide<IAudioOutput>(speakers);
        VideoPlayer player = Open(_server.Serve("film.mp4", TestMedia.Film()));
        player.Play();
        engine.Step(5);
        // Open leaves the volume at 0, and a silent player must not hold a voice.
        Assert.Equal(0, speakers.VoiceCount);

        player.Volume = 1f;
        engine.RunUntil(() => speakers.VoiceCount == 1);
        // No frame is stepped during this wait, so the sound has to arrive without the engine's
        // help.
        Assert.True(SpinWait.SpinUntil(() => speakers.Listen(0.00003f) > 0.01f, Patience));

        player.Pause();
        engine.Step();
        Assert.Equal(0, speakers.VoiceCount);
    }

    [Fact]
    public void LocalFilesPlayOnlyWhenAllowedAndBadFilmsFail()
    {
        using var engine = new TestEngine();
        string path = Path.Combine(DataFolder.Current.Location, "my film.mp4");
        File.WriteAllBytes(path, TestMedia.Film());
        string file = new Uri(path).AbsoluteUri;
        // The path leads to a valid film, so the entries that name it can't fail for bad content.
        // They reach it as a URI, a bare path, a concat input, a redirect and a playlist entry;
        // the others are an option, a missing address and a page that is no film.
        string[] refused =
        [
            file, path, $"concat:{path}", "-version", _server.AddressOf("missing"), _server.Serve("page.mp4", "<html>"),
            _server.Redirect("away.mp4", $"file:{path}"),
            _server.Serve("list.m3u8", $"#EXTM3U\n#EXT-X-TARGETDURATION:1\n#EXTINF:1,\nfile:{path}\n#EXT-X-ENDLIST\n"),
        ];
        foreach (string address in refused)
        {
            // A leftover error from the previous address would end the wait at once and hide one
            // that never fails.
            _error = null;
            VideoPlayer player = Open(address);
            engine.RunUntil(() => _error is not null);
            Assert.Null(player.Texture);
        }

        // The same file now shows a picture, so the refusal of its URI above came from the missing
        // permission.
        VideoPlayer allowed = Open(file, allowsFiles: true);
        engine.RunUntil(() => allowed.Texture is not null);
    }

    [Fact]
    public void AFilmThatLoopsStopsNeedingItsServer()
    {
        using var engine = new TestEngine();
        VideoPlayer player = Open(_server.Serve("film.mp4", TestMedia.Film()));
        player.Play();
        engine.Run(5f);
        _server.Reset("film.mp4");
        // The player has to keep looping through this run without an error, although the server
        // was reset.
        engine.Run(3f);
        Assert.Equal((null, true), (_error, player.IsPlaying));
    }

    [Fact]
    public void OfManyFilmsAllGetAPictureButOnlyTheNearestAndTheAudibleRun()
    {
        using var engine = new TestEngine();
        SceneObject eye = new SceneObject { Tag = Camera.MainTag, Components = { new Camera() } }.Spawn();
        string address = _server.Serve("film.mp4", TestMedia.Film("640x36"));
        VideoPlayer[] players = [.. Enumerable.Range(0, 7).Select(_ => Open(address))];
        foreach ((int index, VideoPlayer player) in players.Index())
        {
            // The distances double from 1 to 64, so the order of nearness is beyond doubt.
            player.Object.Position = Vector3.Forward * (1 << index);
            player.Play();
        }

        // Draws one character per player: '#' for a picture at the film's full width of 640, '.'
        // for one of another width and a blank for none. "####..." thus means that all seven have
        // a picture and the first four run.
        string Running() =>
            string.Concat(players.Select(player => player.Texture?.Width switch { 640 => '#', null => ' ', _ => '.' }));

        engine.RunUntil(() => Running() == "####...", seconds: 2f);
        // The eye now stands at the last film, 32 from the one before it and 63 from the first.
        // The first must still run because it is audible, beside the two nearest; the pattern
        // leaves open which film is the fourth.
        eye.Position = Vector3.Forward * 64f;
        players[0].Volume = 1f;
        engine.RunUntil(() => Running() is ['#', _, _, _, _, '#', '#'] now && now.AsSpan().Count('#') == 4, seconds: 2f);
    }

    [Fact]
    public void NoProcessOutlivesItsPlayer()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "It looks for the process in /proc.");
        // The server stalls this film, so a step must not wait for its work to finish.
        using var engine = new TestEngine { WaitsForWork = false };
        // The fresh name makes the address unique, so a match in /proc can't come from another
        // test's process.
        string address = _server.Stall($"{Guid.NewGuid()}.mp4");
        VideoPlayer player = Open(address);
        engine.Step();
        Assert.True(SpinWait.SpinUntil(() => _server.Requests.Count > 0 && IsDecoding(address), Patience));

        player.Object.Destroy();
        engine.Step();

        // Sooner than ffmpeg would give up by itself.
        Assert.True(SpinWait.SpinUntil(() => !IsDecoding(address), TimeSpan.FromSeconds(20)));
    }

    private static bool IsDecoding(string address) => Directory.GetDirectories("/proc").Any(process =>
    {
        // A process can end between the listing and the read, or deny access; either counts as not
        // decoding this address.
        try
        {
            return File.ReadAllText(Path.Combine(process, "cmdline")).Contains(address, StringComparison.Ordinal);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    });

    private VideoPlayer Open(string address, bool allowsFiles = false)
    {
        VideoPlayer player = new SceneObject("Screen").Add(new VideoPlayer { IsLooping = true, Volume = 0f });
        player.Object.Spawn();
        // Subscribed before the address is opened, so that even an immediate failure is recorded.
        player.Failed += error => _error = error;
        player.Open(address, allowsFiles);
        return player;
    }
}
