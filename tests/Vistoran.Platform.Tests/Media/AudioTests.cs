/*
 * Checks that clips are read from several encodings, played to their end and loaded over HTTP.
 * TestSpeakers stands in as the audio output and reports the level of the stretch it is asked to
 * play; without it, playback follows the engine's clock. Source.Time and IsPlaying are read after
 * a step, which brings them up to date.
 */
using Vistoran.Platform.Media;
using Vistoran.Platform.Web;

namespace Vistoran.Platform.Tests;

public class AudioTests
{
    /// <summary>
    /// The options vary channels, sample rate and sample format. Leaving out the Xing header takes
    /// away the frame count an MP3 can carry, so the length has to be found another way.
    /// </summary>
    [Theory]
    [InlineData("mp3", "")]
    [InlineData("mp3", "-ac 2 -q:a 4")]
    [InlineData("mp3", "-ar 22050 -write_xing 0")]
    [InlineData("wav", "-ac 2")]
    [InlineData("wav", "-c:a pcm_u8")]
    [InlineData("wav", "-c:a pcm_s24le")]
    [InlineData("wav", "-c:a pcm_f32le")]
    public void AClipSoundsFromWhereItIsSetToItsEnd(string extension, string options)
    {
        using var engine = new TestEngine();
        var speakers = new TestSpeakers();
        engine.Engine.Provide<IAudioOutput>(speakers);
        AudioSource source = Source(AudioClip.Read(TestMedia.Tone(extension, silentSeconds: 3, options: options)));
        Assert.Equal(4f, source.Clip!.Length, 0.1f);

        // Three silent seconds come before the tone. Playing from 2.5, the first 0.35 seconds end
        // at 2.85 and are silent; the next end at 3.2 and include 0.2 seconds of tone.
        source.Time = 2.5f;
        source.Play();
        Assert.Equal(0f, speakers.Listen(0.35f), 0.02f);
        Assert.InRange(speakers.Listen(0.35f), 0.3f, 0.6f);
        engine.Step();
        Assert.Equal(3.2f, source.Time, 0.01f);

        // Runs past the end at 4 seconds, after which the step must stop the source and release
        // its voice.
        speakers.Listen(2f);
        engine.Step();
        Assert.Equal((false, 0), (source.IsPlaying, speakers.VoiceCount));
    }

    [Fact]
    public void WithoutADeviceTimeFollowsTheClockAndRestsInAPause()
    {
        using var engine = new TestEngine();
        AudioSource source = Source(AudioClip.Read(TestMedia.Tone("wav")));
        source.Play();
        engine.Run(0.5f);
        source.Pause();
        engine.Run(2f);
        // The two seconds spent in the pause must not count.
        Assert.Equal(0.5f, source.Time, 0.02f);

        source.Play();
        // 0.5 + 0.4 = 0.9 is still inside the one-second tone, and another 0.2 passes its end.
        engine.Run(0.4f);
        Assert.True(source.IsPlaying);
        engine.Run(0.2f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// A missing address, an empty body, a web page and a WAV cut to 30 bytes, shorter than its
    /// usual header, give null. Comparing the whole list also proves that the callback runs once
    /// per request.
    /// </summary>
    [Fact]
    public void WhatCannotBeLoadedGivesNoClip()
    {
        using var engine = new TestEngine();
        using var server = new TestServer();
        byte[] wave = TestMedia.Tone("wav");
        string[] addresses =
        [
            server.Serve("good", wave), server.AddressOf("missing"), server.Serve("empty", ""),
            server.Serve("page", "<html></html>"), server.Serve("cut", wave[..30]),
        ];
        AudioSource source = Source(null);
        var loaded = new List<bool>();
        foreach (string address in addresses)
        {
            source.StartRoutine(AudioClip.Load(new WebRequest(address), clip => loaded.Add(clip is not null)));
            engine.Step(3);
        }

        Assert.Equal([true, false, false, false, false], loaded);
    }

    /// <summary>
    /// The source is added before its object is spawned, and the clip may be null when a test needs
    /// only something to run routines on.
    /// </summary>
    private static AudioSource Source(AudioClip? clip)
    {
        AudioSource source = new SceneObject("Audio").Add(new AudioSource { Clip = clip });
        source.Object.Spawn();
        return source;
    }
}
