using Quorvel.Platform.Tweens;
using Zentor.Board.Views;

namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>Shoves an element away from a blast and back; several shoves add up.</summary>
public sealed class BombPushNormal : TweenFactory_ElementView_Vector3
{
    public float Multiplier { get; set; }
    public float Duration { get; set; }
    public Ease Easing { get; set; } = Ease.OutQuad;

    public override Tween Create(M3ElementView view, Vector3 value) =>
        view.PushTrans.TweenLocalPositionBy(value * Multiplier, Duration).SetEase(Easing).SetLoops(2, LoopType.Yoyo);

    public override float GetDuration() => Duration;
}
