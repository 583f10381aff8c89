using Zentor.Board.Model.Tutorials;

namespace Zentor.Board.Engine.Tutorials;

/// <summary>Draws the steps of a board tutorial: the blackout, the highlights, the tap hint and the text bubble.</summary>
public interface ITutorialVisualizer
{
    void ShowElementTutorial(TierTutorial tutorial, M3Element? clickElement);

    void HideElementTutorial();

    void ShowBoosterTutorial(TierTutorial tutorial, M3Element? clickElement);

    void HideBoosterTutorial();

    /// <param name="completeUITutorial">What a tap anywhere on the screen does.</param>
    void ShowUITutorial(TierTutorial tutorial, Action completeUITutorial);

    /// <summary>Hides the step and stops listening for its tap.</summary>
    void HideUITutorial();

    void HighlightCell(M3Cell cell);

    void Reset();
}
