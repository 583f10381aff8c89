/*
 * Fills empty spawner cells with new elements and keeps the spawn limits in step with the board.
 * SpawnElements tries each spawner cell; TrySpawnAt asks the cell's spawner for an item, builds
 * the element, animates it in and only then writes it to the board and counts it.
 * PrepareSpawnLimits must have counted the existing elements first, or the spawners would choose
 * from wrong totals.
 */
using Quorvel.Platform;

namespace Zentor.Board.Engine;

// New elements: what spawner cells produce, within the tier's spawn limits.
public sealed partial class M3EngineLine
{
    private const float EarliestSpawnerActionSeconds = 0.01f;
    private const string NoViewToSpawnWarning = "No view for spawn tween";

    /// <summary>Makes the element for a spawn item, or the sample of it that a spawner cell shows.</summary>
    public M3Element CreateCustomSpawnElement(
        M3SpawnKind spawnKind,
        M3SpawnKind blockerSpawnKind,
        bool forSpawnerDisplay
    )
    {
        var isIced = blockerSpawnKind.ToBlockerKind() == M3ElementBlockerKind.Ice;
        // The ice or other blocker becomes the element itself when there is nothing beneath it. A
        // random marble in ice is also shown as bare ice on a spawner, while in play it becomes a
        // marble with an ice blocker.
        var isIceAlone =
            (spawnKind == M3SpawnKind.Empty && blockerSpawnKind != M3SpawnKind.None)
            || (isIced && spawnKind == M3SpawnKind.MarbleRandom && forSpawnerDisplay);
        var body = isIceAlone ? blockerSpawnKind : spawnKind;

        var element = CreateCustomSpawnElement(body.ToElementKind(), body.GetLives());
        element.color = spawnKind.GetColor();
        // A spawner's sample keeps the colour of its spawn kind, random included, since it never
        // joins the board.
        if (!forSpawnerDisplay)
            EnsureColor(element);
        if (isIced && !isIceAlone)
            element.blocker = new M3ElementBlocker(M3ElementBlockerKind.Ice, blockerSpawnKind.GetLives());
        if (spawnKind.ToModifierKind() is not M3ModifierKind.None and var modifier)
            element.AddModifier(modifier);
        return element;
    }

    public static M3Element CreateCustomSpawnElement(M3ElementKind kind, int lives)
    {
        var element = ElementFactory.Create(kind);
        element.SetLives(lives);
        return element;
    }

    private void PrepareSpawnLimits()
    {
        if (spawnLimits.Count == 0)
            return;

        // Only the number on the board is recounted; Count, the running total of spawned elements,
        // is left alone.
        foreach (var limit in spawnLimits.Values)
            limit.FieldCurrent = 0;
        // Elements held by clouds are counted too, so they go on using up their limit.
        foreach (var element in EnumerateElements().Concat(eatenByCloudsElements.Values))
        {
            if (SpawnLimit.TryGetSpawnLimit(spawnLimits, element, out var limit))
                limit.FieldCurrent++;
            if (LimitOfBlockerOn(element) is { } blockerLimit)
                blockerLimit.FieldCurrent++;
        }
    }

    /// <summary>
    /// A blocker whose kind can also be an element shares that element's limit, so one blocked
    /// element can count towards two limits.
    /// </summary>
    private SpawnLimit? LimitOfBlockerOn(M3Element element) =>
        element.blocker?.elemBlockerKind is { } kind
        && kind.CanBeElement()
        && SpawnLimit.TryGetSpawnLimit(spawnLimits, kind.ToElementKind(), out var limit)
            ? limit
            : null;

    private bool SpawnElements()
    {
        var spawned = false;
        // The compound assignment does not short-circuit, so each cell gets its try even after one
        // has spawned.
        foreach (var cell in spawnerCells)
            spawned |= TrySpawnAt(cell);
        return spawned;
    }

    private bool TrySpawnAt(M3Cell cell)
    {
        // When the strategy asks for it, the element is placed straight in the cell it would fall
        // to, or in the spawner cell if there is none.
        var target = matchStrategy.IsDropShouldSkipBonus(cell.row, cell.col) ? GetFallTargetCell(cell) ?? cell : cell;
        if (elements[target.row, target.col] is not null)
            return false;

        // Level 0 and levels without a spawner give a random item.
        var item =
            spawners.TryGetValue(cell.spawnerLevel, out var spawner) && cell.spawnerLevel > 0
                ? spawner.GetNext(spawnLimits)
                : SpawnItem.Random;
        // A NoPlace element means that nothing is to be spawned, so the method leaves before the
        // board, the lists or the counts are touched.
        var element = CreateCustomSpawnElement(item.Kind, item.BlockerKind, forSpawnerDisplay: false);
        if (element.kind == M3ElementKind.NoPlace)
            return false;

        var colorToCome = element.color == M3Color.Random;
        if (colorToCome)
            randomSpawnedElements.Add(element);
        SpareFromRotation(element);
        BringInFromSpawner(element, cell, colorToCome);
        // The array is left alone here because the next statement writes the element straight to
        // its target.
        if (target != cell)
            DropElementTo(element, target.row, target.col, M3DropType.kDown, updateArray: false);
        elements[target.row, target.col] = element;
        justSpawnedElements.Add(element);
        CountSpawn(SpawnLimit.TryGetSpawnLimit(spawnLimits, element, out var limit) ? limit : null);
        CountSpawn(LimitOfBlockerOn(element));
        return true;
    }

    private static void CountSpawn(SpawnLimit? limit)
    {
        if (limit is null)
            return;
        // Both go up by one on a spawn, but only FieldCurrent comes down again when a souvenir
        // leaves.
        limit.FieldCurrent++;
        limit.Count++;
    }

    /// <summary>A piece whose colour is still to come gets the layer of it once the board has settled.</summary>
    private void BringInFromSpawner(M3Element element, M3Cell cell, bool colorToCome)
    {
        element.Position = cell.Position;
        element.canWakeUp = false;
        element.animationGravity = cell.gravity;
        if (colorToCome)
            visualizer.CreateElementViewForColorToCome(element);
        else
            visualizer.CreateElementView(element);

        // One step against gravity from the cell: if gravity adds 1 to the row, a spawner at row
        // 0, column 3 brings its piece in from row -1, column 3.
        var (fromRow, fromCol) = cell.Position - cell.gravity;
        var duration = Timings.DropTime;
        // Without an animation the method stops before setting any drop flow, but TrySpawnAt still
        // places and counts the element.
        if (visualizer.CreateElementSpawnAnimation(element, fromRow, fromCol, duration) is not { } arrival)
        {
            EngineLog.Warning(NoViewToSpawnWarning);
            return;
        }

        SetElementDropFlow(element, cell, duration, duration);
        mainFlow.Insert(cell.flowDelay, arrival);
        // The floor keeps the time above zero: a cell delay of 0.1 with an adjustment of -0.2
        // would give -0.1, and 0.01 is used instead. The view is looked up when the callback runs,
        // and a cell without one is skipped.
        mainFlow.InsertCallback(
            MathF.Max(EarliestSpawnerActionSeconds, cell.flowDelay + Timings.CellSpawnerActionDelayAdjustment),
            () => visualizer.CellViews.GetValueOrDefault(cell)?.OnSpawnerAction()
        );
    }
}
