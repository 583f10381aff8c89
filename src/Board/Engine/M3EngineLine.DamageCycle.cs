/*
 * Applies the queued hits to the board. PrepareDamageCycle records which element stands where,
 * then DamageElements works through damagePool from damagePoolHead until nothing is left,
 * including hits queued on the way. Kites first settle on a target cell; they and plain hits then
 * pass through ApplyHit, which handles travelling hits and uses tokens so that one action strikes
 * an element's cell once. Honey pot kites bypass it and act on the cell directly. ResetDamage
 * drops the queue and the tokens.
 */
namespace Zentor.Board.Engine;

// The damage cycle: each queued hit finds what it lands on, and may queue further hits.
public sealed partial class M3EngineLine
{
    private const float HoneyKiteLandingSeconds = 0.04f;

    private void PrepareDamageCycle()
    {
        visualizer.ResetSortOrder();
        // Both dimensions must match, not just the length, because Array.Copy follows the flat
        // order. Flat index 9 is cell (1, 1) on a board 8 columns wide, but (1, 3) on one 6 wide.
        if (elementsBeforeDamage.GetLength(0) != MaxRowCount || elementsBeforeDamage.GetLength(1) != MaxColCount)
            elementsBeforeDamage = new M3Element?[MaxRowCount, MaxColCount];
        // Only references are copied: the record keeps who stood where, while changes to an
        // element's own fields, such as its lives, show through it.
        Array.Copy(elements, elementsBeforeDamage, elements.Length);
    }

    private void DamageElements()
    {
        _heartHalvesHit.Clear();
        // A cascade queues hundreds of hits: taking each off the front would move all the others.
        while (damagePoolHead < damagePool.Count)
        {
            // The head moves on before the hit is applied, so that hits queued by it are inserted
            // behind it and still handled by this loop.
            var hit = damagePool[damagePoolHead++];
            if (hit.type == M3DamageType.HoneyPotKite)
                LandHoneyPotKite(hit);
            else if (hit.type == M3DamageType.Kite)
                LandKite(hit);
            else
                ApplyHit(hit, GetElementToDamage(hit.row, hit.col, !hit.extraDamage.GetElementAfterDamage));
        }
        // List and head are reset together. A head left at 5 over an empty list would make the
        // next insertion ask for index 5 and throw.
        damagePool.Clear();
        damagePoolHead = 0;
    }

    /// <summary>
    /// Goes further than the end of DamageElements, which leaves the cells' tokens and the honey
    /// record standing.
    /// </summary>
    private void ResetDamage()
    {
        damagePool.Clear();
        damagePoolHead = 0;
        honeyCreatedThisTurn.Clear();
        damageTracker.Reset();
    }

    private void DeselectMatch()
    {
        foreach (var element in selectedElements)
        {
            // Only survivors need their selected look removed, each at its own flow time. The
            // selection list itself is not emptied.
            if (element.lives > 0)
                mainFlow.InsertCallback(element.flowDelay, () => SetVisualSelectedForElement(false, element, false));
        }
    }

    /// <summary>The flow time at which the damage of a hit is seen.</summary>
    private float DamageDelayOf(M3Damage hit) => hit.delay + visualizer.DamageTime;

    private void LandHoneyPotKite(M3Damage hit)
    {
        // An invalid target means that the kite chooses one now, on landing. If there is no cell,
        // the hit is dropped without effect.
        if ((hit.Target == Position.Invalid ? GetTargetForHoneyPotKite() : GetCellAt(hit.Target)) is not { } cell)
            return;

        var from = visualizer.GenerateM3Position(hit.fromRow, hit.fromCol);
        visualizer.ShowHoneyPotKiteEffect(hit.delay, cell.row, cell.col, from);
        // Only tells ProcessCellDamage what struck and where; it is not placed on the board here.
        var honeyKite = new M3Element { kind = M3ElementKind.HoneyKite, Position = cell.Position };
        ProcessCellDamage(cell, true, honeyKite, hit.type, hit.delay + HoneyKiteLandingSeconds, DamageDelayOf(hit));
    }

