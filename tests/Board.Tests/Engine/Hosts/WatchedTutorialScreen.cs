using Zentor.Board.Engine.Tutorials;
using Zentor.Board.Model.Tutorials;

namespace Zentor.Board.Tests.Engine.Hosts;

/// <summary>Stands in for the drawing of a tutorial: it knows only which step is on screen.</summary>
internal sealed class WatchedTutorialScreen : ITutorialVisualizer
{
    public TierTutorial? Shown { get; private set; }

    public Action? TapAway { get; private set; }

    public List<Position> Highlighted { get; } = [];

    public void ShowElementTutorial(TierTutorial tutorial, M3Element? clickElement) => Shown = tutorial;

    public void ShowBoosterTutorial(TierTutorial tutorial, M3Element? clickElement) => Shown = tutorial;

    public void ShowUITutorial(TierTutorial tutorial, Action completeUITutorial) =>
        (Shown, TapAway) = (tutorial, completeUITutorial);

    public void HighlightCell(M3Cell cell) => Highlighted.Add(cell.Position);

    public void HideElementTutorial() => Reset();

    public void HideBoosterTutorial() => Reset();

    public void HideUITutorial() => Reset();

    public void Reset()
    {
        (Shown, TapAway) = (null, null);
        Highlighted.Clear();
    }
}
