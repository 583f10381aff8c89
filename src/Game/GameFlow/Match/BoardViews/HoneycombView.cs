/*
 * Shows the bee while lives remain and hides it at zero, stopping its animation then. Idling
 * replays the bee's clip along with the base view's own.
 */
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Pieces;

namespace Zentor.GameFlow.Match.BoardViews;

/// <summary>A honeycomb whose bee stays for as long as it has lives.</summary>
public sealed class HoneycombView : SpriteView
{
    public SceneObject Bee { get; set; } = null!;
    public ElementAnimator? Animation { get; set; }

    public override void UpdateLives(int lives)
    {
        if (lives == 0)
            Animation?.Stop();
        Bee.SetActive(lives > 0);
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        Animation.TryReplay(IdleAnimName);
    }

    /// <summary>
    /// The caller's duration is ignored: the base always gets zero.
    /// </summary>
    public override void AnimateDestroy(float duration) => base.AnimateDestroy(0f);
}
