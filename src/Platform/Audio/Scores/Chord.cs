namespace Quorvel.Platform.Audio.Scores;

/// <summary>A chord symbol such as "Am7", from which accompanying tracks take their notes.</summary>
internal sealed class Chord(int root, int[] intervals)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["sus"] = [0, 5, 7],
    };

    public static Chord Parse(string symbol)
    {
        var root = Pitches.ParseClass(symbol, out var quality);
        return Qualities.TryGetValue(quality, out var intervals)
            ? new Chord(root, intervals)
            : throw new FormatException($"\"{symbol}\" is not a chord");
    }

    /// <summary>Every tone, folded into the octave above a pitch, so that one chord leads smoothly to the next.</summary>
    public int[] Voicing(int lowest) => [.. intervals.Select(interval => Fold(root + interval, lowest)).Order()];

    /// <summary>The tone that many places up the voicing, going on into higher octaves.</summary>
    public int Rung(int index, int lowest) =>
        Voicing(lowest)[index % intervals.Length] + index / intervals.Length * Pitches.Octave;

    /// <summary>The root (1), third (3), fifth (5) or octave (8) of the first root above a pitch.</summary>
    public int Degree(int degree, int lowest) =>
        Fold(root, lowest) + (degree == 8 ? Pitches.Octave : intervals[degree / 2]);

    private static int Fold(int pitch, int lowest) =>
        lowest + ((pitch - lowest) % Pitches.Octave + Pitches.Octave) % Pitches.Octave;
}
