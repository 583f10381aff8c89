/*
 * Shows the ladybug clip that matches the lives left. UpdateLives stores the clip name in curName,
 * and ShowBody replays it whenever the lives change or the idle restarts.
 */
using System.Collections;
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Routines;

namespace Zentor.Board.Views.Obstacles.Toolkit;

/// <summary>A ladybug with a spot for each of its three lives.</summary>
public sealed class M3LadybugView : M3BaseView
{
    private const int MostLives = 3;

    private string curName = "ladybug_1";

    public FlipBookSprite body { get; set; } = null!;

    public FlipBookAnimator bodyAnim { get; set; } = null!;

    public void PlayAnim(string animName, int startFrame) => bodyAnim.PlayFromFrame(animName, startFrame);

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        if (lives <= 0)
        {
            // Zero lives hide the body at once through the destroy path and leave curName as it
            // was.
            AnimateDestroy(0f);
            return;
        }
        // A count above 3 keeps the last clip: 5 lives after 2 still play ladybug_2.
        if (lives <= MostLives)
            curName = $"ladybug_{lives}";
        ShowBody();
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        ShowBody();
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        body.SetShown(false);
    }

    protected override IEnumerator AnimationCompleted(ViewState state, float delay)
    {
        yield return Wait.Seconds(delay);
        // After the delay, a finished IdleToSelect leads on to the selected motion and a finished
        // idle starts again; other states go to the shared completion.
        if (state == ViewState.IdleToSelect)
            AnimateSelected();
        else if (state == ViewState.Idle)
            AnimateIdle(true);
        else
            OnAnimationCompleted(state);
    }

    private void ShowBody()
    {
        body.SetShown(true);
        PlayAnim(curName, 0);
    }
}
