/*
 * Builds the live board from the loaded tier in the coroutine ParseTier, which yields EndSlice
 * between units of work. The order matters: sizes and grids come first, then the walls, belts,
 * cells and elements of each position, then the links that need the whole board, and last the
 * spawners, goals and scores. A BoardCensus fills up as the positions are parsed and is then
 * handed to the goals. The tier's cells, walls, belts and spawners serve as prototypes for new
 * objects, and the engine's fields hold the state in play.
 */
using System.Collections;
using Quorvel.Platform;
using Zentor.Board.Engine.Parsing;

namespace Zentor.Board.Engine;

// Turning a tier into the live board: its colours, cells, walls, portals and spawners.
public sealed partial class M3EngineLine
{
    /// <summary>The tap rule's smart-drop settings of the running tier, if it has any.</summary>
    public Dictionary<string, object>? GetSmartDropSettings() => cachedTier?.SmartDropSettings;

    /// <summary>
    /// A spawner that is absent, invalid or of another kind adds 0, so callers can sum the results
    /// without checks.
    /// </summary>
    public static int GetCountFromSpawnerForTask(bool isExists, M3SpawnHolder spawner, M3SpawnKind spawnKind) =>
        isExists && spawner.IsValid && spawner.kind == spawnKind ? spawner.count : 0;

    /// <summary>How many items of a kind the tier's spawners will give in all, or -1 when there is no end to them.</summary>
    public int CalcItemsInSpawners(M3SpawnKind spawnKind)
    {
        // IsExists is set in ParseSpawners for spawners that a cell names, so one the tier lists
        // but no cell uses adds nothing.
        var existing = spawners.Values.Where(spawner => spawner.IsExists);
        return Spawner.CalcTotalSpawnCount(existing, spawnKind, spawnLimits.GetValueOrDefault(spawnKind));
    }

    public bool HasHoneyInSpawners() => spawners.Values.Any(spawner => spawner.IsExists && spawner.HasHoney());

    private void ParseTurnLimit(M3Tier tier)
    {
        if (manager.IsGame)
            manager.TurnsLimit = tier.turnLimit;

        // Moves win over time: a tier with 20 moves and 60 seconds is a move level, and its time
        // limit is not stored. With neither, both stored limits stay as they were.
        levelLimit = tier switch
        {
            { turnLimit: > 0 } => M3LimitKind.Turn,
            { timeLimit: > 0 } => M3LimitKind.Time,
            _ => M3LimitKind.None,
        };
        if (levelLimit == M3LimitKind.Turn)
            SetTurnLimit(tier.turnLimit);
        else if (levelLimit == M3LimitKind.Time)
            timeIntLimit = tier.timeLimit;
        ui.SetLimitsType(levelLimit);
    }

    private IEnumerator ParseTier()
    {
        yield return EndSlice();
        // The tier is held in a local from here on, so the later slices all read the same one.
        if (cachedTier is not { } tier)
            yield break;

        ForgetObstacles();
        ParseColors(tier);
        ParseLayout(tier);
        yield return EndSlice();

        // Has to be filled by the loop over the positions before ParseTasks reads it.
        var census = new BoardCensus();
        foreach (var position in new PositionEnumerable(0, MaxRowCount - 1, 0, MaxColCount - 1))
            yield return ParsePosition(tier, position, census);
        // From here the steps may look at any cell, since the whole grid is in place.
        PrepareFlowOrder();
        ProcessColorGroups();
        foreach (var prototype in mustBeEatenByClouds)
            EatElement(prototype, clouds, eatenByCloudsElements, M3ElementKind.Clouds);
        PutHoneyUnderImmortalBushes(census);
        yield return GenerateLevelBushDirections();
        yield return LinkObstacles();

        // Comes before the tasks, because the goal census asks the spawners about souvenirs and
        // honey.
        ParseSpawners(tier);
        ParseTasks(tier, census);
        ParseQuests();
        yield return EndSlice();

        yield return CalcMinTaskScore();
        yield return EndSlice();
        // Needs the minTaskScore worked out just above. The cast drops the fraction: 1.5 times 333
        // gives 499.
        starScores = [.. scoreValues.Select(multiplier => (int)(multiplier * minTaskScore))];
        yield return EndSlice();

        InitializeStrategy();
    }

