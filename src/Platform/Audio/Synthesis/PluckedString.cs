namespace Quorvel.Platform.Audio.Synthesis;

/// <summary>A string pulled aside and let go: a wave that circles a delay line, losing its highs on each round.</summary>
internal sealed class PluckedString
{
    private const float PluckPoint = 0.17f;
    private const float Scrape = 0.12f;

    private readonly float[] _line;
    private readonly float _fraction;
    private float _previous;
    private float _previousAverage;
    private int _index;

    public PluckedString(float hertz, Random random)
    {
        // Averaging two samples delays by half a sample; interpolation makes up the rest of the period.
        var delay = Waveform.SampleRate / hertz - 0.5f;
        _line = new float[(int)delay];
        _fraction = delay - _line.Length;
        for (var i = 0; i < _line.Length; i++)
        {
            var along = (float)i / _line.Length;
            var shape = along < PluckPoint ? along / PluckPoint : (1f - along) / (1f - PluckPoint);
            _line[i] = 2f * shape + Scrape * random.NextSingle();
        }

        var offset = _line.Average();
        foreach (ref var sample in _line.AsSpan())
            sample -= offset;
    }

    public float Next()
    {
        var sample = _line[_index];
        var average = 0.5f * (sample + _previous);
        _line[_index] = float.Lerp(average, _previousAverage, _fraction);
        (_previous, _previousAverage) = (sample, average);
        _index = (_index + 1) % _line.Length;
        return sample;
    }
}
