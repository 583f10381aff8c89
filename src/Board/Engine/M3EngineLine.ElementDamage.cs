/*
 * Applies one hit to the board model at once and schedules what the player sees on mainFlow at the
 * hit's delay. HitElement picks the route: a blocker takes the hit first, then heart halves,
 * elements without lives and living elements go separate ways. A living element may generate,
 * resist, count a task, take a colour or lose a life, and a lost life runs through TakeLife,
 * ReactToLostLife and, at zero, DestroyElement. Since callbacks run later, values they show are
 * copied before the model moves on.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine;

// What one hit does to an element: to its blocker first, then to its lives.
public sealed partial class M3EngineLine
{
    /// <summary>Puts something on the timeline just after what it must follow.</summary>
    private const float MomentSeconds = 0.001f;
    /// <summary>
    /// Counted from flowDelay, so a damage delay of 0.5 lets the element flow at 0.501 and be
    /// selected at 0.601.
    /// </summary>
    private const float SelectionAfterDamageSeconds = 0.1f;
    private const int FireworksKites = 2;
    private const int HoneyPotKites = 2;

    private void HitElement(M3Element element, M3Damage hit, Vector3 impulse)
    {
        if (element.blocker is { } blocker)
        {
            // HitBlocker clears element.blocker on its last life, and the test below reads that
            // new state. A cherry behind a blocker with 2 lives is still sheltered; with 1 life
            // left, the same hit goes on to the cherry.
            HitBlocker(element, blocker, hit);

            // A cherry goes with its blocker; everything else is sheltered by it.
            if (element is not { kind: Cherry, blocker: null })
                return;
        }

        // Tested before lives, so a heart half without lives still goes to HitHeartHalf and not to
        // HitRemains.
        if (element.kind is Heart or HeartPair)
            HitHeartHalf(element, hit.delay);
        else if (element.lives <= 0)
            HitRemains(element, hit);
        else
            HitLivingElement(element, hit, impulse);
    }

    private void HitBlocker(M3Element element, M3ElementBlocker blocker, M3Damage hit)
    {
        // Copied before DecreaseLiveAt below, so the callback shows the count and place from
        // before this hit.
        var (lives, position) = (blocker.lives, visualizer.GetBlockerVisualPosition(element));
        mainFlow.InsertCallback(
            hit.delay,
            () => visualizer.AnimateDamageForElementBlocker(element, blocker, lives, hit.row, hit.col, position)
        );
        blocker.DecreaseLiveAt(hit.delay);
        ScoreEarnedThisLoop(GetScoreForElementBlocker(blocker.elemBlockerKind), DamageDelayOf(hit));
        SetReadyAt(element, hit.delay);
        // Must run while the element still holds its blocker, because the vine is recognised by
        // it.
        if (element.IsBlockedByVine())
            visualizer.UpdateTilableElementsBlockers(GetNearElementsWithSameBlocker(element, false), WheneverTiming);
        if (blocker.lives > 0)
            return;

        OnElementBlockerDestroy(element, blocker, DamageDelayOf(hit));
        element.blocker = null;
        switch (element)
        {
            // Once its blocker is gone, a souvenir passes a shovel hit on to the cell in the same
            // step.
            case { kind: Souvenir } when hit.type == M3DamageType.ShovelHit:
                ProcessCellDamage(hit, element);
                break;
            case { kind: Heart or HeartPair }:
                _heartHalvesHit.Add(element);
                break;
            case M3SpringElement spring:
                SpareFromRotation(spring);
                visualizer.SetSpringViewDirection(hit.delay, spring);
                break;
        }
    }

    /// <summary>An element destroyed earlier in the cycle still hands a hit on to its surroundings.</summary>
    private void HitRemains(M3Element element, M3Damage hit)
    {
        if (hit.type == M3DamageType.Activation && IsElementDamagingNearby(element))
            DamageNearbyElementsAndWallsBy(element, hit.delay, hit.extraDamage.Token);
        // Uses the hit's cell, not the element's own, and that cell must exist. A cell blocker
        // there stops the hit from going through.
        if (IsElementDamagingCellBlocker(element) && cells[hit.row, hit.col]!.blocker is null)
            ProcessCellDamage(hit, element);
    }

    private void HitLivingElement(M3Element element, M3Damage hit, Vector3 impulse)
    {
        // Comes before the damage check, so a generator produces even on a hit that costs it no
        // life.
        if (element.kind.IsGenerator())
            GenerateElement(element, hit.delay);
        element.flowDelay = DamageDelayOf(hit) + MomentSeconds;
        element.selectionAvailableDelay = element.flowDelay + SelectionAfterDamageSeconds;

        // Hits that cannot hurt the element still move its delays above; only the four kinds below
        // also show a reaction.
        if (!CanElementTakeDamage(element, hit.type))
        {
            if (element.kind is Granite or ImmortalBush or StaticGranite or SnowGenerator)
                AnimatePseudoDamage(element, hit.delay, impulse);
        }
        else if (element.kind == BlockerWithTask)
        {
            ProcessElementTask(element, hit.type, hit.delay, isMerge: false);
            AnimatePseudoDamage(element, hit.delay, impulse);
        }
        else if (!ProcessTransformerDamage(element, hit.color, hit.delay))
        {
            // The order matters: the reactions test the lives left after TakeLife, and they run
            // before DestroyElement takes over.
            TakeLife(element, hit, impulse);
            ReactToLostLife(element, hit);
            if (element.lives <= 0)
                DestroyElement(element, hit, impulse);
        }
    }

    /// <summary>A transformer without a colour spends its first hit on taking one.</summary>
    private bool ProcessTransformerDamage(M3Element element, M3Color damageColor, float delay)
    {
        // False lets the caller take a life as usual; true means that the hit was used up on the
        // colour. A transformer that already has a colour therefore loses lives normally.
        if (element is not { kind: TransformerColorizedBlocker, color: M3Color.None })
            return false;

        element.color = damageColor == M3Color.None ? GetRandomAllowedWeightedColor() : damageColor;
        visualizer.UpdateElementColor(element, element.color, delay);
        return true;
    }

    private void ProcessColorizedMatchAroundDamage(ColorizedMatchAroundElement elem, M3Color color, float delay)
    {
        // A hit of a colour that is not held, or of none, takes out another, and the view must take out the same.
        var removed = elem.RemoveContent(color);
        // Read after the content is removed and before TakeLife lowers the lives, then kept for
        // the callback, as later hits may change the element first.
        var lives = elem.lives;
        mainFlow.InsertCallback(delay, () => visualizer.UpdateColorizedMatchAroundView(elem, removed, lives));
    }

    private void TakeLife(M3Element element, M3Damage hit, Vector3 impulse)
    {
        if (element is ColorizedMatchAroundElement holder)
            ProcessColorizedMatchAroundDamage(holder, hit.color, hit.delay);
        if (elements[hit.row, hit.col] is not null)
            AnimateDamageForElement(element, hit.row, hit.col, hit.delay, element.lives, impulse, false, true);
        // Scored before the life is taken, because ScoreLostLife chooses the score by the lives
        // held before the hit.
        ScoreLostLife(element, hit);

        element.DecreaseLiveAt(hit.delay);
        if (element.lives > 0)
            OnElementDamaged(element, hit.type, hit.delay);
    }

    private void ScoreLostLife(M3Element element, M3Damage hit)
    {
        // Gold ground earns its own score only for its last life: with 3 lives, the hits at 3 and
        // 2 score as Ground and the one at 1 as GoldGround.
        var score = GetScoreForElementKind(element is { kind: GoldGround, lives: > 1 } ? Ground : element.kind);
        var delay = DamageDelayOf(hit);
        ScoreEarnedThisLoop(score, delay);
        if (!NeedToDisplayScoreForElement(element))
            return;

        var scorePosition = GenerateScorePosition(hit.ScoreCell);
        var partPosition = visualizer.GenerateM3Position(hit.row, hit.col);
        mainFlow.InsertCallback(delay, () => ui.ShowScore(scorePosition, partPosition, score, delay));
    }

    private void ReactToLostLife(M3Element element, M3Damage hit)
    {
        // A heart that has cleared its way steps into it.
        if (hit.type == M3DamageType.HeartsHit && element.lives <= 0 && GetElementAt(hit.Source) is { } half)
            HeartOf(half)?.AddDamage(hit.delay, half.kind == Heart);

        if (element.kind is Ground or Bush or ImmortalBush or GoldGround or Clouds)
        {
            // A moment after the hit, so the redraw follows the damage pictures set at hit.delay.
            var redrawAt = hit.delay + MomentSeconds;
            visualizer.UpdateTileableElements(
                GetNearElementsOfSameKind(element, redrawAt, beforeDamage: true),
                redrawAt
            );
        }

        switch (element)
        {
            // Fireworks send kites only when their last life goes and they are not empty: 2, or 4
            // with doubleKites. A honey pot, below, sends its 2 on each lost life.
            case M3FireworksElement { lives: <= 0, isEmpty: false }:
                var withHoney = hit.type == M3DamageType.ShovelHit || StandsOnHoney(element);
                ActivateKiteBonusesFrom(element, FireworksKites * (doubleKites ? 2 : 1), hit.delay, withHoney, default);
                break;
            case { kind: GoldGround }:
                mainFlow.InsertCallback(hit.delay, HideTaskTooltip);
                break;
            case { kind: HoneyPot }:
                ActivateHoneyPotKiteBonusesFrom(element, HoneyPotKites, hit.delay);
                break;
        }
    }
}
