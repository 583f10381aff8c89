/*
 * Checks the text format of scores from both ends: ScoreReader must turn tracks into the right
 * notes and report mistakes with their line, and ScoreBook must render a note at its true pitch.
 * The reader tests append one track or line to a shared piece.
 */
using Quorvel.Platform.Audio;
using Quorvel.Platform.Audio.Scores;

namespace Quorvel.Platform.Tests.Audio;

public sealed class ScoreTests
{
    private const string Piece = """
        instrument tone
          sine release=0.1
        music piece tempo=30 beats=2
          chords: Am F,G7

        """;

    /// <summary>
    /// In the third row the pattern follows the chords: 45 and 52 are root and fifth of Am, 41 is
    /// the root of F, and 50 is the fifth of G7, which takes over at beat 6.
    /// </summary>
    [Theory]
    [InlineData("tone bars=1: C4 - . F#4,Bb3", "0+2:60 3+0.5:66 3.5+0.5:58")]
    [InlineData("tone bars=2 shift=12: C4+E4 . - .", "4+1:72 4+1:76")]
    [InlineData("tone base=E2 steps=2: 1 5", "0+2:45 2+2:52 4+2:41 6+2:50")]
    [InlineData("tone steps=1: * | d", "0+4:60 0+4:64 0+4:69 4+4:72")]
    [InlineData("phrase p: x . . .\ntone: $p\n | . x - -", "0+1:60 5+3:60")]
    public void TracksPlayTheirPatternOverTheChords(string track, string notes)
    {
        var score = new ScoreReader().Read("test", Piece + track).Single();

        Assert.Equal(notes, string.Join(' ', score.Tracks.Single().Notes.Select(Describe)));
    }

    [Theory]
    [InlineData("tuba: C4", "unknown instrument \"tuba\"")]
    [InlineData("tone levle=2: C4", "unknown option \"levle\"")]
    [InlineData("tone: $verse", "unknown phrase \"verse\"")]
    [InlineData("tone: x . | x .", "bar 1 is cut after 2 steps")]
    [InlineData("chords: Cmoll", "\"Cmoll\" is not a chord")]
    public void AMistakeIsReportedWithItsLine(string line, string message) =>
        Assert.Equal(
            $"test, line 5: {message}",
            Assert.Throws<FormatException>(() => new ScoreReader().Read("test", Piece + line)).Message
        );

    [Theory]
    [InlineData("sine")]
    [InlineData("saw")]
    [InlineData("square")]
    [InlineData("string")]
    public void EveryPitchedWaveIsInTune(string wave)
    {
        var score = $"instrument tone\n{wave} release=0.1 cutoff=500\nsound a step=1.2 reverb=0\ntone: A4";
        var samples = new ScoreBook().Parse("test", score).Single().Render().ToArray();

        // The note lasts 1.2 s, so the second from 0.1 s to 1.1 s lies wholly inside it.
        var oneSecond = Enumerable.Range(Waveform.FramesIn(0.1), Waveform.SampleRate);
        // Counts the rises through zero, one for each period. A4 is 440 Hz, and the edges of the
        // window may add or lose one.
        Assert.InRange(oneSecond.Count(frame => samples[frame].X < 0 && samples[frame + 1].X >= 0), 439, 441);
    }

    /// <summary>
    /// The invariant culture keeps the dot in 3.5 whatever the machine's language.
    /// </summary>
    private static string Describe(Note note) =>
        FormattableString.Invariant($"{note.Start}+{note.Duration}:{note.Pitch}");
}
