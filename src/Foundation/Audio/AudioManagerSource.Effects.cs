/*
 * Decides whether an effect may sound, at what volume and pitch, and keeps a record of each play
 * that starts. Those records feed the limits and the attenuation of later plays. A play counts as
 * running until ForgetFinishedPlays removes it, even if its time is already up. The same sweep
 * reports which child slots are still in use.
 */
using Quorvel.Platform;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Numerics;

namespace Quorvel.Audio;

public partial class AudioManagerSource
{
    /// <summary>
    /// Keyed by clip name, so different clips with the same name count together. Each list is in
    /// order of start, with the newest play last.
    /// </summary>
    private readonly Dictionary<string, List<ClipRecord>> playingClips = [];
    /// <summary>
    /// The sum of the lengths of all lists in playingClips, so it must change with each entry added
    /// or removed.
    /// </summary>
    private int totalPlayingClipsCount;

    /// <summary>Plays an effect unless one of the channel's restrictions refuses it.</summary>
    /// <param name="effectiveLength">Seconds for which the play counts as running; below 0, the clip's length.</param>
    public bool PlayOnce(AudioClip clip, float pitch, float volume, float effectiveLength, bool canChangePitch)
    {
        if (!playingClips.TryGetValue(clip.Name, out var plays))
            playingClips[clip.Name] = plays = [];
        if (IsTooSoonAfter(plays) || (RestrictTotalClipsCount && totalPlayingClipsCount >= MaxTotalPlayingClips))
            return false;

        volume -= AttenuationFor(plays.Count);
        // A play that is attenuated to silence or finds no free child source is refused and leaves
        // no record.
        if (volume <= 0f || !TryPlayOnce(clip, canChangePitch ? ApplyPitchRules(pitch) : pitch, volume, out var slot))
            return false;

        // The slot is stored so that the child it plays on can be reported as busy until the play
        // ends.
        plays.Add(new ClipRecord(Time.RealNow, effectiveLength >= 0f ? effectiveLength : clip.Length, slot));
        totalPlayingClipsCount++;
        return true;
    }

    public bool TryPlayOnce(AudioClip clip, float pitch, float volume, out int sourceIndex)
    {
        if (!TryFindSuitableSource(pitch, out var source, out sourceIndex))
            return false;

        source.PlayOneShot(clip, volume);
        return true;
    }

    private bool IsTooSoonAfter(List<ClipRecord> plays) =>
        RestrictSimultaneousClips
        && plays is [.., var last]
        && Time.RealNow - last.AddedTime < SimultaneousPlayThreshold;

    /// <summary>
    /// The count leaves out the new play, so a first play loses nothing; in the logarithmic case
    /// 1/0 is infinity, and a power below 1 raised to it gives 0. With a power of 0.1, the second
    /// and third plays lose 0.1 and 0.2 by the linear rule, 0.1 and 0.21 by the exponential one.
    /// </summary>
    private float AttenuationFor(int runningPlays) =>
        AttenuationType switch
        {
            PlaybackAttenuationType.Linear => AttenuationPower * runningPlays,
            PlaybackAttenuationType.Logarithmic => MathF.Pow(AttenuationPower, 1f / runningPlays),
            PlaybackAttenuationType.Exponential => MathF.Pow(AttenuationPower + 1f, runningPlays) - 1f,
            _ => 0f,
        };

    /// <summary>
    /// With RespectGivenPitch off, a request for 1.2 becomes 1 and may then vary. With it on, 1.2
    /// varies only if VariablePitchAffectsNonDefaultPitch is set.
    /// </summary>
    private float ApplyPitchRules(float requested)
    {
        var pitch = RespectGivenPitch ? requested : 1f;
        var varies = EnableVariablePitch && (pitch == 1f || VariablePitchAffectsNonDefaultPitch);
        return varies ? pitch + Chance.Range(-VariablePitchRange, VariablePitchRange) : pitch;
    }

    /// <returns>A bit for each child slot on which a play is still running.</returns>
    private int ForgetFinishedPlays()
    {
        var busySlots = 0;
        foreach (var plays in playingClips.Values)
        {
            // Goes backwards because RemoveAt shifts the later entries. Custom lengths let a newer
            // play end before an older one, so the whole list is checked.
            for (var i = plays.Count - 1; i >= 0; i--)
            {
                if (plays[i].AddedTime + plays[i].Duration <= Time.RealNow)
                {
                    plays.RemoveAt(i);
                    totalPlayingClipsCount--;
                }
                else if (plays[i].SourceIndex != NoSlot)
                {
                    // Slot 3 sets the value 8. Plays on the main source are left out above, as
                    // shifting by NoSlot would set a wrong bit.
                    busySlots |= 1 << plays[i].SourceIndex;
                }
            }
        }
        return busySlots;
    }
}
