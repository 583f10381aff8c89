/*
 * Turns waiting bonuses into elements on the board. SpawnFirefly queues a firefly, and
 * SpawnCollectedEvoBombs later takes them from the front, finding a cell, timing the flight and
 * landing the bonus for each. SimpleSpawnFinalBlowBonuses does the same for FinalBlowTargetsData
 * without any flight. Both end in PlaceBonus, which changes the board at once while the pictures
 * wait for their time on mainFlow. Whatever finds no target stays queued for a later call.
 */
using Quorvel.Platform;

namespace Zentor.Board.Engine;

// Earned bonuses wait as fireflies, then land on the board; so do those of the final blow.
public sealed partial class M3EngineLine
{
    private const string BonusCreatedSound = "bonus_created";
    private const int WinBonusScore = 500;
    private const int MinRandomPower = 5;
    private const int MaxRandomPower = 15;
    private const float SpawnerFlightSeconds = 0.7f;
    /// <summary>
    /// Shorter than the flight, so flights overlap: starts at 2.0 and 2.1 arrive at 2.7 and 2.8.
    /// </summary>
    private const float SpawnerSpacingSeconds = 0.1f;

    /// <summary>
    /// Builds a new list on each read, so drawing marbles out of it leaves the board alone. Callers
    /// read it once before their loop to keep a marble from being drawn twice.
    /// </summary>
    private List<M3Element> GatherFirefliesTargets => [.. elements.Filled().Where(IsFreeMarble)];

    public void SpawnFirefly(Vector3 pos, Firefly data, bool shouldShow)
    {
        data.delay += fireflyAppearDelay;
        // A shown firefly takes the delay that its view answers with; a hidden one keeps the sum
        // above.
        if (shouldShow)
            data.delay = visualizer.CreateFirefly(data, pos);
        if (data.power == NoPower)
            data.power = M3EngineRandom.Instance.Range(MinRandomPower, MaxRandomPower + 1);
        data.show = shouldShow;
        fireflies.Add(data);
    }

    private void ResetFirefliesSystem()
    {
        // The queue and the views are cleared together, so that neither outlives the other.
        fireflies.Clear();
        visualizer.ResetFireflies();
    }

    /// <summary>
    /// Lands the waiting fireflies for which there is a target, and answers the flow time after the last.
    /// </summary>
    private float SpawnCollectedEvoBombs(float fireflyDelay, bool useRandomTargets)
    {
        if (fireflies.Count == 0)
            return fireflyDelay;

        // Marbles are gathered only when they can be used: FindLanding prefers the last selected
        // element to a random one.
        var marbles = useRandomTargets && lastSelectedElement is null ? GatherFirefliesTargets : [];
        var arrival = 0f;
        // Looks at the front firefly without removing it. If it has no target the loop ends, and
        // those behind it wait too, even with targets of their own.
        while (fireflies is [var firefly, ..] && FindLanding(firefly, marbles) is var (target, replaced))
        {
            fireflies.RemoveAt(0);
            // The flight starts no sooner than the replaced element is ready. Fly then moves
            // fireflyDelay on to the next start.
            Fly(firefly, target, MathF.Max(fireflyDelay, replaced?.flowDelay ?? 0f), ref fireflyDelay, ref arrival);
            // A hidden firefly leaves arrival as it was, 0 for the first, so this sets the
            // earliest landing time.
            arrival = MathF.Max(arrival, Timings.ElementsMergeDuration);
            LandBonus(firefly, target, arrival);
        }

        fireflies.ForEach(firefly => firefly.delay = 0f);
        return arrival + bonusCloudShowDuration + MomentSeconds;
    }

    private (Position Target, M3Element? Replaced)? FindLanding(Firefly firefly, List<M3Element> marbles)
    {
        var ownTarget = new Position(firefly.row, firefly.column);
        // A firefly's own target wins and may be an empty cell, in which case nothing is replaced.
        if (ownTarget != Position.Invalid)
            return (ownTarget, GetElementAt(ownTarget));

        var replaced = lastSelectedElement ?? (marbles.Count > 0 ? marbles.DrawOut() : null);
        return replaced is null ? null : (replaced.Position, replaced);
    }

    private void Fly(Firefly firefly, Position target, float earliest, ref float nextStart, ref float arrival)
    {
        // Three cases: a spawner with fixed timing, a visible firefly timed by the visualizer, or
        // a hidden one that changes neither time.
        if (winActionsCalled && BoardConfig.UseFlyingObjectForFinalBlow)
        {
            ShowFlyingBonusSpawner(
                visualizer.GenerateM3Position(target.Row, target.Column),
                earliest,
                SpawnerFlightSeconds
            );
            if (FinalBlowSpendsTurns)
                mainFlow.InsertCallback(earliest, () => ChangeVisualTurnLimitBy(-1));
            (nextStart, arrival) = (earliest + SpawnerSpacingSeconds, earliest + SpawnerFlightSeconds);
        }
        else if (firefly.show)
        {
            nextStart = visualizer.MoveFirefly(firefly, target.Row, target.Column, earliest, out arrival);
        }
    }