    /// <summary>
    /// Also sets how deep the line search goes: MinMatchLength plus 0, 1 or 2 for two, three or
    /// four colours, and plus 3 for any other number.
    /// </summary>
    private void ParseColors(M3Tier tier)
    {
        var allowed = BoardConfig.ElementsConfig?.MarbleSet?.GetAllowedColors();
        colors = new ColorCollection();
        foreach (var entry in tier.colors)
        {
            // Without a configured marble set, allowed is null, the comparison is false and no
            // warning comes. A forbidden colour is logged but still added.
            if (allowed?.Contains(entry.Value) == false)
                EngineLog.Warning(
                    $"Level has forbidden color {entry.Value} and should not be used for this specific board!"
                );
            colors.Add(entry);
        }

        // The fewer the colours, the longer the lines, and the sooner the search for them has to stop.
        colorRandomizerLineDeepLimit = MinMatchLength + (colors.Count is >= 2 and <= 4 ? colors.Count - 2 : 3);
        if (levelKind == M3LevelKind.Roulette)
            PrepareRouletteColors();
    }

    private void ParseLayout(M3Tier tier)
    {
        (MaxRowCount, MaxColCount) = (tier.MaxRowCount, tier.MaxColCount);
        (startRow, endRow, startCol, endCol) = (tier.StartRow(), tier.EndRow(), tier.StartCol(), tier.EndCol());
        // Needs the sizes set above, which NewGrid reads.
        AllocateGrids();
        ResetConveyors();
        spawnerCells.Clear();
        // Parsing a position can only turn the wall and gravity flags on, so they have to be
        // cleared before each tier.
        hasAnyWall = currentTierHasCustomGravityCells = currentTierGravityOrderCached = false;
        gravityEffectTimer = 0f;
    }

    private void AllocateGrids()
    {
        cells = NewGrid<M3Cell>();
        elements = NewGrid<M3Element>();
        elementsBeforeDamage = NewGrid<M3Element>();
        horWalls = NewGrid<M3Wall>();
        vertWalls = NewGrid<M3Wall>();
        elemWays = NewGrid<M3WayEntity>();
    }

    // Never empty: with no tier loaded the window is the single position (0, 0), which lookups still read.
    private T?[,] NewGrid<T>()
        where T : class => new T?[Math.Max(MaxRowCount, 1), Math.Max(MaxColCount, 1)];

    // Each wall, belt, topaz, portal and element is a unit of loading work; an empty position is none.
    private IEnumerator ParsePosition(M3Tier tier, Position position, BoardCensus census)
    {
        var (row, col) = position;
        // Walls and belts are read before the check for a cell, so a position without a cell can
        // still have them.
        if (tier.horWalls[row, col] is { } horizontal)
        {
            horWalls[row, col] = CopyWall(horizontal);
            yield return EndSlice();
        }

        if (tier.vertWalls[row, col] is { } vertical)
        {
            vertWalls[row, col] = CopyWall(vertical);
            yield return EndSlice();
        }

        if (tier.conveyors[row, col] is { } conveyor)
        {
            conveyors[row, col] = new M3Conveyor(conveyor);
            yield return EndSlice();
        }

        // With no cell, an element the tier puts here is passed over.
        if (tier.cells[row, col] is not { } prototype)
            yield break;

        // The cell enters the grid before its element is parsed, so a lookup at this position
        // already finds it.
        var cell = cells[row, col] = ParseCell(prototype, census);
        if (prototype.topaz is not null)
            yield return EndSlice();
        if (cell.portalEnter is not null)
            yield return EndSlice();

        ParseElement(tier.elements[row, col], position, census);
        yield return EndSlice();
    }

    private M3Wall CopyWall(M3Wall prototype)
    {
        hasAnyWall = true;
        return new M3Wall(prototype);
    }

