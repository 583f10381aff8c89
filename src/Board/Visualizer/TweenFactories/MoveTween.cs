using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views;

namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>Leans an element out along a direction, over its neighbours.</summary>
public sealed class MoveTween : TweenFactory_ElementView_Vector3
{
    public float Duration { get; set; }
    public float Multiplier { get; set; } = 1f;

    /// <summary>Whether the element glides home, and back to its own layer, once the tween is killed.</summary>
    public bool Resetable { get; set; }
    public float ResetDuration { get; set; } = 0.1f;

    /// <summary>The sorting layer to move in; empty keeps the element's own.</summary>
    public string MoveLayer { get; set; } = "";

    /// <summary>Counted in pairs of passes: there and back is one.</summary>
    public int loops { get; set; }
    public LoopType LoopType { get; set; }
    public Ease Easing { get; set; } = Ease.OutQuad;

    public override Tween Create(M3ElementView view, Vector3 direction) =>
        view
            .PushTrans.TweenLocalPosition(direction * Multiplier, Duration)
            .SetLoops(2 * loops, LoopType)
            .SetEase(Easing)
            .OnStart(() => Lift(view))
            .OnKill(() => GlideHome(view));

    public override float GetDuration() => Duration;

    private void Lift(M3ElementView view)
    {
        if (MoveLayer.Length > 0)
            view.SetElementViewSortLayer(MoveLayer);
    }

    private void GlideHome(M3ElementView view)
    {
        if (Resetable && view.IsAlive())
            view.PushTrans.TweenLocalPosition(Vector3.Zero, ResetDuration).OnComplete(view.ResetElementViewSortLayer);
    }
}
