using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Quorvel.Platform.Audio.Packing;

namespace Quorvel.Platform.Audio.Mixing;

/// <summary>Sums everything that is playing into the stream that a sound device pulls, without allocating.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = Waveform.SampleRate;
    public const int Channels = 2;

    private const int VoiceCount = 64;

    /// <summary>The whole mix fades in or out over 10 ms when the device is held, so that stopping it does not click.</summary>
    private const float HoldStep = 1f / (0.01f * SampleRate);

    /// <summary>
    /// The most voices that play from files at once with no feed made in the mix: two themes cross-fading over the sea,
    /// and one to spare.
    /// </summary>
    internal const int FileVoices = 4;

    private readonly Lock _gate = new();

    /// <summary>
    /// Starts and stops in the order asked, taken up by whoever next holds the gate: the sound's thread holds it for a
    /// whole block, and a frame that set off a sound meanwhile would otherwise wait for the block, and longer when the
    /// sound's thread has lost its processor in the middle of one.
    /// </summary>
    private readonly ConcurrentQueue<Command> _commands = new();
    private readonly Voice[] _voices;
    private readonly Limiter _limiter = new();
    private volatile bool _isHeld;
    private float _level = 1f;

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

    /// <summary>Whether a hold has faded the mix out, so that the device can stop without a click.</summary>
    public bool IsSilent => _isHeld && Volatile.Read(ref _level) <= 0f;

    /// <summary>
    /// Fades everything out and then holds it where it stands, as when the game is paused: while held, the mix is
    /// silence and no voice moves on. Safe on any thread.
    /// </summary>
    public void Hold() => _isHeld = true;

    /// <summary>Lets a held mix go on from where it stood, fading back in.</summary>
    public void Release() => _isHeld = false;

    /// <summary>Overwrites the buffer with the next frames, left and right in turn. Safe on any thread.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        lock (_gate)
        {
            RunCommands();
            if (IsSilent)
                return;
            foreach (var voice in _voices)
                voice.AddTo(frames);
            _limiter.Process(frames);
            FadeForHold(frames);
        }
    }

    private void FadeForHold(Span<Vector2> frames)
    {
        var target = _isHeld ? 0f : 1f;
        if (_level == target)
            return;
        foreach (ref var frame in frames)
        {
            _level = Math.Clamp(_level + (target > _level ? HoldStep : -HoldStep), 0f, 1f);
            frame *= _level;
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
        Ask(new Command(fader, rendering, seconds, volume, isOneShot));
    }

    private void Stop(Fader fader, bool oneShots) => Ask(new Command(fader, null, 0, 0f, oneShots));

    /// <summary>Queues the command, and runs what is queued at once unless a block is being mixed: it never waits.</summary>
    private void Ask(Command command)
    {
        _commands.Enqueue(command);
        if (!_gate.TryEnter())
            return;
        try
        {
            RunCommands();
        }
        finally
        {
            _gate.Exit();
        }
    }

    private void RunCommands()
    {
        while (_commands.TryDequeue(out var command))
        {
            if (command.Rendering is { } rendering)
                FindVoice()?.Start(command.Fader, rendering, command.Seconds, command.Volume, command.IsOneShot);
            else
            {
                foreach (var voice in _voices)
                    voice.Stop(command.Fader, command.IsOneShot);
            }
        }
    }

    /// <summary>
    /// A free voice, or else the one-shot that has rung longest and will be missed least, which fades out first.
    /// </summary>
    private Voice? FindVoice()
    {
        Voice? oldest = null;
        foreach (var voice in _voices)
        {
            if (voice.Fader is null)
                return voice;
            if (
                voice is { IsOneShot: true, IsTakenOver: false }
                && (oldest is null || voice.FramesPlayed > oldest.FramesPlayed)
            )
                oldest = voice;
        }
        return oldest;
    }

    /// <summary>A start of the rendering under the fader, or without one a stop of its one-shots or of its clip.</summary>
    private readonly record struct Command(
        Fader Fader,
        Rendering? Rendering,
        double Seconds,
        float Volume,
        bool IsOneShot
    );
}
