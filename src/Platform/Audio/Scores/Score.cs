namespace Quorvel.Platform.Audio.Scores;

/// <summary>A sound effect, which plays once, or a piece of music, whose end runs into its start.</summary>
internal sealed class Score(ScoreLine heading, bool isLoop)
{
    private const double ReverbTailSeconds = 0.35;

    private readonly List<Chord[]> _chordsByBar = [];

    public string Name { get; } = heading.Name;

    public bool IsLoop { get; } = isLoop;

    public Meter Meter { get; } = isLoop ? Meter.OfMusic(heading) : Meter.OfSound(heading);

    /// <summary>Decibels above or below the loudness that all scores are brought to.</summary>
    public float Gain { get; } = heading.Number("gain");

    /// <summary>The reverb of tracks that name none.</summary>
    public float Reverb { get; } = heading.Number("reverb", isLoop ? 0.25f : 0.12f);

    public List<Track> Tracks { get; } = [];

    public int Bars { get; private set; } = (int)heading.Number("bars");

    public double Length => IsLoop ? Bars * Meter.BarSeconds : Tracks.Max(EndOf);

    /// <summary>Adds a bar for each token; commas share a bar between chords.</summary>
    public void AddChords(IEnumerable<string> tokens)
    {
        _chordsByBar.AddRange(
            tokens.Where(token => token != "|").Select(bar => Array.ConvertAll(bar.Split(','), Chord.Parse))
        );
        Bars = _chordsByBar.Count;
    }

    public Chord ChordAt(double bar)
    {
        var chords =
            _chordsByBar.ElementAtOrDefault((int)bar)
            ?? throw new FormatException($"\"{Name}\" has no chord for bar {(int)bar + 1}");
        return chords[(int)(bar % 1 * chords.Length)];
    }

    private static double EndOf(Track track)
    {
        var tail = track.Reverb > 0f ? ReverbTailSeconds : 0;
        return track.Notes.Max(note =>
            note.Start + Math.Max(track.Instrument.LengthOf(note.Duration), note.Duration + tail)
        );
    }
}
