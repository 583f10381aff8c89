/*
 * Plays the board's sounds through the base manager and reports those that played to the music
 * manager. Both drop overloads end in the three-argument PlaySound, so drops are reported too.
 */
using Quorvel.Audio;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Kinds;

namespace Zentor.GameFlow.Match.Presentation;

/// <summary>The board's sounds in the game, each of which ducks the music.</summary>
public sealed class ZentorSoundManager : BasicSoundManager
{
    private const string Drop = "drop";

    public override bool PlaySound(string clip, string group, float pitch)
    {
        // A sound that the base did not play must not touch the music.
        if (!base.PlaySound(clip, group, pitch))
            return false;

        MusicManager.Instance.Handle(MusicManager.MusicEvent.Match3Effect);
        return true;
    }

    public override void PlayPreboosterSound(PreboosterType type)
    {
        if (type == PreboosterType.DoubleKites)
            PlaySound("prebooster_kite", 1f);
        else
            base.PlayPreboosterSound(type);
    }

    /// <summary>
    /// The element's kind and the slide make no difference: these drops share one clip and one
    /// group.
    /// </summary>
    public override void PlayDropSound(M3ElementKind kind, bool slide) => PlaySound(Drop, Drop, 1f);

    public override void PlayDropSound(M3ElementBlockerKind blockerKind, M3ElementKind elementKind, bool slide) =>
        PlayDropSound(elementKind, slide);
}
