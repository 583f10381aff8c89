/*
 * Fills a tier from its file form and sets mustBeResaved when a goal had to be corrected, which
 * the level turns into unsaved changes. Config checks the size, empties the tier through Create,
 * then reads goals, spawning, colours and board into the fresh grids and collections. On the board
 * the cells come first, since topazes and portals look them up. Positions outside the grid,
 * doubled spawn limits and surplus weights throw, while portals without a cell at both ends are
 * left out.
 */
namespace Zentor.Board.Model.Levels;

public sealed partial class M3Tier
{
    // Far beyond any playable board; it keeps a damaged file from asking for all the memory there is.
    private const int MaxReadableSize = 256;

    /// <summary>Replaces everything in the tier by the content of its file form.</summary>
    public void Config(M3TierModel model)
    {
        if (model is not { MaxRowCount: >= 0 and <= MaxReadableSize, MaxColumnCount: >= 0 and <= MaxReadableSize })
            throw new InvalidDataException($"A tier cannot be {model.MaxRowCount} by {model.MaxColumnCount} cells.");

        // Runs only after the size check, so a refused size leaves the tier as it was; a failure
        // further down leaves it partly filled.
        Create(model.MaxRowCount, model.MaxColumnCount);
        turnLimit = model.TurnLimit;
        timeLimit = model.TimeLimit;
        SmartDropSettings = model.SmartDropSettings?.ToDictionary();
        ReadGoals(model);
        ReadSpawning(model);
        ReadColors(model);
        ReadBoard(model);
    }

    private void ReadGoals(M3TierModel model)
    {
        task1 = CreateTask(model.Marble1Color, model.Marble1Goal, model.Task1Kind, M3TaskKind.MarbleOne);
        task2 = CreateTask(model.Marble2Color, model.Marble2Goal, model.Task2Kind, M3TaskKind.MarbleTwo);
        task3 = CreateTask(model.Marble3Color, model.Marble3Goal, model.Task3Kind, M3TaskKind.MarbleThree);
        foreach (var form in TetrisForms)
        {
            var goal = TetrisGoalOf(form);
            // The goal refers to the tier's own fields, so the assignment below fills them. A
            // shape missing from the file resets them to 0 and Random, which Create does not do.
            var shape = model.TetrisGoalOf(form);
            (goal.Count, goal.Color) = (shape?.Count ?? 0, shape?.Color ?? M3Color.Random);
        }
    }

    /// <summary>
    /// For the first slot, a marble colour with goal 10 and kind None becomes MarbleOne and marks
    /// the tier for resaving; with kind MarbleOne it goes on to the validity check; with another
    /// kind the slot is emptied without a mark.
    /// </summary>
    private M3TaskHolder CreateTask(M3Color color, int goal, M3TaskKind kind, M3TaskKind colorKind)
    {
        if (goal > 0 && M3TaskHolder.IsColorForMarbleTask(color) && kind != colorKind)
        {
            if (kind != M3TaskKind.None)
                return new M3TaskHolder();

            // Older files name only the colour of a marble goal.
            kind = colorKind;
            mustBeResaved = true;
        }

        var task = new M3TaskHolder(kind, color, goal);
        // A dummy is kept although it is not valid; other invalid goals are emptied and the tier
        // is marked.
        if (task.IsValid || task.IsDummy)
            return task;
        mustBeResaved = true;
        return new M3TaskHolder();
    }

    private void ReadSpawning(M3TierModel model)
    {
        // Only a missing list falls back to the older fields; an empty one means no spawners.
        Spawners = model.Spawners?.Select(record => new Spawner(record)).ToList() ?? LegacySpawners(model);
        foreach (var record in model.SpawnLimits ?? [])
        {
            if (!SpawnLimits.TryAdd(record.Kind, new SpawnLimit(record)))
                throw new InvalidDataException($"A tier has two spawn limits for {record.Kind}.");
        }
    }

