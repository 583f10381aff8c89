/*
 * Applies hits to the blocker layer of cells and keeps its lives, goals, score and redraws in
 * step. ProcessCellDamage is the way in: levelTileKind sends the hit either to the honey rules,
 * which may cover a new cell, or to UpdateTilesAfterDamage, which takes a life. Both report to
 * OnCellBlockerDestroy for goals and quests. Lives and new honey change at once, while views, and
 * the removal of a worn-out blocker, wait for their time on mainFlow.
 */
namespace Zentor.Board.Engine;

// The layer under the elements: snow wears away, honey spreads, and topazes come out from under both.
public sealed partial class M3EngineLine
{
    /// <summary>Keeps the redraws of one hit in order.</summary>
    private const float RedrawSpacingSeconds = 0.00001f;

    /// <summary>The snow or honey on a cell, if it has lives at that flow time; a timing of -1 does not ask.</summary>
    public M3CellBlocker? GetCellBlockerAt(int row, int col, float timing) =>
        GetCellAt(row, col, getNoCell: true)?.blocker is { } blocker
        && (timing == WheneverTiming || blocker.GetLivesAtTiming(timing, inc: !IsCellBlockerDestroyable(blocker)) > 0)
            ? blocker
            : null;

    /// <summary>
    /// GetCellBlockerAt passes the opposite of this as inc, so honey is the one kind whose lives
    /// are looked up with inc set.
    /// </summary>
    public static bool IsCellBlockerDestroyable(M3CellBlocker blocker) =>
        blocker.cellBlockerKind != M3CellBlockerKind.Honey;

    /// <summary>The top-left cell of the topaz under a cell, which holds its view.</summary>
    public M3Cell? GetTopazCell(M3Cell cell) => cell.topaz is { } topaz ? GetCellAt(topaz.Position) : null;

    private bool StandsOnHoney(M3Element element) =>
        levelTileKind == M3CellBlockerKind.Honey && CellOf(element).blocker is not null;

    private void ProcessCellDamage(M3Damage hit, M3Element? element) =>
        ProcessCellDamage(cells[hit.row, hit.col]!, hit.createHoney, element, hit.type, hit.delay, DamageDelayOf(hit));

    private void ProcessCellDamage(
        M3Cell cell,
        bool createHoney,
        M3Element? elem,
        M3DamageType damageType,
        float delay,
        float damageDelay
    )
    {
        // A bare cell matters only to a hit that brings honey, and a cell with a conveyor keeps
        // its layer unchanged.
        if ((cell.blocker is null && !createHoney) || conveyors[cell.row, cell.col] is not null)
            return;

        // Without an element, or without honey to bring, the hit cell itself is the one to cover.
        // Otherwise honey goes under the element, but only for damage types that spread it; for
        // the rest null is passed and the hit is merely animated.
        if (levelTileKind != M3CellBlockerKind.Honey)
            UpdateTilesAfterDamage(cell, delay, damageDelay);
        else if (elem is null || !createHoney)
            UpdateHoneysAfterDamage(cell, cell, delay);
        else
            UpdateHoneysAfterDamage(cell, SpreadsHoney(damageType) ? CellOf(elem) : null, delay);
        wormController.NeedUpdateBlockersAreas = true;
    }

    private static bool SpreadsHoney(M3DamageType type) =>
        type
            is M3DamageType.Activation
                or M3DamageType.BonusCombo
                or M3DamageType.Kite
                or M3DamageType.HoneyPotKite
                or M3DamageType.EvoBomb
                or M3DamageType.Ray
                or M3DamageType.Lightning
                or M3DamageType.ShovelHit
                or M3DamageType.ShovelThrow
                or M3DamageType.CrossBooster;

    private void UpdateHoneysAfterDamage(M3Cell hitCell, M3Cell? honeyCell, float delay)
    {
        visualizer.AnimateHoneyDamage(hitCell, delay);
        // Honey already in honeyCreatedThisTurn cannot serve as a source again, which stops one
        // patch from spreading repeatedly.
        if (honeyCell is null || (hitCell.blocker is { } honey && honeyCreatedThisTurn.Contains(honey)))
            return;

        // Each neighbour is redrawn a little after the one before: the third comes at delay +
        // 0.00003.
        var redrawAt = delay;
        foreach (var cell in CellsAround(hitCell))
            RedrawCellLayerAt(redrawAt += RedrawSpacingSeconds, cell);
        if (honeyCell.blocker is null)
            CreateHoney(honeyCell, hitCell, delay);
    }

