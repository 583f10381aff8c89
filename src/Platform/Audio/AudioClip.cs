using Quorvel.Platform.Assets;

namespace Quorvel.Platform.Audio;

/// <summary>A sound of known length, whose samples are made only when a device is going to play them.</summary>
public sealed class AudioClip : Asset
{
    private readonly Func<WaveformFolder?, Action<Waveform>?, Waveform> _render;

    /// <param name="render">Makes the samples. It runs on a worker thread, and may run again later.</param>
    public AudioClip(string name, float length, Func<Waveform> render)
        : this(name, length, _ => render()) { }

    /// <param name="render">
    /// Makes the samples, into a file of the folder that it is given, if any. It runs on a worker thread, and may run
    /// again later.
    /// </param>
    public AudioClip(string name, float length, Func<WaveformFolder?, Waveform> render)
        : this(name, length, (folder, _) => render(folder)) { }

    /// <param name="render">
    /// Makes the samples, into a file of the folder that it is given, if any. It may hand the first few seconds over,
    /// already made, to the action that it is given, to be played while it makes the rest: those are the very samples
    /// that the whole begins with. It runs on a worker thread, and may run again later.
    /// </param>
    public AudioClip(string name, float length, Func<WaveformFolder?, Action<Waveform>?, Waveform> render)
    {
        Name = name;
        Length = length;
        _render = render;
    }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Makes the samples on the calling thread.</summary>
    /// <param name="folder">Where to pack them to a file rather than hold them, if the clip can.</param>
    /// <param name="opening">Takes its first seconds, if it makes them before the whole, as long music does.</param>
    public Waveform Render(WaveformFolder? folder = null, Action<Waveform>? opening = null) => _render(folder, opening);
}
