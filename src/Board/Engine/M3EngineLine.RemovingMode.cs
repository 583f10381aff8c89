using Quorvel.Platform;
using Quorvel.Platform.Input;

namespace Zentor.Board.Engine;

// The cheat in which taps delete elements, and the board refills when it is switched off.
public sealed partial class M3EngineLine
{
    public void StartRemovingMode()
    {
        EngineLog.Info("Remove mode");
        ResetTurnHighlighting();
        isInRemovingMode = true;
    }

    public void FinishRemovingMode()
    {
        isInRemovingMode = false;
        RefillAfterRemoving();
        ui.ResetToggleCheats();
    }

    public void ToggleRemovingMode()
    {
        if (isInRemovingMode)
            FinishRemovingMode();
        else
            StartRemovingMode();
    }

    /// <summary>Deletes a tapped element if the mode is on, and answers whether it did.</summary>
    public bool TryProcessRemove(M3Element element)
    {
        if (!isInRemovingMode || gameState != M3GameState.PlayerTurn)
            return false;

        RemoveWithView(element);
        return true;
    }

    private void HandleRemovingMode()
    {
        if (Keyboard.WasPressed(Key.LeftControl))
            StartRemovingMode();
        if (Keyboard.WasReleased(Key.LeftControl))
            FinishRemovingMode();
    }

    private void RemoveWithView(M3Element element)
    {
        elements[element.row, element.col] = null;
        visualizer.TryRemoveM3ElementViewForElem(element);
    }

    private void RefillAfterRemoving()
    {
        FillField();
        matchStrategy.OnElementsChanged(elements);
        StartMainFlow();
    }
}
