using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvel.Platform;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Audio.Mixing;

namespace Zentor.Desktop.Devices;

/// <summary>The sound device, which pulls from the game's mixer on a thread of its own and rests while the game is paused.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int BlockSamples = 1024 * AudioMixer.Channels;

    /// <summary>Longer than the fade and a block of the device's, after which a device that pulls nothing is paused.</summary>
    private static readonly TimeSpan FadeWait = TimeSpan.FromMilliseconds(150);

    private SDL_AudioStream* _stream;
    private GCHandle<AudioMixer> _mixer = new(AudioOutput.Connect());

    private Speaker(SDL_AudioStream* stream)
    {
        _stream = stream;
        SDL_SetAudioStreamGetCallback(stream, &Fill, GCHandle<AudioMixer>.ToIntPtr(_mixer));
        Application.PauseChanged += SetPaused;
        SetPaused(false);
    }

    /// <summary>Opens the default device; without one, warns and leaves the game silent.</summary>
    public static Speaker? TryOpen()
    {
        SilenceAlsa();
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null)
            return new Speaker(stream);

        DesktopLog.Warning($"No sound device ({SDL_GetError()}); playing in silence.");
        return null;
    }

    /// <summary>
    /// Takes note of a device that went away. SDL moves the game's sound to the system's next default device, if it has
    /// one; if not, it goes on taking the mix from the game at the device's pace and plays it nowhere, so that the game
    /// plays on in silence as it would without one.
    /// </summary>
    public void NoteRemoved(SDL_AudioDeviceID device)
    {
        if (_stream is null)
            return;
        // The event names the device itself, not the game's opening of it, which reads the name of the device under it.
        var playing = SDL_GetAudioStreamDevice(_stream);
        if (device == playing || SDL_GetAudioDeviceName(device) is { } name && name == SDL_GetAudioDeviceName(playing))
            DesktopLog.Warning(
                $"The sound device \"{SDL_GetAudioDeviceName(device)}\" went away; playing on in silence."
            );
    }

    /// <summary>
    /// Fades the sound out and closes the device once; SDL has stopped calling <see cref="Fill"/> before the mixer's
    /// handle goes.
    /// </summary>
    public void Dispose()
    {
        if (_stream is null)
            return;
        Application.PauseChanged -= SetPaused;
        FadeOut();
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        for (var left = neededBytes / sizeof(float); left > 0; left -= BlockSamples)
        {
            var count = Math.Min(left, BlockSamples);
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }

    // On a machine without a sound card, ALSA would print a screenful of its own ahead of our one warning.
    private static void SilenceAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    /// <summary>
    /// A device stopped in the middle of a wave clicks, and one started again clicks once more; so the mix fades out and
    /// the device pauses only once it has pulled the silence, and after a pause the mix fades in from where it stood.
    /// </summary>
    private void SetPaused(bool paused)
    {
        if (paused)
        {
            FadeOut();
            SDL_PauseAudioStreamDevice(_stream);
        }
        else
        {
            SDL_ResumeAudioStreamDevice(_stream);
            _mixer.Target.Release();
        }
    }

    /// <summary>Holds the mix, and waits until the device has pulled its fade to silence, as a stop or a pause must.</summary>
    private void FadeOut()
    {
        var mixer = _mixer.Target;
        mixer.Hold();
        SpinWait.SpinUntil(() => mixer.IsSilent, FadeWait);
    }
}
