/*
 * Keeps the chain that the player draws and decides what happens when the finger lifts.
 * SelectElement extends or shortens selectedElements, and ShowChainChanged then refreshes the
 * bubble, sound and bomb preview. ProcessSelectionFinished plays a chain of ordinary elements,
 * leaves a lone bonus waiting for a second tap, or fires it. The choice rests on selectedEvoBomb,
 * selectedBonus and onceTappedElement, which have to stay in step with the list. The match loop
 * works from this selection, so it is reset only after the loop has been called.
 */
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Engine;

// Drawing a chain, element by element, and playing it when the finger lifts.
public sealed partial class M3EngineLine
{
    public int GetSelectedElementsCount => selectedElements.Count;
    public M3Element? GetFirstSelectedElement => selectedElements.FirstOrDefault();
    /// <summary>
    /// Read from the list, while the chain rules use the lastSelectedElement field.
    /// SetSelectedElements can make the two differ.
    /// </summary>
    public M3Element? GetLastSelectedElement => selectedElements.LastOrDefault();
    public M3Color GetFirstSelectedElementColor => GetFirstSelectedElement?.color ?? M3Color.None;
    public M3ElementKind GetFirstSelectedElementKind => GetFirstSelectedElement?.kind ?? M3ElementKind.None;
    public M3Color GetLastSelectedElementColor => GetLastSelectedElement?.color ?? M3Color.None;
    public M3ElementKind GetLastSelectedElementKind => GetLastSelectedElement?.kind ?? M3ElementKind.None;
    public int GetSelectedKiteCount => selectedElements.Sum(element => GetKiteCount(element.kind));

    /// <summary>False while a chain is being drawn.</summary>
    public bool UICanReactOnInput =>
        cachedTier is null
        || selectedElements.Count == 0
        || (selectedElements.Count == 1 && onceTappedElement is not null);

    public static int GetKiteCount(M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.EvoBomb2 => 1,
            M3ElementKind.EvoBomb3 => 2,
            M3ElementKind.EvoBomb4 => 3,
            _ => 0,
        };

    /// <summary>Hands the next match loop a ready-made selection, as the tap and swap rules do.</summary>
    public void SetSelectedElements(IEnumerable<M3Element>? elements, M3Element? last)
    {
        // Copies the sequence, so later changes to the caller's collection do not reach the
        // selection. Null gives an empty one.
        selectedElements = [.. elements ?? []];
        lastSelectedElement = last;
    }

    /// <summary>Extends the chain to a touched element, or shortens it when the element is already part of it.</summary>
    public M3SelectionResult SelectElement(M3Element elem)
    {
        var result = selectedElements.Contains(elem) ? StepBackTo(elem) : ExtendChainTo(elem);
        if (result is not (M3SelectionResult.Failed or M3SelectionResult.Skip))
            ShowChainChanged(elem);
        return result;
    }

    public void ProcessSelectionFinished()
    {
        // A bonus alone in the selection waits on its first tap and fires on the second. Joined to
        // at least one more element, it fires as soon as the finger lifts.
        if (selectedEvoBomb is null && selectedBonus is null)
            FinishChain();
        else if (selectedElements.Count <= 1 && !IsOnceTappedEqualsSelectedBonus())
            WaitForSecondTap();
        else
            FireSelectedBonus();
        ui.HideMatchBubble();
    }

    /// <summary>
    /// The null test is needed because selectedEvoBomb and selectedBonus may be null too, and two
    /// nulls would compare as equal.
    /// </summary>
    public bool IsOnceTappedEqualsSelectedBonus() =>
        onceTappedElement is not null && (onceTappedElement == selectedEvoBomb || onceTappedElement == selectedBonus);

    public void SetVisualSelectedForElement(bool selected, M3Element elem, bool showPlus)
    {
        // The bubble appears only if the view could be animated.
        if (visualizer.TryAnimateSelected(elem, selected) && showPlus)
            ShowMatchBubbleAt(elem);
    }

    private M3SelectionResult ExtendChainTo(M3Element elem)
    {
        // Touching something else gives up on a bonus that waits for its second tap, and starts afresh.
        var startsAfresh = onceTappedElement is not null;
        // A fresh start asks only whether the element can be selected at all. Otherwise it must
        // also fit the last element and the current length.
        var canBeSelected = startsAfresh
            ? IsElementSelectable(elem)
            : ElementCanBeSelectedFrom(elem, lastSelectedElement, selectedElements.Count);
        // Refused before anything is changed, so a bonus waiting for its second tap goes on
        // waiting.
        if (!canBeSelected)
            return M3SelectionResult.Failed;
        if (startsAfresh)
            ResetOnceTappedElemDelayedDeselection(finish: true);

        // Setting one field clears the other, so a newly touched bonus or bomb is the only one on
        // record. An ordinary element changes neither, which keeps a chain begun on a bomb a bomb
        // chain.
        var isSingleBonus = M3DataHelper.KindIsBonus(elem.kind);
        if (isSingleBonus || M3DataHelper.KindIsEvoBomb(elem.kind))
        {
            ResetOnceTappedElemDelayedDeselection(finish: false);
            selectedBonus = isSingleBonus ? elem : null;
            selectedEvoBomb = isSingleBonus ? null : elem;
        }

        ResetTurnHighlighting();
        // Comes before the visuals, which read the list: the bubble needs the new count and the
        // connection line joins the last two elements.
        selectedElements.Add(elem);
        lastSelectedElement = elem;
        SetVisualSelectedForElement(true, elem, showPlus: selectedElements.Count > 1);
        CreateNextVisualConnection();
        return M3SelectionResult.Selected;
    }

