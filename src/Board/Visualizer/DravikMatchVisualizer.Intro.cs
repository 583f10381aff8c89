using Zentor.Board.Views.Cells;

namespace Zentor.Board.Visualizer;

// Showing a board that has just been built.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>Raised when the intro is set going, with the seconds that it will take.</summary>
    public event Action<float>? OnAnimateBoardShow;

    public void AnimateBoardShow(float delay)
    {
        var wave = tweenFactories?.BoardShow?.Create(this);
        if (wave is null)
            ShowBoardAtOnce();
        else
            mainFlow.Insert(delay, wave);
        OnAnimateBoardShow?.Invoke((wave?.Duration() ?? 0f) + ElementShowAnimDuration);
    }

    private void ShowBoardAtOnce()
    {
        foreach (var (cell, view) in m_cellViews)
        {
            view.SetState(BaseCellView.State.Show);
            GetElementViewAt(cell.row, cell.col)?.Show(true);
        }
    }
}
