/*
 * Plays each sound through an SDL stream of its own, bound to one shared output device. Play opens
 * the device on first use and returns a Voice, which owns the stream and a handle to its sound.
 * SDL then calls Feed whenever the stream needs samples, and Feed finds the sound through that
 * handle, until the voice is disposed.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vistoran.Platform.Media;
using static SDL.SDL3;

namespace Vistoran.Desktop.Audio;

/// <summary>The system's default output, opened when the first sound plays. SDL resamples and mixes the voices.</summary>
internal sealed unsafe class AudioDevice : IAudioOutput
{
    /// <summary>
    /// Null means not tried yet, and 0 means that opening failed. A failure is therefore
    /// remembered, and later sounds return null without another attempt.
    /// </summary>
    private SDL_AudioDeviceID? _device;

    public IVoice? Play(ISound sound, float volume)
    {
        if ((_device ??= Open()) == 0)
        {
            return null;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = sound.Channels, freq = sound.SampleRate };
        SDL_AudioStream* stream = SDL_CreateAudioStream(&format, null);
        var voice = new Voice(stream, sound);
        // Set before binding, so that the sound does not begin at full volume.
        voice.SetVolume(volume);
        if (SDL_BindAudioStream(_device.Value, stream))
        {
            return voice;
        }

        // The voice already owns the stream and the handle, so disposing it releases both.
        voice.Dispose();
        return null;
    }

    // Without a sound card, ALSA writes a screenful to standard error about each device it tries.
    private static void SilenceAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    private static SDL_AudioDeviceID Open()
    {
        // The handler has to be in place before SDL starts to try devices.
        SilenceAlsa();
        SDL_AudioDeviceID device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)
            : 0;
        if (device == 0)
        {
            Log.Info("There is no audio device, so nothing will be heard.");
        }

        return device;
    }

    private sealed class Voice : IVoice
    {
        private readonly SDL_AudioStream* _stream;
        /// <summary>
        /// Keeps the sound reachable while native code holds only a number for it.
        /// </summary>
        private GCHandle<ISound> _sound;

        public Voice(SDL_AudioStream* stream, ISound sound)
        {
            _stream = stream;
            _sound = new GCHandle<ISound>(sound);
            SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle<ISound>.ToIntPtr(_sound));
        }

        public void SetVolume(float volume) => SDL_SetAudioStreamGain(_stream, volume);

        // Destroying the stream waits for a running callback, so the handle is free to go afterwards.
        public void Dispose()
        {
            SDL_DestroyAudioStream(_stream);
            _sound.Dispose();
        }

        /// <summary>
        /// SDL may call this on its own audio thread, so Read can run alongside the main thread.
        /// </summary>
        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        private static void Feed(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
        {
            ISound sound = GCHandle<ISound>.FromIntPtr(handle).Target;
            int capacity = 256 * sound.Channels;
            float* samples = stackalloc float[capacity];
            // Read returns a count of floats, and 0 ends the loop with less than was wanted. A
            // last block may exceed the need: for 3000 bytes of stereo, two full blocks of 512
            // floats supply 4096.
            for (int count; wantedBytes > 0 && (count = sound.Read(new Span<float>(samples, capacity))) > 0;)
            {
                SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
                wantedBytes -= count * sizeof(float);
            }
        }
    }
}
