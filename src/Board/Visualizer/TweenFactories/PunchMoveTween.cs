using Quorvel.Platform.Tweens;
using Zentor.Board.Views;

namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>Knocks an element along a direction and lets it swing back to where it stood.</summary>
public sealed class PunchMoveTween : TweenFactory_ElementView_Vector3
{
    public float Duration { get; set; }
    public float Multiplier { get; set; } = 1f;
    public int Vibrato { get; set; } = 4;
    public float Elasticity { get; set; } = 1f;
    public int Loops { get; set; } = 1;
    public float Delay { get; set; }
    public Ease Easing { get; set; } = Ease.OutQuad;

    /// <summary>Turns the punch as gravity would: Down leaves it as given.</summary>
    public M3Direction Direction { get; set; } = M3Direction.Down;

    public override Tween Create(M3ElementView view, Vector3 value)
    {
        var pushed = view.PushTrans;
        var rest = pushed.LocalPosition;
        return pushed
            .PunchPosition(Direction.Rotate(value * Multiplier), Duration, Vibrato, Elasticity)
            .SetEase(Easing)
            .SetLoops(Loops)
            .SetDelay(Delay)
            .OnKill(() => pushed.LocalPosition = rest);
    }

    public override float GetDuration() => Duration;
}
