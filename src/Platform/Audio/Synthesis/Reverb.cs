namespace Quorvel.Platform.Audio.Synthesis;

/// <summary>A small room: four delay lines that feed one another, behind three that smear each attack.</summary>
internal sealed class Reverb(float decaySeconds)
{
    private const float Diffusion = 0.6f;
    private const float Brightness = 0.55f;
    private const float Level = 0.45f;
    private const int MeanDelayFrames = 1900;

    // Prime lengths, so that the echoes never line up into a pitch.
    private readonly DelayLine[] _diffusers = [new(149), new(379), new(587)];
    private readonly DelayLine[] _walls = [new(1381), new(1709), new(2053), new(2477)];
    private readonly float _feedback = MathF.Pow(0.001f, MeanDelayFrames / (decaySeconds * Waveform.SampleRate));
    private Vector4 _damped;

    public Vector2 Next(float input)
    {
        foreach (var diffuser in _diffusers)
        {
            var delayed = diffuser.Oldest;
            var fed = input + Diffusion * delayed;
            diffuser.Push(fed);
            input = delayed - Diffusion * fed;
        }

        var echoes = new Vector4(_walls[0].Oldest, _walls[1].Oldest, _walls[2].Oldest, _walls[3].Oldest);
        _damped = Vector4.Lerp(_damped, echoes, Brightness);
        // Taking half of the sum from each line scatters the echoes without changing their energy.
        var scattered = (_damped - new Vector4(0.5f * Vector4.Sum(_damped))) * _feedback;
        for (var wall = 0; wall < _walls.Length; wall++)
            _walls[wall].Push(input + scattered[wall]);

        return new Vector2(_damped.X - _damped.Z, _damped.Y - _damped.W) * Level;
    }

    private sealed class DelayLine(int frames)
    {
        private readonly float[] _samples = new float[frames];
        private int _index;

        public float Oldest => _samples[_index];

        public void Push(float sample)
        {
            _samples[_index] = sample;
            if (++_index == _samples.Length)
                _index = 0;
        }
    }
}
