using System.Runtime.InteropServices;
using Quorvel.Platform.Audio.Packing;

namespace Quorvel.Platform.Audio.Mixing;

/// <summary>Sums everything that is playing into the stream that a sound device pulls, without allocating.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = Waveform.SampleRate;
    public const int Channels = 2;

    private const int VoiceCount = 64;

    /// <summary>
    /// The most voices that play from files at once with no feed made in the mix: two themes cross-fading over the sea,
    /// and one to spare.
    /// </summary>
    internal const int FileVoices = 4;

    private readonly Lock _gate = new();
    private readonly Voice[] _voices;
    private readonly Limiter _limiter = new();

    /// <param name="folder">Where long clips are packed to files instead of memory; none holds them all in memory.</param>
    public AudioMixer(WaveformFolder? folder = null)
    {
        // Only the few voices that play from files at once hold feeds, which pass from voice to voice. They are made
        // here, where long clips go to files, rather than on the sound's thread the first time that so many play at
        // once; the stack has room for a feed for every voice, so that giving one back never grows it.
        var feeds = new Stack<BlockFeed>(VoiceCount);
        for (var made = 0; folder is not null && made < FileVoices; made++)
            feeds.Push(new BlockFeed());
        _voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice(feeds))];
        Waveforms = new WaveformCache(folder);
    }

    internal WaveformCache Waveforms { get; }

    /// <summary>Overwrites the buffer with the next frames, left and right in turn. Safe on any thread.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.AddTo(frames);
            _limiter.Process(frames);
        }
    }

    internal void StartClip(Fader fader, AudioClip clip, double seconds) =>
        Start(fader, clip, seconds, volume: 1f, isOneShot: false);

    internal void StartOneShot(Fader fader, AudioClip clip, float volume) =>
        Start(fader, clip, seconds: 0, volume, isOneShot: true);

    internal void StopClip(Fader fader) => Stop(fader, oneShots: false);

    internal void StopOneShots(Fader fader) => Stop(fader, oneShots: true);

    private void Start(Fader fader, AudioClip clip, double seconds, float volume, bool isOneShot)
    {
        var rendering = Waveforms.Get(clip);
        fader.Mixer = this;
        lock (_gate)
            FindVoice()?.Start(fader, rendering, seconds, volume, isOneShot);
    }

    private void Stop(Fader fader, bool oneShots)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (voice.Fader == fader && voice.IsOneShot == oneShots)
                    voice.Stop();
            }
        }
    }

    /// <summary>A free voice, or else the one-shot that has rung longest and will be missed least.</summary>
    private Voice? FindVoice()
    {
        Voice? oldest = null;
        foreach (var voice in _voices)
        {
            if (voice.Fader is null)
                return voice;
            if (voice.IsOneShot && (oldest is null || voice.FramesPlayed > oldest.FramesPlayed))
                oldest = voice;
        }
        return oldest;
    }
}