    private void LandBonus(Firefly firefly, Position target, float arrival)
    {
        // Read from the board again, since a bonus landed earlier in this loop may already stand
        // here.
        var occupant = GetElementAt(target);
        if (occupant is not null)
        {
            vines.Remove(occupant);
            // PlaceBonus overwrites the cell now, but the old view stays until the arrival.
            mainFlow.InsertCallback(arrival, () => RemoveReplacedView(occupant));
        }

        var bonus = CreateBonusFor(firefly, target, occupant);
        // Outside the win show the bonus appears after a fixed delay, whatever the flight took.
        var spawnTime = _mustShowWin ? arrival : Timings.BonusSpawnDelay;
        SetReadyAt(bonus, spawnTime + firefly.additionalFlowDelay);
        turnsWithoutBonus = 0;
        mainFlow.InsertCallback(spawnTime, () => AnnounceBonus(target, spawnTime));
        if (_mustShowWin)
            ScoreEarnedThisLoop(WinBonusScore, arrival);
        PlaceBonus(bonus, spawnTime);
    }

    private M3Element CreateBonusFor(Firefly firefly, Position target, M3Element? occupant)
    {
        // An evo bomb gets its kind from its power and keeps the firefly's colour. Any other bonus
        // brings its own kind and takes the colour of the element it replaces, or None on an empty
        // cell.
        var (kind, color) =
            firefly.kind == FireflyKind.EvoBomb
                ? (matchStrategy.GenerateBonus(firefly.power), firefly.color)
                : (firefly.bonus, occupant?.color ?? M3Color.None);
        var bonus = CreateBonus(kind, target, firefly.isHor);
        bonus.color = color;
        EnsureColor(bonus);
        return bonus;
    }

    private void PlaceBonus(M3Element bonus, float spawnTime)
    {
        SpareFromRotation(bonus);
        // Set during the calculation, before the spawn is shown, so later steps already find the
        // bonus here.
        elements[bonus.row, bonus.col] = bonus;
        visualizer.CreateElementView(bonus);
        visualizer.ShowBonusSpawnEffect(bonus, spawnTime);
        visualizer.AnimateBonusSpawn(bonus, spawnTime);
    }

    private void RemoveReplacedView(M3Element element)
    {
        // A missing view is only logged, and the landing goes on.
        if (!visualizer.TryRemoveM3ElementViewForElem(element))
            EngineLog.Info(
                $"Failed to remove elem at [{element.row},{element.col}] kind = {element.kind}, color = {element.color}"
            );
    }

    private void AnnounceBonus(Position position, float spawnTime)
    {
        PlaySoundNow(BonusCreatedSound);
        visualizer.ResetEvobombPreappear();
        if (_mustShowWin)
            ShowWinBonusScore(position, spawnTime);
    }

    private void ShowWinBonusScore(Position position, float delay) =>
        ui.ShowScore(
            GenerateScorePosition(position),
            visualizer.GenerateM3Position(position.Row, position.Column),
            WinBonusScore,
            delay
        );

    /// <summary>The final blow without fireflies. Bonuses that find no marble wait for the next pass.</summary>
    private void SimpleSpawnFinalBlowBonuses(float delay)
    {
        // Returning here also keeps the closing interval below from being added when there was
        // nothing to place.
        if (FinalBlowTargetsData.Count == 0)
            return;

        var marbles = GatherFirefliesTargets;
        while (marbles.Count > 0 && FinalBlowTargetsData is [var next, ..])
        {
            FinalBlowTargetsData.RemoveAt(0);
            // Added before use, so the first bonus also waits one step: from 1.0 with a step of
            // 0.2, they appear at 1.2, 1.4 and so on.
            delay += Timings.FinalBlowInBetweenDelay;
            TurnIntoBonus(marbles.DrawOut(), next.Power, delay);
        }
        // The pause is added only when all bonuses found a marble; those left over stay in the
        // list.
        if (FinalBlowTargetsData.Count == 0)
            mainFlow.AppendInterval(Timings.FinalBlowBonusActivationDelay);
    }

    private void TurnIntoBonus(M3Element marble, int power, float delay)
    {
        var bonus = CreateBonus(matchStrategy.GenerateBonus(power), marble.Position);
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                // The move is paid when the bonus appears, so the counter falls in step with the
                // picture.
                if (FinalBlowSpendsTurns)
                    ChangeTurnLimitBy(-1);
                visualizer.TryRemoveM3ElementViewForElem(marble);
                visualizer.ShowElementView(bonus);
            }
        );
        // Creates the view that the callback above shows, so it must run before the timeline gets
        // there.
        PlaceBonus(bonus, delay);
        if (!_mustShowWin)
            return;
        ScoreEarnedThisLoop(0, delay);
        ShowWinBonusScore(marble.Position, delay);
    }
}
