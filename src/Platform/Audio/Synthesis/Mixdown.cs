namespace Quorvel.Platform.Audio.Synthesis;

/// <summary>The tape that a score's notes are laid on. In a loop, what rings past the end comes in at the start.</summary>
internal sealed class Mixdown(int frames, bool isLoop) : IDisposable
{
    private const float SoundRoomSeconds = 0.55f;
    private const float MusicRoomSeconds = 1.7f;

    private readonly Scratch<Vector2> _tape = new(frames);
    private readonly Scratch<float> _send = new(frames);

    public Span<Vector2> Frames => _tape.Span;

    public void Add(ReadOnlySpan<float> note, int firstFrame, float level, float pan, float reverb)
    {
        var angle = (pan + 1f) * MathF.PI / 4f;
        var gains = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * level;
        var tape = _tape.Span;
        var send = _send.Span;
        var frame = isLoop ? firstFrame % tape.Length : firstFrame;
        foreach (var sample in isLoop ? note : note[..Math.Min(note.Length, tape.Length - frame)])
        {
            tape[frame] += gains * sample;
            send[frame] += sample * level * reverb;
            if (++frame == tape.Length)
                frame = 0;
        }
    }

    public void AddReverb()
    {
        var tape = _tape.Span;
        var send = _send.Span;
        var reverb = new Reverb(isLoop ? MusicRoomSeconds : SoundRoomSeconds);
        if (isLoop)
        {
            // The room must already hold the last bars when the first one starts.
            foreach (var sample in send[Math.Max(0, send.Length - Waveform.FramesIn(2 * MusicRoomSeconds))..])
                reverb.Next(sample);
        }

        for (var frame = 0; frame < send.Length; frame++)
            tape[frame] += reverb.Next(send[frame]);

        // The finished waveform takes its place, so that the two are never held at once.
        _send.Dispose();
    }

    public void Dispose()
    {
        _tape.Dispose();
        _send.Dispose();
    }
}
