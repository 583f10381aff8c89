namespace Quorvel.Platform.Audio.Synthesis;

/// <summary>
/// The notes of a score, laid out in time, and the room they ring in. In a loop, what rings past the end comes in at
/// the start. It mixes any stretch of the score on demand, so that the whole of it is never held at once.
/// </summary>
internal sealed class Mixdown(int frames, bool isLoop) : IDisposable
{
    private const float SoundRoomSeconds = 0.55f;
    private const float MusicRoomSeconds = 1.7f;
    private const int ChunkFrames = 64 * Waveform.BlockFrames;

    private readonly List<Placement> _notes = [];
    private readonly List<Scratch<float>> _samples = [];
    private Scratch<Vector2>? _tape;
    private Scratch<float>? _send;
    private Reverb? _reverb;

    public int Frames => frames;

    /// <summary>Keeps <paramref name="samples"/> until it is disposed.</summary>
    public void Keep(Scratch<float> samples) => _samples.Add(samples);

    public void Add(Scratch<float> note, int firstFrame, float level, float pan, float reverb)
    {
        var angle = (pan + 1f) * MathF.PI / 4f;
        var gains = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * level;
        _notes.Add(new Placement(note, isLoop ? firstFrame % frames : firstFrame, gains, level, reverb));
    }

    /// <summary>Starts the room again, so that the stretches that follow, from the first, come out as they did before.</summary>
    public void Rewind()
    {
        _reverb = new Reverb(isLoop ? MusicRoomSeconds : SoundRoomSeconds);
        if (!isLoop)
            return;
        // The room must already hold the last bars when the first one starts.
        for (
            var first = Math.Max(0, frames - Waveform.FramesIn(2 * MusicRoomSeconds));
            first < frames;
            first += ChunkFrames
        )
        {
            var length = Math.Min(ChunkFrames, frames - first);
            Lay(first, length);
            foreach (var sample in _send!.Span[..length])
                _reverb.Next(sample);
        }
    }

    /// <summary>Mixes the next stretch, with its reverb; stretches must come in order after <see cref="Rewind"/>.</summary>
    public void Mix(int first, Span<Vector2> output)
    {
        for (var done = 0; done < output.Length; done += ChunkFrames)
        {
            var length = Math.Min(ChunkFrames, output.Length - done);
            Lay(first + done, length);
            var tape = _tape!.Span;
            var send = _send!.Span;
            var target = output.Slice(done, length);
            for (var frame = 0; frame < length; frame++)
                target[frame] = tape[frame] + _reverb!.Next(send[frame]);
        }
    }

    public void Dispose()
    {
        foreach (var samples in _samples)
            samples.Dispose();
        _samples.Clear();
        _tape?.Dispose();
        _send?.Dispose();
    }

    /// <summary>Every note's share of one stretch, added note by note in the order they were laid.</summary>
    private void Lay(int first, int length)
    {
        _tape ??= new Scratch<Vector2>(Math.Min(ChunkFrames, frames));
        _send ??= new Scratch<float>(Math.Min(ChunkFrames, frames));
        var tape = _tape.Span[..length];
        var send = _send.Span[..length];
        tape.Clear();
        send.Clear();
        foreach (var note in _notes)
        {
            var samples = note.Samples.Span;
            if (!isLoop)
            {
                var end = Math.Min(samples.Length, frames - note.First);
                AddTo(
                    tape,
                    send,
                    samples,
                    note,
                    Math.Max(0, first - note.First),
                    Math.Min(end, first + length - note.First),
                    note.First - first
                );
                continue;
            }
            // A note that runs past the end of a loop comes in again at its start.
            for (var lap = 0L; lap * frames + first - note.First < samples.Length; lap++)
            {
                var offset = (int)(note.First - first - lap * frames);
                AddTo(
                    tape,
                    send,
                    samples,
                    note,
                    Math.Max(0, -offset),
                    Math.Min(samples.Length, length - offset),
                    offset
                );
            }
        }
    }

    /// <summary>Adds samples [from, to) of a note at frames offset + from on.</summary>
    private static void AddTo(
        Span<Vector2> tape,
        Span<float> send,
        ReadOnlySpan<float> samples,
        Placement note,
        int from,
        int to,
        int offset
    )
    {
        for (var index = from; index < to; index++)
        {
            var sample = samples[index];
            tape[index + offset] += note.Gains * sample;
            send[index + offset] += sample * note.Level * note.Reverb;
        }
    }

    private readonly record struct Placement(
        Scratch<float> Samples,
        int First,
        Vector2 Gains,
        float Level,
        float Reverb
    );
}
