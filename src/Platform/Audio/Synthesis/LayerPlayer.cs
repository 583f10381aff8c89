/*
 * Renders a layer of a note by adding it to a buffer, so that layers can sound together. AddTo
 * works in blocks: Tune sets the oscillator and filter at the start of each, and GainAt gives the
 * level to be reached by its end. The filter state, the current grain and the random source move
 * on as it runs, so blocks must be played in order and an instance serves for one pass.
 */
using Quorvel.Platform.Audio.Scores;

namespace Quorvel.Platform.Audio.Synthesis;

/// <summary>Plays one layer of one note. Pitch, filter and envelope move once a block, which the ear cannot tell.</summary>
internal sealed class LayerPlayer(Layer layer, Note note, Random random)
{
    private const int BlockFrames = 32;
    private const float HighestHertz = 14000f;
    private const float SixtyDecibels = 6.91f;
    private const float VibratoOnsetSeconds = 0.25f;
    private const float GrainSeconds = 0.004f;
    private const float BlockSeconds = (float)BlockFrames / Waveform.SampleRate;

    private readonly float _hertz = Pitches.Hertz(note.Pitch) * layer.Ratio;
    private readonly float _length = (float)layer.LengthOf(note.Duration);
    private readonly Filter? _filter = layer.Cutoff > 0f ? new Filter(layer.Filter, layer.Resonance) : null;
    private float _grain = 1f;

    public void AddTo(Span<float> output)
    {
        if (_hertz > HighestHertz)
            return;

        var oscillator = new Oscillator(layer, _hertz, random);
        var frames = Math.Min(output.Length, Waveform.FramesIn(_length));
        var gain = 0f;
        for (var first = 0; first < frames; first += BlockFrames)
        {
            var seconds = (float)first / Waveform.SampleRate;
            Tune(oscillator, seconds);
            // The gain climbs in a straight line to the envelope's value at the end of the block,
            // starting from 0, because jumps between blocks would be heard as clicks.
            var gainStep = (GainAt(seconds + BlockSeconds) - gain) / BlockFrames;
            foreach (ref var sample in output[first..Math.Min(first + BlockFrames, frames)])
            {
                var wave = oscillator.Next();
                sample += (_filter?.Next(wave) ?? wave) * gain;
                gain += gainStep;
            }
        }
    }

    private void Tune(Oscillator oscillator, float seconds)
    {
        var progress = seconds / _length;
        var vibrato = layer.Vibrato * Math.Min(1f, seconds / VibratoOnsetSeconds) * Wobble(seconds);
        // The bend shrinks to about 37% with each Settle: 12 semitones at the start are 4.4 after
        // one. The slide instead grows in proportion to the time played.
        var detune = layer.Bend * MathF.Exp(-seconds / layer.Settle) + layer.Slide * progress + vibrato;
        // The modulation dies with the tone, so a struck note starts bright and mellows.
        oscillator.Tune(detune, layer.Modulation * DecayAt(seconds));
        // The sweep is even in pitch, not in hertz: from 400 to 1600 it passes 800 halfway.
        _filter?.Tune(
            layer.Cutoff * (layer.FinalCutoff > 0f ? MathF.Pow(layer.FinalCutoff / layer.Cutoff, progress) : 1f)
        );
    }

    private float GainAt(float seconds)
    {
        // An attack of 0 works because AddTo asks for the end of a block, so seconds is above 0
        // and the quotient clamps to 1.
        var attack = Ease(seconds / layer.Attack);
        // The length is the note plus the release, so this fade begins just as the held note ends.
        var release = layer.Release > 0f ? Ease((_length - seconds) / layer.Release) : 1f;
        // Swings between 1 - Tremolo and 1, so it only ever lowers the level: a depth of 0.4 moves
        // between 0.6 and 1.
        var tremolo = 1f - layer.Tremolo * 0.5f * (1f + Wobble(seconds));
        return layer.Level * attack * DecayAt(seconds) * release * tremolo * NextGrain();
    }

    /// <summary>
    /// exp(-6.91) is about 0.001, or -60 dB, reached at Attack + Decay, which is where a layer
    /// without release ends.
    /// </summary>
    private float DecayAt(float seconds) =>
        layer.Decay > 0f ? MathF.Exp(-SixtyDecibels * Math.Max(0f, seconds - layer.Attack) / layer.Decay) : 1f;

    private float NextGrain()
    {
        if (layer.Grains <= 0f)
            return 1f;

        // The chance for one block, which averages out at Grains strikes a second. A strike sets a
        // level from 0.5 to 1.5, and blocks without one let it die away. Called once a block,
        // since each call moves the grain on.
        var strikes = random.NextSingle() < layer.Grains * BlockSeconds;
        return _grain = strikes ? 0.5f + random.NextSingle() : _grain * (1f - BlockSeconds / GrainSeconds);
    }

    private float Wobble(float seconds) => MathF.Sin(MathF.Tau * layer.Rate * seconds);

    private static float Ease(float progress) => 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(progress, 0f, 1f));
}
