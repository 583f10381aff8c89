/*
 * Filters a signal one sample at a time, carrying two state values from each call of Next to the
 * following one, so each signal needs its own instance. Tune must come first, as _scale is 0 until
 * then and the output silent. It leaves the state alone, so it can be called again mid-signal to
 * sweep the cutoff.
 */
using Quorvel.Platform.Audio.Scores;

namespace Quorvel.Platform.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff is swept.</summary>
internal sealed class Filter(FilterKind kind, float resonance)
{
    private const float HighestCutoff = 0.45f * Waveform.SampleRate;

    private readonly float _damping = 1f / resonance;
    private float _gain;
    private float _scale;
    private float _bandState;
    private float _lowState;

    public void Tune(float hertz)
    {
        // The cap keeps the tangent finite, as it grows without bound towards half the sample
        // rate.
        _gain = MathF.Tan(MathF.PI * Math.Min(hertz, HighestCutoff) / Waveform.SampleRate);
        _scale = 1f / (1f + _gain * (_gain + _damping));
    }

    public float Next(float input)
    {
        var high = (input - (_damping + _gain) * _bandState - _lowState) * _scale;
        var band = _gain * high + _bandState;
        var low = _gain * band + _lowState;
        _bandState = band + _gain * high;
        _lowState = low + _gain * band;
        // The band output peaks at the resonance, so multiplying by its inverse brings the peak to
        // 1.
        return kind switch
        {
            FilterKind.Low => low,
            FilterKind.Band => band * _damping,
            _ => high,
        };
    }
}
