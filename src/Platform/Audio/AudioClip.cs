using Quorvel.Platform.Assets;

namespace Quorvel.Platform.Audio;

/// <summary>A sound of known length, whose samples are made only when a device is going to play them.</summary>
public sealed class AudioClip : Asset
{
    private readonly Func<Waveform> _render;

    /// <param name="render">Makes the samples. It runs on a worker thread, and may run again later.</param>
    public AudioClip(string name, float length, Func<Waveform> render)
    {
        Name = name;
        Length = length;
        _render = render;
    }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Makes the samples on the calling thread.</summary>
    public Waveform Render() => _render();
}
