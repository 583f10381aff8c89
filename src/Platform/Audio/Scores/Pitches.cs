using System.Globalization;

namespace Quorvel.Platform.Audio.Scores;

/// <summary>Reads note names such as "C4", "F#5" and "Bb2".</summary>
internal static class Pitches
{
    public const int Octave = 12;

    private const string Letters = "C.D.EF.G.A.B";
    private const int ConcertA = 69;

    public static int Parse(string name) =>
        ParseClass(name, out var rest) + Octave * (int.Parse(rest, CultureInfo.InvariantCulture) + 1);

    /// <summary>The semitones above C of the letter and accidental that a name starts with.</summary>
    public static int ParseClass(string name, out string rest)
    {
        if (name is not [>= 'A' and <= 'G', ..])
            throw new FormatException($"\"{name}\" is not a note");

        var accidental = name switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        rest = name[(1 + Math.Abs(accidental))..];
        return Letters.IndexOf(name[0]) + accidental;
    }

    public static float Hertz(int pitch) => 440f * Ratio(pitch - ConcertA);

    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / Octave);
}
