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

        // The frame lies in the holes around the cells. It comes whole with the first cell, so that no cell shows
        // outside it and no piece of it waits for the wave to reach the rim.
        var frameAt = visualizer
            .CellViews.Where(pair => !pair.Key.isNoCell)
            .Select(pair => DelayOf(pair.Value))
            .DefaultIfEmpty(0f)
            .Min();
        foreach (var (cell, cellView) in visualizer.CellViews)
        {
            var at = cell.isNoCell ? frameAt : DelayOf(cellView);
            wave.InsertCallback(at, () => cellView.SetState(BaseCellView.State.Show));
            if (visualizer.GetElementViewAt(cell.row, cell.col) is { } elementView)
                wave.InsertCallback(at + ElementDelay, () => elementView.Show(false));
        }

        return wave;
    }

    private float DelayOf(BaseCellView view) => Vector2.Distance(view.Object.LocalPosition.XY, Center) * DelayPerUnit;

    public override float GetDuration() =>
        throw new NotImplementedException("The wave's length depends on the board: ask the sequence that was built.");
}
