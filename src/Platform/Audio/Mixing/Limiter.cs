namespace Quorvel.Platform.Audio.Mixing;

/// <summary>Keeps the mix under full scale by turning it down just ahead of a peak; a quieter mix is only delayed.</summary>
/// <remarks>
/// The gain is the average, over the look-ahead, of the lowest gain needed within the look-ahead. Every term of that
/// average has seen the frame now leaving the delay line, so no frame can overshoot.
/// </remarks>
internal sealed class Limiter
{
    public const float Ceiling = 0.95f;

    private const int LookAhead = 64;
    private const float RecoveryPerFrame = 1f / (0.4f * Waveform.SampleRate);

    private readonly Vector2[] _delayed = new Vector2[LookAhead];
    private readonly float[] _needed = [.. Enumerable.Repeat(1f, LookAhead)];
    private readonly float[] _held = [.. Enumerable.Repeat(1f, LookAhead)];
    private double _heldSum = LookAhead;
    private float _envelope = 1f;
    private int _slot;

    public void Process(Span<Vector2> mix)
    {
        foreach (ref var frame in mix)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            _needed[_slot] = peak > Ceiling ? Ceiling / peak : 1f;
            _envelope = Math.Min(LowestNeeded(), _envelope + RecoveryPerFrame);
            _heldSum += (double)_envelope - _held[_slot];
            _held[_slot] = _envelope;
            _delayed[_slot] = frame;

            _slot = (_slot + 1) % LookAhead;
            frame = _delayed[_slot] * (float)(_heldSum / LookAhead);
        }
    }

    private float LowestNeeded()
    {
        var lowest = 1f;
        foreach (var gain in _needed)
        {
            if (gain < lowest)
                lowest = gain;
        }
        return lowest;
    }
}
