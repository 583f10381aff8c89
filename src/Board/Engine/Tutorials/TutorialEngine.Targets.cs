/*
 * Decides what a tutorial step highlights and which taps, swaps and boosters it admits. The Can
 * methods look up the step in force and allow everything when there is none. The highlight methods
 * reduce lists, kinds and whole-board flags to single positions, which Highlight passes to the
 * visualizer.
 */
using Zentor.Board.Model.Tutorials;

namespace Zentor.Board.Engine.Tutorials;

// What a step points at, and what it lets the player do.
public sealed partial class TutorialEngine
{
    public bool CanProcessTutorialElementTurn(M3Element? element, int step)
    {
        if (element is null || StepAt(step) is not { tutorialKind: not TutorialKind.UITutorial } tutorial)
            return true;

        // An element step expects no booster, so a tap is refused while one is selected; a booster
        // step expects its own.
        var booster = tutorial.tutorialKind == TutorialKind.BoosterTutorial ? tutorial.boosterKind : M3BoosterKind.None;
        return selectedBooster == booster && IsCorrectElementClick(tutorial, element);
    }

    /// <summary>Whether the element may be swapped in that direction, or with <c>None</c> tapped in place.</summary>
    public bool CanProcessTutorialElementAction(M3Element element, M3Direction actionDirection, int step)
    {
        if (StepAt(step) is not { } tutorial)
            return true;
        // Interactable highlights settle the answer by themselves, and the direction is then not
        // looked at.
        if (tutorial.isHighlightElementsInteractable)
            return tutorial.highlightableElements.Contains(element.Position);

        // A cell listed without a direction of its own may move any way.
        var index = tutorial.clickableElements.IndexOf(element.Position);
        // IndexOf gives -1 for a cell that is not listed, and that passes too. Directions pair
        // with cells by index: with three cells and one direction, only the first cell is
        // restricted.
        return index < 0
            || index >= tutorial.clickElementActionDirection.Count
            || tutorial.clickElementActionDirection[index] == actionDirection;
    }

    /// <summary>
    /// RunningStep ignores the turn, unlike StepAt, so a step limits the boosters even before its
    /// turn has come.
    /// </summary>
    public bool CanSelectBooster(M3BoosterKind kind) => RunningStep is not { } tutorial || tutorial.boosterKind == kind;

    /// <summary>
    /// With clickByKind the position lists are not consulted at all.
    /// </summary>
    private static bool IsCorrectElementClick(TierTutorial step, M3Element element) =>
        step.clickByKind
            ? element.kind == step.elementKind
            : (step.isHighlightElementsInteractable && step.highlightableElements.Contains(element.Position))
                || step.clickableElements.Contains(element.Position);

    /// <summary>
    /// The first arm that fits wins: kind, then the first clickable cell, then the grid's corner.
    /// Null leaves the visualizer without an element to click.
    /// </summary>
    private M3Element? GetElementForClick(TierTutorial step) =>
        step switch
        {
            { clickByKind: true } => engine.GetFirstM3ElementByKind(step.elementKind),
            { clickableElements: [var first, ..] } => engine.elements.At(first),
            { highlighAllCells: true } => engine.elements[0, 0],
            _ => null,
        };

    private void HighlightTutorialElements(TierTutorial step)
    {
        // The clickable cells stand in only when no highlightable ones are listed; the two flags
        // below add to either list.
        foreach (
            var position in step.highlightableElements.Count > 0 ? step.highlightableElements : step.clickableElements
        )
            Highlight(position);
        if (step.highlightByKind)
            HighlightElements(element => ShouldHighlight(step, element));
        if (step.highlighAllCells)
            HighlightElements(_ => true);
    }

    /// <summary>
    /// One match is enough: the element's kind, its own blocker or the blocker of its cell.
    /// </summary>
    private bool ShouldHighlight(TierTutorial step, M3Element element) =>
        element.kind == step.elementKind
        || element.blocker?.elemBlockerKind == step.blockerKind
        || engine.GetCellAt(element.Position)?.blocker?.cellBlockerKind == step.cellBlockerKind;

    /// <summary>
    /// Only cells that hold an element are visited, so even highlighAllCells leaves empty ones out.
    /// </summary>
    private void HighlightElements(Func<M3Element, bool> condition)
    {
        foreach (var element in engine.elements.Filled().Where(condition))
            Highlight(element.Position);
    }

    /// <summary>
    /// A position without a cell is skipped.
    /// </summary>
    private void Highlight(Position position)
    {
        if (engine.GetCellAt(position) is { } cell)
            visualizer?.HighlightCell(cell);
    }
}
