namespace Quorvel.Platform.Audio.Scores;

/// <summary>One oscillator of an instrument, with its envelope, pitch movement and filter. Times are in seconds.</summary>
internal sealed class Layer(Wave wave, ScoreLine line)
{
    public Wave Wave { get; } = wave;

    public float Level { get; } = line.Number("level", 1f);

    /// <summary>The frequency as a multiple of the note's.</summary>
    public float Ratio { get; } = line.Number("ratio", 1f);

    public float Attack { get; } = line.Number("attack", 0.002f);

    /// <summary>How long it takes to fall by 60 dB; 0 for a steady tone.</summary>
    public float Decay { get; } = line.Number("decay");

    /// <summary>When above 0 the layer is held for the note and then fades this long; otherwise it rings out.</summary>
    public float Release { get; } = line.Number("release");

    /// <summary>Semitones off pitch at the start, settling with the time constant <see cref="Settle"/>.</summary>
    public float Bend { get; } = line.Number("bend");

    public float Settle { get; } = line.Number("settle", 0.03f);

    /// <summary>Semitones travelled evenly from start to end.</summary>
    public float Slide { get; } = line.Number("slide");

    /// <summary>Depth in semitones.</summary>
    public float Vibrato { get; } = line.Number("vibrato");

    /// <summary>Depth from 0 to 1.</summary>
    public float Tremolo { get; } = line.Number("tremolo");

    /// <summary>Cycles a second of vibrato and tremolo.</summary>
    public float Rate { get; } = line.Number("rate", 5.2f);

    /// <summary>How deeply a second oscillator modulates the phase, in radians.</summary>
    public float Modulation { get; } = line.Number("fm");

    public float ModulatorRatio { get; } = line.Number("fmratio", 1f);

    /// <summary>Random bursts a second that the layer is chopped into: debris, rustle, crackle.</summary>
    public float Grains { get; } = line.Number("grains");

    public FilterKind Filter { get; } = Enum.Parse<FilterKind>(line.Text("pass") ?? "low", ignoreCase: true);

    /// <summary>In hertz; 0 for no filter.</summary>
    public float Cutoff { get; } = line.Number("cutoff");

    /// <summary>The cutoff reached at the end; 0 for a filter that stays put.</summary>
    public float FinalCutoff { get; } = line.Number("to");

    public float Resonance { get; } = line.Number("q", 0.7f);

    public double LengthOf(double noteDuration) => Release > 0f ? noteDuration + Release : Attack + Decay;
}