    private void LandKite(M3Damage hit)
    {
        if (
            (hit.Target == Position.Invalid ? GetTargetForKite(hit.createHoney) : GetCellAt(hit.Target)) is not { } cell
        )
            return;

        // The chosen cell is written into the hit before ApplyHit, which works from the hit's own
        // position. A kite without a target has returned by now and counts for no quest.
        hit.Target = hit.ScoreCell = cell.Position;
        IncreaseQuestCountByKind(QuestKind.Kite, M3Color.None, 1);
        var impulse = ShowKiteFlight(hit, cell);
        _lastExplosionTiming = MathF.Max(_lastExplosionTiming, hit.delay);
        // The target was chosen just now, so the element is looked up on the current board rather
        // than as it stood before the damage.
        ApplyHit(hit, GetElementToDamage(cell.row, cell.col, beforeDamage: false), impulse);
    }

    /// <summary>Answers the direction in which the kite strikes.</summary>
    private Vector3 ShowKiteFlight(M3Damage hit, M3Cell target)
    {
        var from = GetElementAt(hit.Source) is { } launcher
            ? BreakPointOf(launcher, launcher.kind)
            : visualizer.GenerateM3Position(hit.fromRow, hit.fromCol);
        visualizer.ShowKiteEffect(hit.delay, target.row, target.col, from, 0f, hit.extraDamage.Kind, out var impulse);
        AnimateShake(hit.delay, ShakeReason.Kite);

        var landing = LocalPositionOf(target);
        // The hit's delay is the landing time, so the flight is subtracted to get its start:
        // landing at 2.0 after a flight of 0.5 gives 1.5.
        visualizer.AnimateKiteDamage(hit.delay, target, landing, hit.delay - visualizer.GetKiteFlyDuration(false));
        visualizer.CellGlowEffect(M3ElementKind.HoneyKite, landing, hit.delay);
        return impulse;
    }

    private void ApplyHit(M3Damage hit, M3Element? element, Vector3? impulse = null)
    {
        // Decided once, before any step below can change the board. A combo hit leaves early and
        // so neither travels nor marks the cell.
        var isAllowed = CanDamageCellWithElementAt(element, hit.row, hit.col, hit.type);
        if (hit.type == M3DamageType.BonusCombo)
        {
            if (isAllowed && element is not null)
                DamageByCombo(element, hit);
            return;
        }

        if (isAllowed)
            ActivateKiteCarriedBonusDamage(hit);
        ProcessBoosterDamage(element, hit);
        if (element is null && isAllowed)
            ProcessCellDamage(hit, null);

        // A travelling hit stops or moves on even where the cell may not be damaged or already
        // bears its token.
        if (hit is { moving: true, stopable: true } && element is not null && IsElementStoppingMovableDamage(element))
            StopMovingDamage(hit, hit.delay);
        else if (hit.moving)
            MoveDamage(hit);

        // TryMarkCell must stay last, since it marks the cell as it tests it. Earlier in the
        // condition, it would use up the token on cells where nothing is struck.
        if (element is { kind: not M3ElementKind.Mold } && isAllowed && TryMarkCell(hit))
            HitElement(element, hit, impulse ?? CalcImpulse(hit.direction, hit.impulse));
    }

    /// <summary>False when the action behind the hit has been on this cell before.</summary>
    private bool TryMarkCell(M3Damage hit)
    {
        // Of two hits sharing a token, the first marks the cell and the second is refused; a hit
        // with a different token is judged separately.
        var cell = cells[hit.row, hit.col]!;
        if (damageTracker.HasToken(cell, hit.extraDamage.Token))
            return false;
        damageTracker.SetToken(cell, hit.extraDamage.Token);
        return true;
    }

    private void DamageByCombo(M3Element element, M3Damage hit)
    {
        var cell = CellOf(element);
        SetCellMinDelay(cell, hit.delay + (hit.extraDamage.AdditionalDuration + Timings.MatchCellDelay), isAoE: false);
        // An earlier hit may have taken the last life of an element that the lookup still finds.
        // The hit then goes to the cell alone, unless a blocker covers it.
        if (element.lives <= 0)
        {
            if (cell.blocker is null)
                ProcessCellDamage(hit, element);
            return;
        }

        // Each hit costs one life and also damages the cell. With two lives, the first hit ends at
        // the check below and the second removes the element.
        element.DecreaseLiveAt(hit.delay);
        ProcessCellDamage(hit, element);
        if (element.lives > 0)
            return;
        TakeOffBoard(element);
        OnElementDestroy(element, hit.type, DamageDelayOf(hit));
    }
}
