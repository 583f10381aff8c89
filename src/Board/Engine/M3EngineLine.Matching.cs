/*
 * Turns the selected chain into timed hits, and may send a firefly that brings a bonus. The hits
 * are left pending, and the damage cycle that DefaultMatchLoop runs after the match resolves them.
 * SpawnMatchFirefly leaves a flag and a delay for the same loop, which then spawns the collected
 * bombs before it refills the board.
 */
namespace Zentor.Board.Engine;

// A finished chain becomes hits, and a long match earns a bonus.
public sealed partial class M3EngineLine
{
    /// <summary>Enough hits to use up the lives of any bomb.</summary>
    private const int BombActivationHits = 10;
    private const int NoPower = -1;

    public void MatchSelectedElements()
    {
        var (time, gap) = (0f, MatchDamageDelay);
        foreach (var (index, element) in selectedElements.Index())
        {
            if (index > 0)
            {
                time += gap;
                // The gaps shrink geometrically: with a first gap of 0.1 and a multiplier of 0.9,
                // hits fall at 0, 0.1, 0.19 and 0.271.
                gap *= MatchDamageDelayMultiplier;
            }

            if (element.kind.KindIsBonus())
            {
                AddPlainDamage(element.Position, time, M3DamageType.Activation);
                // A bonus ends the match here: later elements get no hit, and the bubble and
                // figure steps below are skipped.
                return;
            }
            if (element.kind.KindIsEvoBomb())
            {
                // The collapse of a leading bomb moves the shared time, so the hits of the rest of
                // the chain wait for it as well.
                time = index == 0 ? CollapseFirstBomb(element, time) : time;
                AddPlainDamage(element.Position, time, M3DamageType.Activation, BombActivationHits);
            }
            else
            {
                MatchChainElement(element, time, isLast: index == selectedElements.Count - 1);
            }
        }

        // TrueForAll holds for an empty list, so the count is checked first.
        if (selectedElements.Count > 0 && selectedElements.TrueForAll(element => element.kind.KindIsEvoBomb()))
            ui.HideMatchBubble();
        else if (haveTetrisTask)
            CountTetrisFigure();
    }

    /// <summary>Sends a firefly with a bonus to the last element of a match, if the match is long enough.</summary>
    public bool TrySpawnBonusHelper(
        float matchDelay,
        M3Element elem,
        bool? isHorizontal,
        bool isColored,
        bool doDamage,
        bool mergeTarget
    )
    {
        // On false nothing has been queued, and the caller has to deal the ordinary hit itself.
        if (elem != lastSelectedElement || selectedElements.Count < matchStrategy.GetMinMatchedCountForBonusSpawn())
            return false;

        var firefly = new Firefly
        {
            kind = FireflyKind.EvoBomb,
            delay = matchDelay,
            power = selectedElements.Count,
            isHor = isHorizontal,
            color = isColored ? elem.color : M3Color.None,
            additionalFlowDelay = mergeTarget ? Timings.MergeTargetBonusAdditionalFlowDelay : 0f,
        };
        SpawnMatchFirefly(firefly, visualizer.GetVisualPosition(elem));
        // The hit waits until the firefly has appeared, and carries as many hits as the element
        // has full lives.
        if (doDamage)
            AddPlainDamage(
                elem.Position,
                fireflyAppearDelay + matchDelay,
                M3DamageType.Activation,
                GetElementFullLives(elem)
            );
        return true;
    }

    /// <summary>
    /// Sends a bonus to a cell: that of the power, or <paramref name="bonusKind"/> when the power is -1.
    /// </summary>
    public void QueueBonusSpawn(int row, int column, int power, M3ElementKind bonusKind, bool? isHor)
    {
        var firefly = new Firefly
        {
            kind = power == NoPower ? FireflyKind.Predefined : FireflyKind.EvoBomb,
            power = power,
            row = row,
            column = column,
            isHor = isHor,
            bonus = bonusKind,
        };
        SpawnMatchFirefly(firefly, GenerateScorePosition(row, column));
    }

    private void SpawnMatchFirefly(Firefly firefly, Vector3 origin)
    {
        // DefaultMatchLoop reads both fields after its first damage cycle, and ResetLoopValues
        // clears them at the start of a loop. With several fireflies the delay of the last one
        // sent stands.
        spawnEvoBombBeforeFieldFill = true;
        beforeFieldFillEvoBombSpawnDelay = fireflyAppearDelay + firefly.delay;
        var isShown = BoardConfig.FirefliesStrategy.HasFlag(FirefliesStrategyType.MatchSpawn);
        SpawnFirefly(origin + Vector3.UnitY * visualizer.fireflyYPosAdd, firefly, isShown);
    }

    /// <summary>Answers when the bomb is ready to go off.</summary>
    private float CollapseFirstBomb(M3Element bomb, float time)
    {
        if (selectedElements.Count > 1)
        {
            // Read now, because the callback runs later on the timeline, after DeselectMatch.
            var kiteCount = GetSelectedKiteCount;
            mainFlow.InsertCallback(time, () => ui.ShowSuperbonusMessage(bomb.kind, kiteCount));
            time += ui.SuperbonusMessageTime;
        }
        visualizer.AnimateBombCollapse(time, bomb);
        // Starting at 0, a message of 1 second and a collapse delay of 0.5 give 1.5; a bomb
        // selected alone skips the message and gives 0.5.
        return time + evoBombCollapseDelay;
    }

    private void MatchChainElement(M3Element element, float time, bool isLast)
    {
        // When the helper answers true it has already queued this element's hit, so a plain one
        // would come on top.
        if (!isLast || !TrySpawnBonusHelper(time, element, null, isColored: false, doDamage: true, mergeTarget: false))
            AddPlainDamage(element.Position, time, M3DamageType.Default);
        // ShowCongratulation places its message here.
        if (isLast)
            lastActionPos = visualizer.GetVisualPosition(element);
    }
}
