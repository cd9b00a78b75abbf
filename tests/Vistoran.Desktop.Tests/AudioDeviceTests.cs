/*
 * Plays a tone through SDL's disk driver, which writes the sound to a file, and through a driver
 * that does not exist. Either way playback must reach its end, and the captured samples show how
 * loud it was.
 */
using System.Runtime.InteropServices;
using SDL;
using Vistoran.Desktop.Audio;
using Vistoran.Desktop.Tests.Graphics;
using Vistoran.Platform.Media;
using Vistoran.Platform.Storage;
using static SDL.SDL3;

namespace Vistoran.Desktop.Tests;

// SDL is one per process, so these take turns with the tests that draw.
[Collection(DrawingEngine.Collection)]
public class AudioDeviceTests
{
    [Theory]
    [InlineData("disk", 0.25f)]
    [InlineData("missing", 0f)]
    public unsafe void AClipIsHeardAtItsVolumeAndPlaysToItsEndEvenWithoutADevice(string driver, float loudest)
    {
        using var engine = new TestEngine();
        string capture = Path.Combine(DataFolder.Current.Location, "heard.raw");
        // With the missing driver nothing writes this file, and reading it below would fail if it
        // were not there.
        File.WriteAllBytes(capture, []);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, capture);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "S16LE");
        SDL_SetLogOutputFunction(null, 0);
        engine.Engine.Provide<IAudioOutput>(new AudioDevice());
        AudioSource source = new SceneObject().Spawn()
            .Add(new AudioSource { Clip = AudioClip.Read(TestMedia.Tone("mp3")), Volume = 0.5f });

        source.Play();
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                engine.Step();
                return !source.IsPlaying;
            },
            RunningProgram.Patience));
        // Shuts the audio down before the capture is read.
        SDL_Quit();

        // The leading zero gives Max a value when the capture is empty. Full scale is 32768, so
        // 0.25 means a peak near 8192, give or take 0.04 of full scale.
        short[] heard = [0, .. MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(capture).AsSpan())];
        Assert.Equal(loudest, heard.Max() / 32768f, 0.04f);
    }
}
