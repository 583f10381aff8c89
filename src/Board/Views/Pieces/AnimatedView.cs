using Zentor.Board.Views.Animation;

namespace Zentor.Board.Views.Pieces;

/// <summary>A view whose motions are states of an animator. A state that the template lacks is skipped.</summary>
public abstract class AnimatedView : SpriteView
{
    public ElementAnimator? Animator { get; set; }

    /// <summary>Replays a state, and completes <paramref name="viewState"/> when it ends.</summary>
    protected bool PlayThrough(string state, ViewState viewState)
    {
        if (!Animator.TryReplay(state))
            return false;
        WaitForClipEnd(Animator, state, viewState);
        return true;
    }

    /// <summary>Without a "destroy" state the view leaves after the duration, rather than never.</summary>
    protected void PlayDestroy(float duration)
    {
        if (!PlayThrough(DestroyAnimName, ViewState.Destroy) && HasDestroyAnimation)
            WaitForStateDelay(ViewState.Destroy, duration);
    }
}
