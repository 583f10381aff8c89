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

    /// <summary>The controls it follows; none while the voice is free.</summary>
    public Fader? Fader { get; private set; }

    public bool IsOneShot { get; private set; }

    public double FramesPlayed => _frame;

    public void Start(Fader fader, Rendering rendering, double seconds, float volume, bool isOneShot)
    {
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

    public void Stop() => _isStopping = true;

    public void AddTo(Span<Vector2> mix)
    {
        if (Fader is not { } fader)
            return;

        var waveform = _rendering!.Playable(out var isWhole);
        if (waveform is not null && isWhole)
            Play(waveform, fader, mix, end: double.PositiveInfinity);
        else if (_isStopping || _rendering.Whole.IsFaulted)
            Free();
        else if (!IsOneShot) // A one-shot waits for its samples; a clip keeps up with the game's clock.
        {
            // Until the whole is made, its opening plays, and fades out just before its end if the whole is late.
            var played = waveform is null ? 0 : Play(waveform, fader, mix, end: waveform.Frames - 2);
            _frame += (mix.Length - played) * fader.Pitch;
            _isLate |= played < mix.Length;
        }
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

    private void Free()
    {
        Fader = null;
        _rendering = null;
        _unpacked = null;
        if (_feed is not null)
            feeds.Push(_feed);
        _feed = null;
    }
}
