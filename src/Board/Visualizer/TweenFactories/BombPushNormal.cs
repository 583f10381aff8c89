using Quorvel.Platform.Tweens;
using Zentor.Board.Views;

namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>Shoves an element away from a blast and back; several shoves add up.</summary>
public sealed class BombPushNormal : TweenFactory_ElementView_Vector3
{
    private const float UnseenOffset = 0.005f;

    public float Multiplier { get; set; }
    public float Duration { get; set; }
    public Ease Easing { get; set; } = Ease.OutQuad;

    public override Tween Create(M3ElementView view, Vector3 value) =>
        view
            .PushTrans.TweenLocalPositionBy(value * Multiplier, Duration)
            .SetEase(Easing)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => Settle(view));

    public override float GetDuration() => Duration;

    // A landing or a hint may have set the position in mid-shove, and then the way back overshoots.
    private void Settle(M3ElementView view)
    {
        if (view.PushTrans.LocalPosition.Length() > UnseenOffset)
            view.PushTrans.TweenLocalPosition(Vector3.Zero, Duration);
    }
}