    private void CreateHoney(M3Cell cell, M3Cell hitCell, float delay)
    {
        // Honey appears later the farther it is from the hit. The redraws queued here come before
        // the assignment below, yet they run on the flow and so draw the cell with its honey.
        var honeyDelay = AbstractDistance(hitCell.Position, cell.Position) * HoneyCreateDelay + delay;
        foreach (var neighbour in CellsAround(cell))
            RedrawCellLayerAt(honeyDelay, neighbour);

        cell.blocker = new M3CellBlocker(M3CellBlockerKind.Honey, 1);
        cell.blocker.ResetLiveTimings(honeyDelay);

        // Honey counts for its goal when it is made, as snow does when it is destroyed.
        OnCellBlockerDestroy(cell.blocker, delay);
        // When the hit cell is the one just covered, this records the new honey; otherwise it
        // records the honey the hit cell already had, as a source now used up.
        if (hitCell.blocker is { } honey)
            honeyCreatedThisTurn.Add(honey);
        ScoreEarnedThisLoop(GetScoreForCellBlocker(M3CellBlockerKind.Honey), honeyDelay);
    }

    private void RedrawCellLayerAt(float delay, M3Cell cell)
    {
        // The topaz cell is looked up now, but the blocker is drawn as it stands when the flow
        // reaches the delay.
        var topazCell = GetTopazCell(cell);
        mainFlow.InsertCallback(delay, () => visualizer.UpdateCellBlockerView(cell, topazCell, levelTileKind, delay));
    }

    private void UpdateTilesAfterDamage(M3Cell cell, float delay, float damageDelay)
    {
        // The lives are captured before the decrease below. A blocker at 0 lives stays on the cell
        // until its callback runs, and this guard makes further hits in that time do nothing.
        if (cell.blocker is not { lives: > 0 and var lives } blocker)
            return;

        var position =
            LocalPositionOf(cell) + Vector3.UnitY * M3DataHelper.OffsetForTileDestroy(blocker.cellBlockerKind);
        // The callback relies on the captured count: a hit on 2 lives animates and leaves the
        // blocker, and the next, having captured 1, removes it.
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                visualizer.AnimateDamageForCellBlocker(cell, blocker, lives, position, 1f);
                if (lives == 1)
                    cell.blocker = null;
            }
        );

        blocker.DecreaseLiveAt(delay);
        ScoreEarnedThisLoop(GetScoreForCellBlocker(blocker.cellBlockerKind), damageDelay);
        if (blocker.lives == 0)
            OnCellBlockerDestroy(blocker, damageDelay);
        // The extra moment puts these redraws after the callback that may clear the blocker at
        // delay, so the neighbours are drawn without it.
        foreach (var neighbour in CellsAround(cell))
            visualizer.UpdateCellBlockerViewDelayed(
                neighbour,
                GetTopazCell(neighbour),
                levelTileKind,
                delay + MomentSeconds
            );
    }

    private void OnCellBlockerDestroy(M3CellBlocker blocker, float delay)
    {
        var kind = blocker.cellBlockerKind.ToTaskKind();
        // The counter is marked complete only while other goals remain; when this was the last
        // one, the mark is left out.
        if (AdvanceHiddenTask(kind, delay, delay) is { IsFinished: true } && !CheckAllTaskFinished())
            ui.SetTaskCounterCompleted(kind);
        CountForQuest(blocker.cellBlockerKind.ToQuestKind());
    }

    /// <summary>
    /// Positions without a cell come back as null, and OfType drops them, so callers at the edge
    /// need no check of their own.
    /// </summary>
    private IEnumerable<M3Cell> CellsAround(M3Cell center) =>
        BlockAround(center).Select(position => GetCellAt(position, getNoCell: true)).OfType<M3Cell>();
}
