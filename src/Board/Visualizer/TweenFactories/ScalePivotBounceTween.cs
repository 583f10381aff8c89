using Quorvel.Platform.Tweens;
using Zentor.Board.Views;

namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>A squash about a point off the element's centre, such as the side it lands on.</summary>
public class ScalePivotBounceTween : ScaleBounceTween
{
    /// <summary>The pivot under downward gravity.</summary>
    public Vector3 PivotOffset { get; set; }

    public override Sequence Create(M3ElementView view, Vector3 gravity)
    {
        var pivot = MainDirection(gravity).Rotate(PivotOffset);
        return base.Create(view, gravity)
            .InsertCallback(0f, () => view.elemView?.SetPivot(pivot))
            .InsertCallback(GetDuration(), () => view.elemView?.SetPivot(Vector3.Zero));
    }

    private static M3Direction MainDirection(Vector3 gravity) =>
        gravity switch
        {
            { Y: < 0f } => M3Direction.Down,
            { Y: > 0f } => M3Direction.Up,
            { X: < 0f } => M3Direction.Left,
            _ => M3Direction.Right,
        };
}
