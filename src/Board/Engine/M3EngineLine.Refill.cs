using Quorvel.Platform;

namespace Zentor.Board.Engine;

// The refill: elements fall, slide and spawn, one step a cycle, until the board has settled.
public sealed partial class M3EngineLine
{
    private const string MaxDropCycleError = "Max Drop Cycle Error";

    public void FillField()
    {
        randomSpawnedElements.Clear();
        updateClouds.Clear();
        PrepareSpawnLimits();

        maxDropCycleErrorGot = !SettleBoard();
        if (maxDropCycleErrorGot && _runnedFromConstructor)
            manager.ShowMaxDropCycleMessage();
        CloseClouds();
        if (maxDropCycleErrorGot)
        {
            // The pieces brought in keep their colour undrawn, and are shown as such.
            foreach (var element in randomSpawnedElements)
                visualizer.UpdateElementView(element);
            mainFlow.Complete();
            EngineLog.Error(MaxDropCycleError);
            return;
        }

        RandomizeElementsColors();
        foreach (var element in randomSpawnedElements)
        {
            // The final blow's passes lay out many pieces at once; each takes its layer as it falls in.
            if (winActionsCalled)
                visualizer.UpdateElementViewWhenShown(element);
            else
                visualizer.UpdateElementView(element);
        }
    }

    private bool SettleBoard()
    {
        for (var cycle = 0; cycle < MaxDropCycleCount; cycle++)
        {
            if (!(DropElements() | SpawnElements()))
                return true;
            ResetJustDropped();
        }
        return false;
    }

    /// <summary>Moves everything that can move by one step, and lands what has stopped.</summary>
    private bool DropElements()
    {
        DropOutSouvenirs();
        QueueFallTargets();

        var moved = false;
        while (_fallTargets.Count > 0)
            moved |= FallElements() | SlideElements();

        foreach (var element in EnumerateElements())
        {
            if (!element.justDropped)
                ResetFallingForElement(element, anim: true);
        }
        return moved;
    }

    private void QueueFallTargets()
    {
        foreach (var position in EnumerateCoordinates())
        {
            if (GetCellAt(position) is { } cell && (elements[cell.row, cell.col] is not { } held || IsEmptyCloud(held)))
                _fallTargets.Enqueue(cell);
        }
    }

    private void ResetJustDropped()
    {
        foreach (var element in elements.Filled())
            element.justDropped = false;
    }
}
