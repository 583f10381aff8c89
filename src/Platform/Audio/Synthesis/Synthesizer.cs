using Quorvel.Platform.Audio.Scores;

namespace Quorvel.Platform.Audio.Synthesis;

/// <summary>Renders a score, to the same samples every time.</summary>
internal static class Synthesizer
{
    private const int Seed = 1;

    /// <summary>How much a player's touch varies from note to note in music.</summary>
    private const float Unevenness = 0.16f;

    /// <param name="folder">Where to pack the waveform to a file rather than hold it, if anywhere.</param>
    /// <param name="opening">Takes the first seconds of a piece of music as soon as they are made.</param>
    public static Waveform Render(Score score, WaveformFolder? folder = null, Action<Waveform>? opening = null)
    {
        var random = new Random(Seed);
        using var mixdown = new Mixdown(Waveform.FramesIn(score.Length), score.IsLoop);
        foreach (var track in score.Tracks)
            Record(track, mixdown, score.IsLoop ? Unevenness : 0f, random);
        return Mastering.Finish(mixdown, score, folder, opening);
    }

    private static void Record(Track track, Mixdown mixdown, float unevenness, Random random)
    {
        // A track has hundreds of notes but only a few dozen different ones, and each of those is played once.
        var alike = track.Notes.GroupBy(note => (note.Pitch, Math.Round(note.Duration, 3)));
        foreach (var notes in alike)
        {
            var first = notes.First();
            var samples = new Scratch<float>(Waveform.FramesIn(track.Instrument.LengthOf(first.Duration)));
            mixdown.Keep(samples);
            Play(track.Instrument, first, random, samples.Span);
            foreach (var note in notes)
            {
                var level = track.Level * note.Velocity * (1f - unevenness * random.NextSingle());
                mixdown.Add(samples, Waveform.FramesIn(note.Start), level, track.Pan, track.Reverb);
            }
        }
    }

    private static void Play(Instrument instrument, Note note, Random random, Span<float> samples)
    {
        foreach (var layer in instrument.Layers)
            new LayerPlayer(layer, note, random).AddTo(samples);
    }
}
