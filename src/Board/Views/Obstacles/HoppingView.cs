using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles;

/// <summary>An obstacle of either generation that answers hits, landings and taps with a hop.</summary>
public abstract class HoppingView : SpriteView
{
    private const float PunchScale = 1.1f;

    private Sequence? damageSequence;
    private Sequence? bounceSequence;

    protected override bool CustomFallBounce => true;

    protected bool IsBouncing => bounceSequence is not null;

    /// <summary>Whether a hit also makes it swell.</summary>
    protected virtual bool HasDamagePunch => true;

    protected virtual Hop LandingHop => Hop.Bounce;

    public override void AnimateDamageTo(int lives)
    {
        base.AnimateDamageTo(lives);
        ReactToDamage();
    }

    public override void AnimateFallBounce(Vector3 scale, float duration) => Bounce(LandingHop);

    public override void AnimateInteractiveAction()
    {
        if (!IsBouncing && !InInteractiveAction)
            Bounce(LandingHop);
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        SettleForFall();
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        ResetDamageSequence();
        ResetBounceSequence();
    }

    protected override void DestroyOver()
    {
        base.DestroyOver();
        ResetDamageSequence();
        ResetBounceSequence();
    }

    /// <summary>Puts the container back where a fall starts; views whose hits never swell them leave its scale alone.</summary>
    protected virtual void SettleForFall() =>
        (scaleContainer.LocalPosition, scaleContainer.LocalScale) = (Vector3.Zero, Vector3.One);

    protected void SettlePositionForFall() => scaleContainer.LocalPosition = Vector3.Zero;

    // A hop puts its container on the view's spot and moves it up and down from there, so a landing's pivot, which
    // shifts the view and counts on the container to make up for it, sinks the picture while the hop plays. When the
    // pivot moves, the container makes up for it again: wholly when no hop plays, and sideways while one still sets
    // its height.
    protected override void OnPivotMoved()
    {
        var rest = PivotRest;
        scaleContainer.LocalPosition =
            damageSequence is null && bounceSequence is null ? rest : rest with { Y = scaleContainer.LocalPosition.Y };
    }

    /// <summary>Hits that come during the hop do not restart it.</summary>
    protected virtual void ReactToDamage()
    {
        if (damageSequence is not null)
            return;
        damageSequence = Hop.Damage.Play(scaleContainer).OnComplete(ResetDamageSequence);
        if (!HasDamagePunch)
            return;
        scaleContainer.LocalScale = Vector3.One;
        damageSequence
            .Insert(0f, scaleContainer.Squash(PunchScale, PunchScale, Hop.RiseSeconds))
            .Insert(Hop.RiseSeconds, scaleContainer.TweenScale(1f, Hop.DropSeconds));
    }

    protected void Bounce(Hop hop)
    {
        ResetBounceSequence();
        scaleContainer.LocalPosition = Vector3.Zero;
        bounceSequence = hop.Play(scaleContainer).OnComplete(ResetBounceSequence);
    }

    private void ResetDamageSequence()
    {
        damageSequence?.Kill();
        damageSequence = null;
    }

    private void ResetBounceSequence()
    {
        bounceSequence?.Kill();
        bounceSequence = null;
        InInteractiveAction = false;
    }
}
