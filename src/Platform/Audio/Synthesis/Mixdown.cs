namespace Quorvel.Platform.Audio.Synthesis;

/// <summary>The tape that a score's notes are laid on. In a loop, what rings past the end comes in at the start.</summary>
internal sealed class Mixdown(int frames, bool isLoop)
{
    private const float SoundRoomSeconds = 0.55f;
    private const float MusicRoomSeconds = 1.7f;

    private readonly float[] _send = new float[frames];

    public Vector2[] Frames { get; } = new Vector2[frames];

    public void Add(ReadOnlySpan<float> note, int firstFrame, float level, float pan, float reverb)
    {
        var angle = (pan + 1f) * MathF.PI / 4f;
        var gains = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * level;
        var tape = Frames;
        var frame = isLoop ? firstFrame % tape.Length : firstFrame;
        foreach (var sample in isLoop ? note : note[..Math.Min(note.Length, tape.Length - frame)])
        {
            tape[frame] += gains * sample;
            _send[frame] += sample * level * reverb;
            if (++frame == tape.Length)
                frame = 0;
        }
    }

    public void AddReverb()
    {
        var reverb = new Reverb(isLoop ? MusicRoomSeconds : SoundRoomSeconds);
        if (isLoop)
        {
            // The room must already hold the last bars when the first one starts.
            foreach (var sample in _send.AsSpan(Math.Max(0, _send.Length - Waveform.FramesIn(2 * MusicRoomSeconds))))
                reverb.Next(sample);
        }

        for (var frame = 0; frame < _send.Length; frame++)
            Frames[frame] += reverb.Next(_send[frame]);
    }
}
