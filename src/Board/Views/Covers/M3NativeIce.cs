/*
 * Encloses an element between two sprites by making it a child of ElementHolder for as long as it
 * is blocked. SetupBlockedElement and ReleaseBlockedElement are a pair: what the first changes in
 * layer and parent, the second undoes. The sprites follow the lives, and damage plays a clip if
 * there is one.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Obstacles;

namespace Zentor.Board.Views.Covers;

/// <summary>A blocker that takes its element in between its back and its front, so that the two move as one.</summary>
public sealed class M3NativeIce : HoppingView
{
    public IceBlockerTemplate Template { get; set; } = null!;
    public SpriteRenderer Back { get; set; } = null!;
    public SpriteRenderer Front { get; set; } = null!;
    public SceneObject ElementHolder { get; set; } = null!;
    public ElementAnimator? Animator { get; set; }

    public override void UpdateLives(int lives)
    {
        // No lives clears both sprites, and so does a number that the template has no entry for.
        Back.Sprite = lives == 0 ? null : Template.BackSprites.GetValueOrDefault(lives);
        Front.Sprite = lives == 0 ? null : Template.FrontSprites.GetValueOrDefault(lives);
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        Animator?.Stop();
    }

    public override void AnimateFallBounce(Vector3 scale, float duration)
    {
        // A bounce under way is left to finish instead of being started again.
        if (!IsBouncing)
            base.AnimateFallBounce(scale, duration);
    }

    public override void SetupBlockedElement(M3ElementView mainView)
    {
        // The element joins this view's sorting layer as well as its holder, so both have to be
        // undone on release. Without an elemView nothing happens.
        mainView.elemView?.TryChangeLayerTo(sortingGroup.SortingLayer);
        mainView.elemView?.Object.SetParent(ElementHolder);
    }

    public override void ReleaseBlockedElement(M3ElementView mainView)
    {
        mainView.elemView?.ResetSortLayer();
        mainView.elemView?.Object.SetParent(mainView.PushTrans);
    }

    protected override void ReactToDamage()
    {
        // Comparing with true covers both a missing animator and one without the damage state;
        // either way the inherited reaction is used.
        if (Animator?.HasState(DamageAnimName) != true)
        {
            base.ReactToDamage();
        }
        else if (!Animator.IsStatePlaying(DamageAnimName))
        {
            // Reached only when the clip isn't already playing, so quick hits don't restart it.
            Animator.Replay(DamageAnimName);
            WaitForClipEnd(Animator, DamageAnimName, ViewState.Damage);
        }
    }
}
