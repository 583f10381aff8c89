/*
 * Turns board events into clip names and plays them on one effect channel. For a given kind, an
 * event method asks ClipOf for a name, which joins a prefix from one of three virtual tables to a
 * suffix for the event. Play then sends the name through the two PlaySound overloads to the
 * AudioManager. A kind without a prefix yields null, which Play drops, so that event is silent.
 * Drops differ: they ask HasClip first and fall back to a more general clip.
 */
using Quorvel.Audio;

namespace Zentor.Board.Engine.Hosts;

/// <summary>The board's default sounds: a clip is named by what sounds and by what happens to it.</summary>
public class BasicSoundManager : SoundManagerBase
{
    private const string BoardChannel = "match3";

    public override void PlaySound(string clip, float pitch) => PlaySound(clip, BoardChannel, pitch);

    /// <summary>
    /// Returns what TryPlayEffect reports; the overload without a group discards that result.
    /// </summary>
    public override bool PlaySound(string clip, string group, float pitch) =>
        AudioManager.Instance.TryPlayEffect(group, clip, pitch, 1f);

    public override void PlayPreboosterSound(PreboosterType type) => Play("prebooster_default");

    public override void PlayElementDamagedSound(M3ElementKind kind) => Play(ClipOf(kind, "_damaged"));

    public override void PlayElementDestroySound(M3ElementKind kind) => Play(ClipOf(kind, "_broken"));

    public override void PlayElementFlySound(M3ElementKind kind) => Play(ClipOf(kind, "_flying"));

    public override void PlayElementInteractionSound(M3ElementKind kind) => Play(ClipOf(kind, "_interaction"));

    /// <summary>
    /// Damage and destruction share one suffix for cell blockers, and likewise for element
    /// blockers: Snow gives cell_blocker_snow_broken in both cases. Elements keep _damaged and
    /// _broken apart.
    /// </summary>
    public override void PlayCellBlockerDamagedSound(M3CellBlockerKind kind) => Play(ClipOf(kind, "_broken"));

    public override void PlayCellBlockerDestroySound(M3CellBlockerKind kind) => Play(ClipOf(kind, "_broken"));

    public override void PlayElementBlockerDamagedSound(M3ElementBlockerKind kind) => Play(ClipOf(kind, "_broken"));

    public override void PlayElementBlockerDestroySound(M3ElementBlockerKind kind) => Play(ClipOf(kind, "_broken"));

    public override void PlayElementBlockerInteractionSound(M3ElementBlockerKind kind) =>
        Play(ClipOf(kind, "_interaction"));

    /// <summary>
    /// Bush plays bush_drop if that clip exists. A kind with no prefix, or one whose clip is
    /// missing, plays the plain drop clip, so a drop always asks for some sound.
    /// </summary>
    public override void PlayDropSound(M3ElementKind kind, bool slide) =>
        Play(ClipOf(kind, "_drop") is { } clip && HasClip(clip) ? clip : "drop");

    public override void PlayDropSound(M3ElementBlockerKind blockerKind, M3ElementKind elementKind, bool slide)
    {
        // The blocker's own clip wins, such as elem_blocker_ice_drop; without it the element under
        // the blocker decides, down to the plain drop clip. One clip at most is asked for per
        // drop.
        if (ClipOf(blockerKind, "_drop") is { } clip && HasClip(clip))
            Play(clip);
        else
            PlayDropSound(elementKind, slide);
    }

    /// <summary>
    /// False when there are no settings, no record of that name, or a record whose clip is unset;
    /// the drop methods treat the three cases alike.
    /// </summary>
    protected virtual bool HasClip(string clip) =>
        AudioManagerSettings.Find() is { } settings
        && settings.TryFind(clip, out var record)
        && record.Clip is not null;

    protected virtual string? GetM3ElementSoundPrefix(M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.Marble => "marble",
            M3ElementKind.Trash => "trash",
            M3ElementKind.Box => "box",
            M3ElementKind.Granite => "granite",
            M3ElementKind.Ground => "ground",
            M3ElementKind.ColorizedGround => "colorized-ground",
            M3ElementKind.Bush => "bush",
            M3ElementKind.IceCube => "ice-cube",
            M3ElementKind.GoldGround => "gold-ground",
            M3ElementKind.Cupcake => "cupcake",
            M3ElementKind.JellyCube => "jelly",
            M3ElementKind.ColorizedBlocker => "colorized",
            M3ElementKind.Clouds => "clouds",
            M3ElementKind.Freezer or M3ElementKind.FreezerFiller => "freezer",
            M3ElementKind.SnowGenerator => "snow-generator",
            M3ElementKind.TransformerColorizedBlocker => "transformer-colorized-blocker",
            M3ElementKind.DisjointGroup => "disjoint-group",
            _ => null,
        };

    protected virtual string? GetM3CellBlockerKindSoundPrefix(M3CellBlockerKind kind) =>
        kind switch
        {
            M3CellBlockerKind.Snow => "snow",
            M3CellBlockerKind.Honey => "honey",
            _ => null,
        };

    protected virtual string? GetM3ElementBlockerKindSoundPrefix(M3ElementBlockerKind kind) =>
        kind switch
        {
            M3ElementBlockerKind.Chain => "chain",
            M3ElementBlockerKind.Ice => "ice",
            M3ElementBlockerKind.Jelly => "jelly",
            _ => null,
        };

    private string? ClipOf(M3ElementKind kind, string suffix) =>
        GetM3ElementSoundPrefix(kind) is { } prefix ? prefix + suffix : null;

    private string? ClipOf(M3CellBlockerKind kind, string suffix) =>
        GetM3CellBlockerKindSoundPrefix(kind) is { } prefix ? $"cell_blocker_{prefix}{suffix}" : null;

    /// <summary>
    /// The lead word keeps blocker names clear of element names: a broken Jelly blocker gives
    /// elem_blocker_jelly_broken, a broken JellyCube gives jelly_broken.
    /// </summary>
    private string? ClipOf(M3ElementBlockerKind kind, string suffix) =>
        GetM3ElementBlockerKindSoundPrefix(kind) is { } prefix ? $"elem_blocker_{prefix}{suffix}" : null;

    private void Play(string? clip)
    {
        // Null means that the kind has no prefix, and is skipped here so that the event methods
        // need no check of their own.
        if (clip is not null)
            PlaySound(clip, 1f);
    }
}
