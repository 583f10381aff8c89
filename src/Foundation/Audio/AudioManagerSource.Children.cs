/*
 * Supplies the audio sources on which a channel plays. Pitch 1 uses the main source, and other
 * pitches share or spawn a child in one of the numbered slots. Children that are no longer needed
 * are deactivated and pooled, and SpawnAudioSource prefers those to new ones. Clones for music
 * come from the same pool but take no slot, so ReleaseIdleChildren does not touch them.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Scenes;

namespace Quorvel.Audio;

// A one-shot takes its pitch from its source, so each pitch other than 1 needs a child source of its own.
public partial class AudioManagerSource
{
    private const int NoSlot = -1;
    /// <summary>
    /// Must stay within the bits of an int, because busy slots are passed around as a bit mask.
    /// </summary>
    private const int SlotLimit = 16;
    /// <summary>
    /// A child at pitch 1.10 also serves a request for 1.13, which then sounds at 1.10; a request
    /// for 1.16 needs another child.
    /// </summary>
    private const float SharedPitchTolerance = 0.05f;

    private readonly AudioSource?[] childSources = new AudioSource?[SlotLimit];
    private readonly Queue<AudioSource> audioSourcePool = [];
    private int totalSpawnedAudioSources;

    public bool TryFindSuitableSource(float pitch, [NotNullWhen(true)] out AudioSource? source, out int sourceIndex)
    {
        (source, sourceIndex) = (Source, NoSlot);
        // Only exactly 1 matches; 1.01 already goes to a child, so the main source's pitch is left
        // alone.
        if (pitch == 1f)
            return true;

        for (sourceIndex = 0; sourceIndex < childSources.Length; sourceIndex++)
        {
            source = childSources[sourceIndex];
            if (source.IsAlive() && Math.Abs(source.Pitch - pitch) < SharedPitchTolerance)
                return true;
        }

        if (!TrySpawnChildSource(out source, out sourceIndex))
            return false;
        source.Pitch = pitch;
        return true;
    }

    public bool TrySpawnChildSource([NotNullWhen(true)] out AudioSource? source, out int sourceIndex)
    {
        // Only the first MaxChildSources slots are searched, so 20 acts as 16 and a negative value
        // as 0. IndexOf gives -1 when none is free, which equals NoSlot.
        sourceIndex = Array.IndexOf(childSources, null, 0, Math.Clamp(MaxChildSources, 0, SlotLimit));
        source = sourceIndex == NoSlot ? null : childSources[sourceIndex] = SpawnAudioSource();
        return source is not null;
    }

    public AudioSource SpawnAudioSource()
    {
        if (!audioSourcePool.TryDequeue(out var source))
            return CreateAudioSource();

        source.Object.SetActive(true);
        // A pooled source may come back from a fade at volume 0 or with another pitch, so both are
        // reset.
        source.Volume = VolumeScale;
        source.Pitch = 1f;
        return source;
    }

    public AudioSource CreateAudioSource()
    {
        var source = SceneObject
            .Create($"{Object.Name} - source #{totalSpawnedAudioSources++}", Object)
            .Add<AudioSource>();
        source.Output = Source.Output;
        source.Volume = VolumeScale;
        return source;
    }

    public void DespawnAudioSource(AudioSource source)
    {
        source.Object.SetActive(false);
        audioSourcePool.Enqueue(source);
    }

    /// <summary>A child that holds the main source's clip at the same position. It takes no slot.</summary>
    public AudioSource CloneMainSource()
    {
        var clone = SpawnAudioSource();
        clone.Clip = Source.Clip;
        clone.Loop = Source.Loop;
        clone.PlaybackTime = Source.PlaybackTime;
        return clone;
    }

    private void ReleaseIdleChildren(int busySlots)
    {
        // A mask of 5, binary 101, keeps slots 0 and 2. Emptying a slot is what lets
        // TrySpawnChildSource find it again.
        for (var slot = childSources.Length - 1; slot >= 0; slot--)
        {
            if ((busySlots & (1 << slot)) == 0 && childSources[slot].OrNull() is { } child)
            {
                DespawnAudioSource(child);
                childSources[slot] = null;
            }
        }
    }
}
