using Quorvel.Platform.Audio.Mixing;

namespace Quorvel.Platform.Audio;

/// <summary>The running game's link to a sound device; until one is connected nothing is rendered or mixed.</summary>
public sealed class AudioOutput
{
    private AudioMixer? _mixer;

    internal static AudioMixer? Mixer => Current._mixer;

    private static AudioOutput Current => Runtime.Current.Module<AudioOutput>();

    /// <summary>The folder under the player's data where long sounds are packed to files instead of memory.</summary>
    private const string FolderName = "waveforms";

    /// <summary>Gives a device the mixer to pull from. Sounds that started earlier are not heard.</summary>
    public static AudioMixer Connect() => Current._mixer ??= new AudioMixer(FolderOf(Runtime.Current.Options));

    /// <summary>None where the data folder takes nothing of this copy: long sounds are then held in memory.</summary>
    private static WaveformFolder? FolderOf(RuntimeOptions options) =>
        options.IsDataReadOnly || !options.IsDataWritable
            ? null
            : new WaveformFolder(Path.Combine(options.DataPath, FolderName));

    /// <summary>Renders clips in the background, in order, so that they are ready when first played.</summary>
    public static void Preload(IEnumerable<AudioClip> clips) => Mixer?.Waveforms.Preload(clips);

    /// <summary>
    /// What renders clips as <see cref="Preload"/> does, for the mixer connected now, and may be called from any thread:
    /// for the start, whose scores are read on a worker.
    /// </summary>
    public static Action<IEnumerable<AudioClip>> PreloadFromAnyThread()
    {
        var mixer = Mixer;
        return clips => mixer?.Waveforms.Preload(clips);
    }

    /// <summary>Whether the clip would start at once, its samples made; false while no device is connected.</summary>
    public static bool IsReady(AudioClip clip) => Mixer?.Waveforms.IsReady(clip) ?? false;
}
