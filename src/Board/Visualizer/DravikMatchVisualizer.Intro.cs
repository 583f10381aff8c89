using Quorvel.Platform.Scenes;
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

    /// <summary>
    /// Set while a board is made that will move into view: its fences, belts and heart ways, which have no entrance of
    /// their own, wait unseen with the cells until <see cref="ShowBoardAtRest"/> shows them all.
    /// </summary>
    public bool BuildsUnseen { get; set; }

    private void KeepUnseenWhileBuilding(SceneNode view)
    {
        if (BuildsUnseen)
            view.Object.SetActive(false);
    }

    /// <summary>
    /// Shows the whole board in one frame, already at rest: every cell and piece of the frame without its entrance, and
    /// every element idle. For a board that moves into view, which a wave or a cell's pop would show half built.
    /// </summary>
    public void ShowBoardAtRest()
    {
        foreach (var (cell, view) in m_cellViews)
        {
            view.SetState(BaseCellView.State.Show);
            view.SetState(BaseCellView.State.Idle);
            GetElementViewAt(cell.row, cell.col)?.Show(true);
        }
        foreach (var view in m_wallViews.Values)
            view.Object.SetActive(true);
        foreach (var view in m_conveyorViews.Values)
            view.Object.SetActive(true);
        foreach (var view in m_heartLineViews.Values)
            view.Object.SetActive(true);
        BuildsUnseen = false;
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