    /// <summary>
    /// Copies a cell and enters what it holds in the census and the obstacle lists. The copy is not
    /// in the grid until this returns, so nothing here may look it up by position.
    /// </summary>
    private M3Cell ParseCell(M3Cell prototype, BoardCensus census)
    {
        var cell = new M3Cell(prototype);
        if (cell.hasSpawner)
            spawnerCells.Add(cell);
        // One cell with another gravity or a nonzero order is enough to mark the whole tier.
        currentTierHasCustomGravityCells |= cell.gravityOrder != 0 || cell.gravity != M3Direction.Down;
        if (cell.blocker is { } blocker)
            census.Add(blocker.cellBlockerKind);
        // Positions join in parsing order, so the cloud's first entry, from which HideMist
        // spreads, is its first parsed cell.
        if (cell.dynamicBlocker is { kind: M3CellDynamicBlockerKind.Mist } mist)
            AddToGroup(mistClouds, mist.lives, cell.Position);

        // Only the anchor cell's copy has the topaz so far.
        if (cell.topaz is { kind: not M3TopazKind.None } topaz)
        {
            census.Add(topaz.kind);
            topazes.Add(topaz);
            // A worm is listed twice, as a topaz and as a worm, and both lists hold the same
            // object.
            if (topaz.kind == M3TopazKind.Worm)
                worms.Add(topaz);
        }

        // The exit half is only created here, since its cell may not be parsed yet; LinkPortalExit
        // joins it to the board. An entry must have a pair.
        if (prototype.portalEnter is { } entry)
            cell.portalEnter = new M3Portal(entry)
            {
                cell = cell,
                pair = new M3Portal(entry.pair!),
                isEnter = true,
            };
        return cell;
    }

    /// <summary>
    /// Completes a portal once its target cell exists. The exit mirrors the entry: an entry at (2,
    /// 1) leading to (7, 4) gets an exit at (7, 4) that points back to (2, 1). With no cell at the
    /// target it logs an error and changes nothing.
    /// </summary>
    private void LinkPortalExit(M3Portal entry)
    {
        if (GetCellAt(entry.tRow, entry.tCol) is not { } exitCell)
        {
            EngineLog.Error("NO CELL FOR TARGET PORTAL");
            return;
        }

        var exit = entry.pair!;
        exit.cell = exitCell;
        exit.pair = entry;
        (exit.row, exit.col, exit.tRow, exit.tCol) = (entry.tRow, entry.tCol, entry.row, entry.col);
        exitCell.portalExit = exit;
    }

    private void ParseSpawners(M3Tier tier)
    {
        spawners.Clear();
        customSpawnerElements.Clear();
        foreach (var prototype in tier.Spawners)
        {
            // Numbers follow the tier's order from 1, which leaves 0 for cells that give plain
            // marbles.
            var number = spawners.Count + 1;
            var shown = prototype.GetKindForDisplay();
            spawners[number] = new Spawner(prototype);
            // Spawners for which no custom element is made get no entry, so a lookup by number can
            // miss.
            if (CreateCustomSpawnElement(shown.Kind, shown.BlockerKind, true) is { } element)
                customSpawnerElements[number] = element;
        }

        // Runs after the numbering, because spawnerLevel is looked up among those numbers.
        foreach (var cell in spawnerCells)
        {
            // A cell that names a spawner the tier lacks gives plain marbles.
            if (spawners.TryGetValue(cell.spawnerLevel, out var spawner))
                spawner.IsExists = true;
            else
                cell.spawnerLevel = 0;
        }

        spawnLimits.Clear();
        // Invalid limits are left out, and CalcItemsInSpawners then passes the default for that
        // kind. Clones go in, so the running limits are separate from the tier's.
        foreach (var (kind, limit) in tier.SpawnLimits.Where(entry => entry.Value.IsValid()))
            spawnLimits[kind] = limit.Clone();
    }

    private static void AddToGroup<T>(OrderedDictionary<int, List<T>> groups, int key, T member)
    {
        // Does nothing when the key is there, so earlier members stay; a new key goes to the end,
        // which keeps groups in the order they were first met.
        groups.TryAdd(key, []);
        groups[key].Add(member);
    }
}
