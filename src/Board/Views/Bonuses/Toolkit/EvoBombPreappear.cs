/*
 * Runs two preview animations together and a ghost animation whose clip is chosen by level.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.Bonuses.Toolkit;

/// <summary>The preview of the bomb that the current selection would make.</summary>
public sealed class EvoBombPreappear : Component
{
    private const int NothingShown = -1;

    private int _curLvl = NothingShown;

    public FlipBookAnimator Preappear1 { get; set; } = null!;
    public FlipBookAnimator Preappear2 { get; set; } = null!;
    public FlipBookAnimator GhostAnim { get; set; } = null!;

    public void Play()
    {
        Preappear1.Play();
        Preappear2.Play();
    }

    /// <returns>Whether the level is a new one.</returns>
    public bool PlayGhost(int lvl)
    {
        // The level already shown keeps its clip running: PlayGhost(3) called twice starts the
        // clip once, answering true and then false.
        if (lvl == _curLvl)
            return false;
        _curLvl = lvl;
        GhostAnim.Play(M3EvoBombView.StartName + lvl);
        return true;
    }

    public void OnDespawned()
    {
        // Forgetting the level lets the ghost play again after a respawn, even for the same level.
        _curLvl = NothingShown;
        Preappear1.Stop();
        Preappear2.Stop();
        GhostAnim.Stop();
    }
}