    private M3SelectionResult StepBackTo(M3Element elem)
    {
        if (DeselectionMode == M3DeselectionMode.Unset)
            return M3SelectionResult.None;

        // Counts the elements after the touched one. In a chain of 5, touching the third gives 2
        // steps, which only DeselectToCurrent allows, while touching the fourth gives 1, which
        // works in any mode but Unset. Touching the last gives 0 and is skipped.
        var steps = selectedElements.Count - 1 - selectedElements.IndexOf(elem);
        if (steps == 0 || (steps > 1 && DeselectionMode != M3DeselectionMode.DeselectToCurrent))
            return M3SelectionResult.Skip;

        for (; steps > 0; steps--)
        {
            var last = selectedElements[^1];
            // Elements go one at a time from the end, each with its own connection line, until the
            // touched one is last.
            visualizer.RemoveConnectionLine(last);
            selectedElements.Remove(last);
            SetVisualSelectedForElement(false, last, showPlus: false);
        }

        lastSelectedElement = elem;
        // A later bomb in the chain had taken over selectedEvoBomb, so stepping back to an earlier
        // one has to point it there again.
        if (M3DataHelper.KindIsEvoBomb(elem.kind))
            selectedEvoBomb = elem;
        return M3SelectionResult.Deselected;
    }

    private void CreateNextVisualConnection()
    {
        // Matches only from two elements up, so the first one draws no line.
        if (selectedElements is [.., var from, var to])
            visualizer.CreateConnectionLine(from, to);
    }

    private void ShowChainChanged(M3Element touched)
    {
        ShowMatchBubbleAt(touched);
        PlaySoundNow("element_select");
        // A bomb shows its own effect area, and a preview of a new bomb makes sense only when
        // neither a bomb nor a bonus is selected.
        if (selectedEvoBomb is not null)
            UpdateEvoBombsEffectors(true);
        else if (selectedBonus is null)
            PreviewChainBomb();
    }

    private void PreviewChainBomb()
    {
        // Also runs when the chain gets shorter, so dropping below the minimum removes the
        // preview. The preview sits on the last element.
        if (selectedElements.Count < evoBombMinCount)
            visualizer.ResetEvobombPreappear();
        else
            visualizer.TurnOnEvobombPreappearOnElement(selectedElements[^1], selectedElements.Count);
    }

    internal void ShowMatchBubbleAt(M3Element elem) =>
        ui.ShowMatchBubble(GenerateScorePosition(elem.row, elem.col), selectedElements.Count);

    private void FinishChain()
    {
        visualizer.UndarklightElements();
        // A chain that is too short costs no turn: a hint is shown again and the views are
        // deselected.
        if (selectedElements.Count < MinMatchLength)
        {
            HighlightTurn(needPause: false);
            ResetSelectedElements(deselectView: true, clearDarklightedElements: true);
            ui.RemoveTetrisElement(-1);
            return;
        }

        // The action may run later, so the reset belongs inside it. Outside, the match loop could
        // find an empty selection.
        DoDelayedTurnActionIfNeeded(() =>
        {
            DefaultMatchLoop(showFireflyIfWin: false);
            ResetSelectedElements(deselectView: false, clearDarklightedElements: true);
        });
    }

    private void WaitForSecondTap()
    {
        // Clears an earlier wait first, so that only one timer is held in the field.
        ResetOnceTappedElemDelayedDeselection(finish: false);
        onceTappedElemDeselectionTween = Tween.Delayed(
            onceTappedElemDeselectionDelay,
            () =>
            {
                // If no second tap comes in time, the bonus is dropped with its effects, the chain
                // is emptied and the hint returns.
                ResetSelectedEvoBomb(
                    deselectView: true,
                    undarklight: true,
                    animateEffectors: true,
                    removeEvoEffectors: true
                );
                ResetSelectedSpring(deselectView: true, undarklight: true);
                ResetSelectedElements(deselectView: true, clearDarklightedElements: false);
                HighlightTurn(needPause: false);
                onceTappedElemDeselectionTween = null;
            }
        );
    }

    private void FireSelectedBonus()
    {
        // Has to come before the delayed action, because the timer's callback would empty the
        // selection that the match loop is about to use.
        ResetOnceTappedElemDelayedDeselection(finish: false);
        DoDelayedTurnActionIfNeeded(() =>
        {
            visualizer.UndarklightElements();
            DefaultMatchLoop(showFireflyIfWin: false);
            // The bonus fields are cleared only after the match loop call. The views are not
            // deselected here, unlike when the wait runs out.
            ResetSelectedEvoBomb(
                deselectView: false,
                undarklight: true,
                animateEffectors: false,
                removeEvoEffectors: false
            );
            ResetSelectedSpring(deselectView: false, undarklight: true);
            ResetSelectedElements(deselectView: false, clearDarklightedElements: false);
        });
    }
}
