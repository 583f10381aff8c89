/*
 * Clears what the player has selected: an evo bomb with its effector cells, a single bonus, a
 * drawn chain, or the wait for a second tap. The resets update the views while the fields still
 * name the elements, and empty the fields afterwards. The deselectView and undarklight flags
 * govern the views only.
 */
namespace Zentor.Board.Engine;

// Dropping what is selected.
public sealed partial class M3EngineLine
{
    public void ResetSelectedEvoBomb(
        bool deselectView,
        bool undarklight,
        bool animateEffectors,
        bool removeEvoEffectors
    )
    {
        // m_evoEffectors outlives the call unless this flag is set, whereas curEvoEffectors is
        // emptied each time, even with no bomb selected.
        if (removeEvoEffectors)
        {
            foreach (var cell in m_evoEffectors)
                visualizer.SetEvoBombEffectorActive(cell, animateEffectors);
            m_evoEffectors.Clear();
        }

        curEvoEffectors.Clear();
        if (selectedEvoBomb is null)
            return;

        ReleaseBonusView(selectedEvoBomb, deselectView, undarklight);
        // onceTappedElement is dropped only together with a selected bomb; the early return above
        // leaves it alone.
        selectedEvoBomb = onceTappedElement = null;
    }

    /// <summary>Drops the selected single bonus, of whatever kind.</summary>
    public void ResetSelectedSpring(bool deselectView, bool undarklight)
    {
        if (selectedBonus is null)
            return;

        ReleaseBonusView(selectedBonus, deselectView, undarklight);
        selectedBonus = null;
    }

    public void ResetSelectedElements(bool deselectView, bool clearDarklightedElements)
    {
        lastSelectedElement = onceTappedElement = null;
        visualizer.ResetHighlighting(clearDarklightedElements);
        foreach (var element in selectedElements)
        {
            visualizer.RemoveConnectionLine(element);
            if (deselectView)
                SetVisualSelectedForElement(false, element, showPlus: false);
        }

        // Emptied after the loop, because changing the list while it is being enumerated would
        // throw.
        selectedElements.Clear();
    }

    /// <summary>Ends the wait for a bonus's second tap; finishing it drops the bonus as if the time had run out.</summary>
    public void ResetOnceTappedElemDelayedDeselection(bool finish)
    {
        onceTappedElemDeselectionTween?.Kill(complete: finish);
        onceTappedElemDeselectionTween = null;
    }

    private void ReleaseBonusView(M3Element bonus, bool deselectView, bool undarklight)
    {
        if (deselectView)
            SetVisualSelectedForElement(false, bonus, showPlus: false);
        if (undarklight)
            visualizer.UndarklightElements();
    }
}
