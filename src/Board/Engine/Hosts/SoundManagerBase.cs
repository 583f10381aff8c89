/*
 * Lets board code name what happened and leaves it to the implementation to turn that into audio.
 * Two overloads take a clip name and a pitch directly; the others take a kind or type, so the
 * choice of clip stays out of the calling code.
 */
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Engine.Hosts;

/// <summary>The port through which the board asks for its sounds.</summary>
public abstract class SoundManagerBase : Component
{
    public abstract void PlaySound(string clip, float pitch);

    /// <summary>Plays a clip in a named group and answers whether it played.</summary>
    public abstract bool PlaySound(string clip, string group, float pitch);
    public abstract void PlayPreboosterSound(PreboosterType type);
    public abstract void PlayElementDamagedSound(M3ElementKind kind);
    public abstract void PlayElementDestroySound(M3ElementKind kind);
    public abstract void PlayElementFlySound(M3ElementKind kind);
    public abstract void PlayElementInteractionSound(M3ElementKind kind);
    public abstract void PlayCellBlockerDamagedSound(M3CellBlockerKind kind);
    public abstract void PlayCellBlockerDestroySound(M3CellBlockerKind kind);
    public abstract void PlayElementBlockerDamagedSound(M3ElementBlockerKind kind);
    public abstract void PlayElementBlockerDestroySound(M3ElementBlockerKind kind);
    public abstract void PlayElementBlockerInteractionSound(M3ElementBlockerKind kind);
    public abstract void PlayDropSound(M3ElementKind kind, bool slide);
    /// <summary>
    /// Takes both kinds for an element that drops together with its blocker; the blocker comes
    /// first, and the argument types pick this overload over the one for a bare element.
    /// </summary>
    public abstract void PlayDropSound(M3ElementBlockerKind blockerKind, M3ElementKind elementKind, bool slide);
}
