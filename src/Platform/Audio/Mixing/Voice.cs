using Quorvel.Platform.Audio.Packing;

namespace Quorvel.Platform.Audio.Mixing;

/// <summary>One waveform being read into the mix.</summary>
/// <param name="feeds">Where the voice takes a feed while it plays from a file, and gives it back.</param>
internal sealed class Voice(Stack<BlockFeed> feeds)
{
    /// <summary>The gain takes 6 ms over its whole range, so that no start, stop or volume step clicks.</summary>
    private const float GainStep = 1f / (0.006f * Waveform.SampleRate);

    /// <summary>
    /// A clip whose samples came late comes in part of the way through, where its fade-in has long passed: over 0.3 s.
    /// </summary>
    private const float LateGainStep = 1f / (0.3f * Waveform.SampleRate);

    private readonly Vector2[] _block = new Vector2[Waveform.BlockFrames];

    private Rendering? _rendering;
    private BlockFeed? _feed;
    private Waveform? _unpacked;
    private int _unpackedBlock;
    private double _frame;
    private float _volume;
    private float _gain;
    private bool _isStopping;
    private bool _isBroken;
    private bool _isLate;
    private Cue? _next;

    /// <summary>How many sounds it has begun, so that a sound can tell that it has made way for another.</summary>
    private int _begun;

    /// <summary>The controls it follows; none while the voice is free.</summary>
    public Fader? Fader { get; private set; }

    public bool IsOneShot { get; private set; }

    public double FramesPlayed => _frame;

    /// <summary>Whether it fades out to make way for another sound, which no third can take from it.</summary>
    public bool IsTakenOver => _next is not null;

    /// <summary>Starts at once if the voice is free; else the sound that it plays fades out first, over 6 ms.</summary>
    public void Start(Fader fader, Rendering rendering, double seconds, float volume, bool isOneShot)
    {
        var cue = new Cue(fader, rendering, seconds, volume, isOneShot);
        if (Fader is null)
            Begin(cue);
        else
            (_next, _isStopping) = (cue, true);
    }

    /// <summary>Fades out what it plays or is about to play under these controls.</summary>
    public void Stop(Fader fader, bool oneShots)
    {
        if (_next is { } next && next.Fader == fader && next.IsOneShot == oneShots)
            _next = null;
        if (Fader == fader && IsOneShot == oneShots)
            _isStopping = true;
    }

    private void Begin(Cue cue)
    {
        var (fader, rendering, seconds, volume, isOneShot) = cue;
        _begun++;
        Fader = fader;
        IsOneShot = isOneShot;
        _rendering = rendering;
        _frame = Waveform.FramesIn(seconds);
        _volume = volume;
        _isStopping = false;
        _isBroken = false;
        _isLate = false;
        // A one-shot keeps its attack; a clip may be entered anywhere, so it is eased in.
        _gain = isOneShot ? volume * fader.Gain : 0f;
    }

    public void AddTo(Span<Vector2> mix)
    {
        if (Fader is not { } fader)
            return;

        var (rendering, begun) = (_rendering!, _begun);
        var waveform = rendering.Playable(out var isWhole);
        var played = 0;
        if (waveform is not null && isWhole)
            played = Play(waveform, fader, mix, end: double.PositiveInfinity);
        else if (rendering.Whole.IsFaulted || (_isStopping && (waveform is null || _gain <= 0f)))
            Free(); // What plays from an opening fades out as it stops; where it has run out, it is silent already.
        else if (IsOneShot)
            return; // A one-shot waits for its samples; a clip keeps up with the game's clock.
        else
        {
            // Until the whole is made, its opening plays, and fades out just before its end if the whole is late.
            played = waveform is null ? 0 : Play(waveform, fader, mix, end: waveform.Frames - 2);
            if (Fader is not null && _begun == begun)
            {
                _frame += (mix.Length - played) * fader.Pitch;
                _isLate |= played < mix.Length;
                return;
            }
        }
        // A sound that took the voice over starts where the one before it has faded out.
        if (_begun != begun && played < mix.Length)
            AddTo(mix[played..]);
    }

    /// <returns>How many frames of the mix it filled before the waveform's frame <paramref name="end"/>.</returns>
    private int Play(Waveform waveform, Fader fader, Span<Vector2> mix, double end)
    {
        var loops = fader.Loop && !IsOneShot;
        var pitch = fader.Pitch;
        var target = _isStopping ? 0f : _volume * fader.Gain;
        var fadeFrom = end - (1f / GainStep + 1f) * pitch;
        for (var index = 0; index < mix.Length; index++)
        {
            if (_frame >= end)
            {
                _gain = 0f;
                return index;
            }
            if (loops && _frame >= waveform.Frames)
                _frame %= waveform.Frames;
            if (_frame >= fadeFrom)
                target = 0f;

            var step = _isLate && target > _gain ? LateGainStep : GainStep;
            _gain += Math.Clamp(target - _gain, -step, step);
            _isLate &= _gain < target;
            if (_frame >= waveform.Frames || (_isStopping && _gain <= 0f))
            {
                Free();
                return index;
            }

            mix[index] += Sample(waveform, loops) * _gain;
            _frame += pitch;
        }
        return mix.Length;
    }

    private Vector2 Sample(Waveform waveform, bool loops)
    {
        var index = (int)_frame;
        var next = index + 1;
        var following =
            next >= waveform.Frames ? (loops ? waveform.FirstFrameOf(0) : Vector2.Zero)
            : next % Waveform.BlockFrames == 0 ? waveform.FirstFrameOf(next / Waveform.BlockFrames)
            : At(waveform, next);
        return Vector2.Lerp(At(waveform, index), following, (float)(_frame - index));
    }

    /// <summary>A frame from the block that holds it, which is unpacked when the voice first reaches it.</summary>
    /// <remarks>A block that its file cannot give is silence, and the voice fades out.</remarks>
    private Vector2 At(Waveform waveform, int frame)
    {
        var block = frame / Waveform.BlockFrames;
        if (waveform != _unpacked || block != _unpackedBlock)
        {
            if (_isBroken || !waveform.TryDecode(block, _block, FeedFor(waveform)))
            {
                Array.Clear(_block);
                _isBroken = _isStopping = true;
            }
            (_unpacked, _unpackedBlock) = (waveform, block);
        }
        return _block[frame - block * Waveform.BlockFrames];
    }

    private BlockFeed? FeedFor(Waveform waveform)
    {
        if (waveform.IsInFile && _feed is null)
            _feed = feeds.TryPop(out var feed) ? feed : new BlockFeed();
        return waveform.IsInFile ? _feed : null;
    }

    /// <summary>Lets the sound go, and starts the one that took the voice over, if any.</summary>
    private void Free()
    {
        Fader = null;
        _rendering = null;
        _unpacked = null;
        if (_feed is not null)
            feeds.Push(_feed);
        _feed = null;
        if (_next is { } next)
        {
            _next = null;
            Begin(next);
        }
    }

    private readonly record struct Cue(Fader Fader, Rendering Rendering, double Seconds, float Volume, bool IsOneShot);
}
