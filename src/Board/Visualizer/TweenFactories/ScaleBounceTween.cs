using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views;

namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>Squashes and stretches an element in steps, along its gravity.</summary>
public class ScaleBounceTween : TweenFactory_ElementView_Vector3
{
    public ScaleBounceData[] Steps { get; set; } = [];

    /// <summary>Whether the element returns to its own size once the tween is killed.</summary>
    public bool Resetable { get; set; }
    public float ResetDuration { get; set; } = 0.2f;

    public override Sequence Create(M3ElementView view, Vector3 gravity)
    {
        var bounce = new Sequence().SetTarget(view.PushTrans);
        var at = 0f;
        foreach (var step in Steps)
        {
            var scale = gravity.X == 0f ? step.Scale : new Vector3(step.Scale.Y, step.Scale.X, step.Scale.Z);
            bounce.InsertCallback(at, () => view.AnimateFallBounce(scale, step.Duration));
            at += step.Duration + step.Delay;
        }

        return Resetable ? bounce.OnKill(() => Relax(view)) : bounce;
    }

    // Asked a few times for every element that lands, so it adds up without an enumerator, in doubles as a sum does.
    public override float GetDuration()
    {
        var seconds = 0.0;
        foreach (var step in Steps)
            seconds += step.Duration + step.Delay;
        return (float)seconds;
    }

    private void Relax(M3ElementView view)
    {
        if (!view.IsAlive() || !view.elemView.IsAlive())
            return;

        view.elemView.KillAllTweens();
        view.AnimateFallBounce(Vector3.One, ResetDuration);
    }
}
