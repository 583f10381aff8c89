/*
 * Keeps a bomb's body growing and shrinking in an endless tween while it idles, and stores the
 * level for subclasses to draw. AnimateIdle starts the breath; falling, the end of destruction and
 * despawning stop it through ResetIdleScale. Idle actions must pass MayShine, unless
 * ForceIdleAction has let one through, and then reach the Shine hook.
 */
using System.Collections;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Bonuses;

/// <summary>A bomb of either generation that is drawn by its level, and breathes while it idles.</summary>
public abstract class BreathingBombView : M3BaseEvoBombView
{
    private const float SelectionSeconds = 0.4f;
    private const float CentringSeconds = 0.1f;

    /// <summary>
    /// Not null while a breath is under way; StartIdleScale relies on this, so whatever kills the
    /// tween must also clear the field.
    /// </summary>
    private Sequence? idleTween;
    private bool shineIsForced;

    public SpriteRenderer Body { get; set; } = null!;

    public float scaleUp { get; set; } = 1.06f;

    /// <summary>Half of a breath, in seconds.</summary>
    public float scaleDuration { get; set; } = 0.8f;

    public Ease scaleEase { get; set; } = Ease.InOutSine;

    protected int Level { get; private set; } = 1;

    protected override bool HaveSelectionScale => true;

    protected virtual bool MayShine => true;

    public override void SetLvl(int lvl) => Level = lvl;

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        Body.Color = Color.White;
        Body.Object.LocalScale = Vector3.One;
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        Body.SetShown(true);
        StartIdleScale(fromStart);
    }

    public override void ChangeSelection(bool selected)
    {
        base.ChangeSelection(selected);
        Body.SetShown(true);
        WaitForStateDelay(selected ? ViewState.IdleToSelect : ViewState.SelectToIdle, SelectionSeconds);
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        ResetIdleScale();
        Body.SetShown(true);
    }

    public override void ForceIdleAction()
    {
        // Set before the base call, so that an idle action begun inside it already sees the flag.
        shineIsForced = true;
        base.ForceIdleAction();
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        ResetIdleScale();
    }

    protected override void DestroyOver()
    {
        base.DestroyOver();
        ResetIdleScale();
    }

    protected override void AnimateIdleAfterDeselection() => AnimateIdle(false);

    protected override void AnimateIdleAction()
    {
        if (!MayShine && !shineIsForced)
            return;
        // Cleared as soon as an action passes, so one forced call overrides MayShine for one
        // action.
        shineIsForced = false;
        base.AnimateIdleAction();
        Shine();
    }

    protected virtual void Shine() { }

    protected override IEnumerator AnimationCompleted(ViewState state, float delay)
    {
        // Only the end of the idle action is handled here, by going back to the breath after the
        // delay; other completions are left to the base.
        if (state != ViewState.Idle || CurAnimName != IdleActionAnimName)
        {
            yield return base.AnimationCompleted(state, delay);
            yield break;
        }
        yield return Wait.Seconds(delay);
        AnimateIdle(false);
    }

    protected void ResetIdleScale()
    {
        idleTween?.Kill();
        idleTween = null;
    }

    private void StartIdleScale(bool fromStart)
    {
        // A running breath is left alone, so repeated calls neither stack tweens nor jump the body
        // back to full size.
        if (idleTween is not null)
            return;
        var body = Body.Object;
        body.LocalScale = Vector3.One;
        // One loop grows and then shrinks, which takes 2 × 0.8 = 1.6 seconds by default. The
        // centring runs alongside the growth.
        idleTween = new Sequence()
            .Append(body.Squash(scaleUp, scaleUp, scaleDuration).SetEase(scaleEase))
            .Join(body.TweenLocalPosition(Vector3.Zero, CentringSeconds))
            .Append(body.TweenScale(1f, scaleDuration).SetEase(scaleEase))
            .SetLoops(Tween.Endless);
        // Enters the loop at a random point, from 0 to 1.6 seconds by default, so that bombs do
        // not breathe in step.
        if (!fromStart)
            idleTween.Goto(Chance.Range(0f, 2f * scaleDuration), andPlay: true);
    }
}