    private static List<Spawner> LegacySpawners(M3TierModel model)
    {
        if (model.SouvenirSpawnCount > 0)
            return
            [
                Spawner.CreateFromLegacy(
                    M3SpawnKind.Souvenir,
                    M3SpawnKind.None,
                    model.SouvenirSpawnCount,
                    model.SouvenirSpawnRate
                ),
            ];

        // All three are listed even when unset, because a cell names its spawner by its place in
        // this list, counted from 1; leaving one out would shift those after it.
        return
        [
            Spawner.CreateFromLegacy(
                model.Spawner1Kind,
                model.Spawner1IceKind,
                model.Spawner1Count,
                model.Spawner1Rate
            ),
            Spawner.CreateFromLegacy(
                model.Spawner2Kind,
                model.Spawner2IceKind,
                model.Spawner2Count,
                model.Spawner2Rate
            ),
            Spawner.CreateFromLegacy(
                model.Spawner3Kind,
                model.Spawner3IceKind,
                model.Spawner3Count,
                model.Spawner3Rate
            ),
        ];
    }

    private void ReadColors(M3TierModel model)
    {
        var weights = model.ColorWeights ?? [];
        if (weights.Length > model.Colors.Length)
            throw new InvalidDataException($"A tier has {model.Colors.Length} colours but {weights.Length} weights.");

        // Weights pair with colours by position: three colours with the weights 5 and 2 leave the
        // third at the default weight.
        foreach (var (index, color) in model.Colors.Index())
            colors.Add(color, index < weights.Length ? weights[index] : ColorData.DefaultWeight);
    }

    private void ReadBoard(M3TierModel model)
    {
        PlaceAll(cells, model.Cells, (cell, record) => cell.Config(record));
        PlaceAll(horWalls, model.HorizontalWalls, (wall, record) => wall.Config(record));
        PlaceAll(vertWalls, model.VerticalWalls, (wall, record) => wall.Config(record));
        PlaceAll(conveyors, model.Conveyors, (conveyor, record) => conveyor.Config(record));
        foreach (var cell in cells.Filled())
            SpreadTopaz(cell);
        foreach (var record in model.Elements)
            ReadElement(record);
        foreach (var record in model.Portals ?? [])
            ReadPortal(record);
    }

    private void SpreadTopaz(M3Cell anchor)
    {
        if (anchor.AnchoredTopaz is not { } topaz)
            return;
        foreach (var position in topaz.Area)
        {
            var cell =
                cells.At(position)
                ?? throw new InvalidDataException(
                    $"The topaz at {topaz.Position} reaches {position}, where there is no cell."
                );
            // The covered cells share the anchor's topaz object rather than getting their own.
            cell.topaz = topaz;
        }
    }

    private void ReadElement(M3ElementModel record)
    {
        // A pair exists only through its heart.
        if (record.Kind == M3ElementKind.HeartPair)
            return;

        var element = ElementFactory.Create(record);
        // The partner comes from the heart itself, not from a record, so it is placed here
        // together with it.
        if (element is M3HeartsElem heart)
            Place(elements, heart.PairedHeart);
        Place(elements, element);
    }

    private void ReadPortal(M3PortalModel record)
    {
        var entryCell = cells.At(new Position(record.Row, record.Column));
        var exitCell = cells.At(new Position(record.TargetRow, record.TargetColumn));
        // A portal with an end where there is no cell is dropped without an error and without
        // marking the tier for resaving.
        if (entryCell is null || exitCell is null)
            return;

        var entry = new M3Portal();
        entry.Config(record);
        entry.Link(entryCell, record.EnterDirection, exitCell, record.ExitDirection);
    }

    private static void PlaceAll<TEntity, TRecord>(
        TEntity?[,] grid,
        TRecord[] records,
        Action<TEntity, TRecord> configure
    )
        where TEntity : M3Entity, new()
    {
        foreach (var record in records)
        {
            var entity = new TEntity();
            // Must come before Place, which takes the slot from the entity's own position. Of two
            // records for one slot, the later stays.
            configure(entity, record);
            Place(grid, entity);
        }
    }

    private static void Place<T>(T?[,] grid, T entity)
        where T : M3Entity
    {
        // Checks the grid's bounds only: an element inside them is accepted even where there is no
        // cell.
        if (!grid.Covers(entity.Position))
            throw new InvalidDataException($"An {typeof(T).Name} at {entity.Position} lies outside its tier.");
        grid[entity.row, entity.col] = entity;
    }
}
