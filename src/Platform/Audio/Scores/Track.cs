/*
 * Joins a pattern to an instrument and works out the notes to be played. The constructor reads the
 * options and parses the pattern, but Notes is worked out afresh each time it is enumerated:
 * Strokes lays the pattern over the bars, NotesOf turns steps into seconds, and PitchesOf looks up
 * the harmony. Because of that delay, the chords may stand below the track in the file, and a
 * wrong symbol or missing chord throws during enumeration.
 */
using System.Globalization;

namespace Quorvel.Platform.Audio.Scores;

/// <summary>An instrument playing a pattern: once in a sound, and over and over through its bars in music.</summary>
internal sealed class Track
{
    private readonly Score _score;
    private readonly Meter _meter;
    private readonly Pattern _pattern;
    /// <summary>
    /// Counted from 1 with both ends included; null means all the bars of the score.
    /// </summary>
    private readonly (int First, int Last)[]? _bars;
    private readonly int _base;
    private readonly int _shift;
    private readonly float _delay;
    private readonly float _strum;

    public Track(Score score, Instrument instrument, ScoreLine line, IEnumerable<string> tokens)
    {
        _score = score;
        _meter = score.Meter.OfTrack(line);
        _pattern = new Pattern(tokens, _meter.StepsPerBar);
        // ToArray parses the ranges now, so that a mistake is reported with its line.
        _bars = line.Text("bars")?.Split(',').Select(ParseBars).ToArray();
        _base = Pitches.Parse(line.Text("base") ?? "C4");
        _shift = (int)line.Number("shift");
        _delay = line.Number("at");
        _strum = line.Number("strum");
        Instrument = instrument;
        Level = line.Number("level", 1f);
        Pan = line.Number("pan");
        Reverb = line.Number("reverb", score.Reverb);
    }

    public Instrument Instrument { get; }

    public float Level { get; }

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; }

    /// <summary>The share that is also sent to the reverb.</summary>
    public float Reverb { get; }

    public IEnumerable<Note> Notes => Strokes.SelectMany(NotesOf);

    /// <summary>
    /// With 8 steps to a bar, bars 2-3 become steps 8 up to 24. The pattern starts afresh at the
    /// beginning of each range.
    /// </summary>
    private IEnumerable<Stroke> Strokes =>
        _score.IsLoop
            ? (_bars ?? [(1, _score.Bars)]).SelectMany(bars =>
                _pattern.Fill((bars.First - 1) * _meter.StepsPerBar, bars.Last * _meter.StepsPerBar)
            )
            : _pattern.Strokes;

    private static (int First, int Last) ParseBars(string range)
    {
        var ends = Array.ConvertAll(range.Split('-'), end => int.Parse(end, CultureInfo.InvariantCulture));
        // A single number is both ends, so "3" gives (3, 3).
        return (ends[0], ends[^1]);
    }

    private IEnumerable<Note> NotesOf(Stroke stroke)
    {
        var start = _meter.SecondsAt(stroke.Step);
        // Subtracting two swung times keeps a note's end on the next one's start. With a swing of
        // 0.2, step 0 lasts 1.2 steps and step 1 lasts 0.8.
        var duration = _meter.SecondsAt(stroke.Step + stroke.Steps) - start;
        // The bar passed on counts from 0 and keeps its fraction, which picks among chords that
        // share a bar: step 12 of 8 to a bar is 1.5, the second of two chords in the second bar.
        // The strum index runs on across symbols joined by "+".
        return stroke
            .Symbol.Split('+')
            .SelectMany(symbol => PitchesOf(symbol, stroke.Step / _meter.StepsPerBar))
            .Select(
                (pitch, index) => new Note(_delay + start + index * _strum, duration, pitch + _shift, stroke.Velocity)
            );
    }

    /// <summary>
    /// Under Am7 with base C4 (60), "*" gives 60, 64, 67 and 69, "a" gives 60, "e" gives 72 and "1"
    /// gives 69. Rungs are lower case and note names upper case, so "a" and "A4" don't clash.
    /// </summary>
    private int[] PitchesOf(string symbol, double bar) =>
        symbol switch
        {
            "x" => [_base],
            "*" => _score.ChordAt(bar).Voicing(_base),
            "1" or "3" or "5" or "8" => [_score.ChordAt(bar).Degree(symbol[0] - '0', _base)],
            [>= 'a' and <= 'h' and var rung] => [_score.ChordAt(bar).Rung(rung - 'a', _base)],
            _ => [Pitches.Parse(symbol)],
        };
}
