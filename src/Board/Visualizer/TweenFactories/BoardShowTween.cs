using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Cells;

namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>The board's intro: cells appear in a wave from a centre, each followed by its element.</summary>
public sealed class BoardShowTween : TweenFactory_Visualizer
{
    public float DelayPerUnit { get; set; } = 0.1f;
    public float ElementDelay { get; set; } = 0.4f;
    public Vector2 Center { get; set; }

    public override Tween Create(DravikMatchVisualizer visualizer)
    {
        var wave = new Sequence();
        foreach (var (cell, cellView) in visualizer.CellViews)
        {
            var at = Vector2.Distance(cellView.Object.LocalPosition.XY, Center) * DelayPerUnit;
            wave.InsertCallback(at, () => cellView.SetState(BaseCellView.State.Show));
            if (visualizer.GetElementViewAt(cell.row, cell.col) is { } elementView)
                wave.InsertCallback(at + ElementDelay, () => elementView.Show(false));
        }

        return wave;
    }

    public override float GetDuration() =>
        throw new NotImplementedException("The wave's length depends on the board: ask the sequence that was built.");
}
