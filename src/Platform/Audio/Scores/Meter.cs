namespace Quorvel.Platform.Audio.Scores;

/// <summary>How a score counts time; the swing is the share of a step by which every second step comes late.</summary>
internal readonly record struct Meter(double BarSeconds, int StepsPerBar, float Swing)
{
    private const int StepsPerBeat = 2;

    public double StepSeconds => BarSeconds / StepsPerBar;

    public static Meter OfMusic(ScoreLine line)
    {
        var beats = (int)line.Number("beats", 4f);
        return new Meter(beats * 60.0 / line.Number("tempo", 120f), beats * StepsPerBeat, line.Number("swing"));
    }

    public static Meter OfSound(ScoreLine line) => new(line.Number("step", 0.06f), StepsPerBar: 1, Swing: 0f);

    /// <summary>The meter of a track, which may count its own steps to a bar, or give its step in seconds.</summary>
    public Meter OfTrack(ScoreLine line) =>
        line.Number("steps") is > 0f and var steps ? new Meter(BarSeconds, (int)steps, Swing: 0f)
        : line.Number("step") is > 0f and var seconds ? new Meter(seconds, StepsPerBar: 1, Swing: 0f)
        : this;

    public double SecondsAt(double step) => (step + Swing * (1 - Math.Abs(step % StepsPerBeat - 1))) * StepSeconds;
}
