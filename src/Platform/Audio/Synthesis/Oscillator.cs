/*
 * Makes the wave of one layer, one sample per call of Next. Tune must come first, since it sets
 * the step, the share of a period that a sample covers, by which Saw divides. Both phases carry
 * over between calls, so a new tuning bends the pitch without a jump in phase.
 */
using Quorvel.Platform.Audio.Scores;

namespace Quorvel.Platform.Audio.Synthesis;

/// <summary>The bare wave of one layer, sample by sample.</summary>
internal sealed class Oscillator(Layer layer, float hertz, Random random)
{
    /// <summary>Pure white noise hisses; this rolls it off above 4 kHz.</summary>
    private const float NoiseBrightness = 0.45f;

    private readonly Wave _wave = layer.Wave;
    /// <summary>
    /// Takes its pitch from hertz here, once, so Tune does not bend it.
    /// </summary>
    private readonly PluckedString? _string = layer.Wave == Wave.String ? new PluckedString(hertz, random) : null;
    private float _phase;
    private float _modulatorPhase;
    private float _noise;
    private float _step;
    private float _modulation;

    public void Tune(float detuneSemitones, float modulation)
    {
        _step = hertz * Pitches.Ratio(detuneSemitones) / Waveform.SampleRate;
        _modulation = modulation;
    }

    public float Next()
    {
        _phase += _step;
        _phase -= (int)_phase;
        // Two saws half a period apart cancel their ramps, leaving -1 and then 1.
        return _wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * _phase + (_modulation > 0f ? NextModulation() : 0f)),
            Wave.Saw => Saw(_phase),
            Wave.Square => Saw(_phase) - Saw((_phase + 0.5f) % 1f),
            Wave.Noise => _noise = float.Lerp(_noise, 2f * random.NextSingle() - 1f, NoiseBrightness),
            _ => _string!.Next(),
        };
    }

    private float NextModulation()
    {
        _modulatorPhase += _step * layer.ModulatorRatio;
        _modulatorPhase -= (int)_modulatorPhase;
        return _modulation * MathF.Sin(MathF.Tau * _modulatorPhase);
    }

    /// <summary>A ramp whose jump is rounded over two samples, since a sharp one would alias.</summary>
    private float Saw(float phase)
    {
        // At phase 0 this is 1 and lifts the ramp from -1 to 0, where beforeJump also brings its
        // end.
        var afterJump = Math.Max(0f, 1f - phase / _step);
        var beforeJump = Math.Max(0f, 1f - (1f - phase) / _step);
        return 2f * phase - 1f + afterJump * afterJump - beforeJump * beforeJump;
    }
}
