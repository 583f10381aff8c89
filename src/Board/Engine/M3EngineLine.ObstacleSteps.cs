/*
 * Runs the obstacles' reply to a counted move as a chain: conveyors, colour changers, migrators,
 * then the other obstacles. Each step writes its successor into turnProcessStep before it sets the
 * TurnProcess state again; the last writes None and goes over to TurnAnimation. The model changes
 * at once while the animations wait on mainFlow, so a step must stretch the timeline over its own
 * animation, or the next would start during it.
 */
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Engine;

// After a counted move the obstacles take their turn, in four steps that share one timeline.
public sealed partial class M3EngineLine
{
    /// <summary>Where the earlier steps end, but never the very start of an empty timeline.</summary>
    private float StepStartTime => MathF.Max(mainFlow.Duration(), float.Epsilon);

    private void ProcessConveyorTurn()
    {
        turnProcessStep = TurnProcessStep.ColorChange;
        if (HandleConveyorTurn())
        {
            // Holds the timeline for the belts' movement, and is skipped along with the refill
            // when no belt moved.
            HoldTimelineUntil(Timings.ConveyorDuration);
            FillField();
        }
        SetGameState(M3GameState.TurnProcess);
    }

    private void ProcessColorChange()
    {
        turnProcessStep = TurnProcessStep.Migrator;
        // Read once, so that the recolouring and the hold after it count from the same moment.
        var start = StepStartTime;
        if (HandleColorChanger(start))
            HoldTimelineUntil(start + visualizer.ColorChangeDuration);
        SetGameState(M3GameState.TurnProcess);
    }

    private void ProcessMigratorTurn()
    {
        turnProcessStep = TurnProcessStep.OtherElementsTurn;
        var start = StepStartTime;
        // The argument is evaluated now, so the migrators have already swapped in the model; only
        // the animation waits for the delay.
        if (migrators.Count > 0)
            mainFlow.Insert(start + Timings.MigratorDelay, HandleMigratorTurn());
        visualizer.ResetTurnHighlighting();
        SetGameState(M3GameState.TurnProcess);
    }

    private void ProcessElementsTurn()
    {
        turnProcessStep = TurnProcessStep.None;
        ElementsTurn(StepStartTime);
        matchStrategy.OnElementsChanged(elements);
        SetGameState(M3GameState.TurnAnimation);
    }

    /// <summary>
    /// An empty callback is enough to lengthen mainFlow, whose Duration() gives the next
    /// StepStartTime.
    /// </summary>
    private void HoldTimelineUntil(float time) => mainFlow.InsertCallback(time, static () => { });

    /// <summary>
    /// The obstacles share one delay and so start together on screen, but in the model each acts on
    /// the board as the ones before it left it.
    /// </summary>
    private void ElementsTurn(float delay)
    {
        TickIceBombs(delay);
        HandleVineGrow(delay);
        HandleMistTurn(delay);
        wormController.HandleWormTurn(delay);
        HandleBushGrow(delay);
        HandleCloudsGrow(delay);
        if (matchStrategy.ShouldRotateSprings())
            RotateSprings(delay);
    }

    /// <summary>
    /// Elements spawned since the last counted move keep their colour, as HandlePlayerTurn empties
    /// that set. False means nothing changed, and the caller then adds no waiting time.
    /// </summary>
    private bool HandleColorChanger(float turnDelay)
    {
        var changed = false;
        foreach (var element in EnumerateElements())
        {
            if (
                element.blocker is null
                && element.Modifiers.ContainsKey(M3ModifierKind.ColorChanger)
                && !justSpawnedElements.Contains(element)
            )
            {
                element.color = GetRandomAllowedColorExcept(element.color);
                visualizer.UpdateMarbleViewColor(element, turnDelay);
                changed = true;
            }
        }
        return changed;
    }

    /// <summary>Swaps each free migrator with a marble beside it, and answers the animation of all the swaps.</summary>
    private Sequence HandleMigratorTurn()
    {
        // Keyed by the marble, so no marble is promised twice: of two migrators beside a single
        // marble, the first takes it and the second stays put.
        OrderedDictionary<M3Element, M3Element> migratorByPartner = [];
        foreach (var migrator in migrators)
        {
            // The board lookup passes over a migrator that is still listed but no longer stands at
            // its position.
            if (migrator.blocker is not null || GetElementAt(migrator.Position) != migrator)
                continue;

            var partners = GetCellsInDirection(migrator.row, migrator.col, fourDirections)
                .Select(cell => GetElementAt(cell.Position))
                .OfType<M3Element>()
                .Where(element => IsFreeMarble(element) && !migratorByPartner.ContainsKey(element))
                .ToList();
            if (partners.Count > 0)
                migratorByPartner.Add(partners.DrawOne(), migrator);
        }

        // Swaps begin once all the partners are drawn, so each choice is made on the board as it
        // stood before the step.
        var swaps = new Sequence();
        foreach (var (marble, migrator) in migratorByPartner)
        {
            SwapElementsPositions(migrator, marble);
            swaps.Join(visualizer.SwapElements(migrator, marble, null));
        }
        return swaps;
    }
}
