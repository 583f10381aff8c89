/*
 * Shows remaining lives as visible books and plays the clips for idling, damage, destruction and
 * taps. UpdateLives sets the still picture, while the Animate methods only start animations after
 * the base behaviour, except for a tap.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Containers;

/// <summary>A bookcase with a book for each life.</summary>
public sealed class M3MatchAroundWholeView : AnimatedView
{
    public SpriteRenderer BaseSprite { get; set; } = null!;

    public ElementWithLivesTemplate Template { get; set; } = null!;

    public SceneObject[] Books { get; set; } = [];

    protected override bool HasDestroyAnimation => true;

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        // With 2 lives the books at 0 and 1 are shown. At 0 lives all of them are switched on.
        foreach (var (index, book) in Books.Index())
            book.SetActive(index < lives || lives == 0);
        Template.Show(lives, BaseSprite);
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        Animator.TryReplay(IdleAnimName);
    }

    public override void AnimateDamageTo(int lives)
    {
        base.AnimateDamageTo(lives);
        // A clip made for the given number of lives, such as "damage_2", is preferred to the
        // general one.
        if (!Animator.TryReplay($"damage_{lives}"))
            Animator.TryReplay(DamageAnimName);
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        PlayDestroy(duration);
    }

    public override void AnimateNoAction()
    {
        // The base reaction is used only when the tap clip couldn't be played.
        if (!PlayThrough(TapAnimName, ViewState.Tap))
            base.AnimateNoAction();
    }
}
