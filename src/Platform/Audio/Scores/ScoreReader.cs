/*
 * Builds scores from the statements of a file, one after another, with each statement's meaning
 * depending on those before it. Read parses a statement, lets Apply act on it and then checks that
 * all its options were used. Tracks and chords go to the score begun last, and oscillator lines to
 * the instrument that is open. Phrases and scores are dropped at the start of each Read, while
 * instruments stay, so a file that defines them must be read before those that play them.
 */
namespace Quorvel.Platform.Audio.Scores;

/// <summary>Reads score files, as described in docs/sound.md. Instruments carry over to the files read later.</summary>
internal sealed class ScoreReader
{
    private readonly Dictionary<string, Instrument> _instruments = [];
    private readonly Dictionary<string, string[]> _phrases = [];
    private readonly List<Score> _scores = [];
    /// <summary>
    /// The instrument that is open for layers, or null once a sound or music has begun; it decides
    /// how Apply takes a keyword it doesn't know.
    /// </summary>
    private Instrument? _instrument;

    private Score CurrentScore => _scores.LastOrDefault() ?? throw new FormatException("no sound or music has begun");

    public Score[] Read(string fileName, string text)
    {
        _scores.Clear();
        _phrases.Clear();
        foreach (var (number, statement) in ScoreLine.Split(text))
        {
            try
            {
                var line = new ScoreLine(statement);
                Apply(line);
                // Must follow Apply, since the options are used up by the constructors that it
                // calls.
                line.RejectUnreadOptions();
            }
            catch (Exception exception) when (exception is FormatException or ArgumentException)
            {
                // ArgumentException is included because a duplicate instrument and an unknown wave
                // or filter name raise it, and they too should be reported with their line.
                throw new FormatException($"{fileName}, line {number}: {exception.Message}", exception);
            }
        }
        return [.. _scores];
    }

    private void Apply(ScoreLine line)
    {
        switch (line.Keyword)
        {
            case "instrument":
                _instruments.Add(line.Name, _instrument = new Instrument());
                break;
            case "sound" or "music":
                BeginScore(line);
                break;
            case "phrase":
                // Phrases are expanded when defined, so one can use only those above it and can't
                // contain itself. Defining a name again replaces it for later lines.
                _phrases[line.Name] = Expand(line.Tokens);
                break;
            case "chords":
                CurrentScore.AddChords(Expand(line.Tokens));
                break;
            // After "instrument kick", a line "sine decay=0.2" is a layer of it; after "sound
            // hit", a line "kick : x" falls through to the default and becomes a track.
            case var wave when _instrument is not null:
                _instrument.Layers.Add(new Layer(Enum.Parse<Wave>(wave, ignoreCase: true), line));
                break;
            default:
                var instrument = Find(_instruments, line.Keyword, "instrument");
                CurrentScore.Tracks.Add(new Track(CurrentScore, instrument, line, Expand(line.Tokens)));
                break;
        }
    }

    private void BeginScore(ScoreLine heading)
    {
        var score = new Score(heading, isLoop: heading.Keyword == "music");
        // The tracks are shared, not rebuilt, so they keep the meter and default reverb of the
        // score they were written for. The search runs before this score is added, so it can't
        // find itself.
        if (heading.Text("like") is { } name)
            score.Tracks.AddRange(Find(_scores.ToDictionary(known => known.Name), name, "sound").Tracks);
        _scores.Add(score);
        _instrument = null;
    }

    private string[] Expand(string[] tokens) =>
        [.. tokens.SelectMany(token => token is ['$', .. var name] ? Find(_phrases, name, "phrase") : [token])];

    private static T Find<T>(Dictionary<string, T> known, string name, string kind) =>
        known.TryGetValue(name, out var found) ? found : throw new FormatException($"unknown {kind} \"{name}\"");
}
