/*
 * Builds the file form of a tier as a new model, the counterpart of Config. ToModel sets the size,
 * limits, colours and spawning itself, then has WriteGoals and WriteBoard fill in the rest. The
 * tier is only read, and mustBeResaved keeps its value.
 */
namespace Zentor.Board.Model.Levels;

public sealed partial class M3Tier
{
    public M3TierModel ToModel()
    {
        // Spawners keep their order, since cells name them by number, and an empty list is still
        // written, so that reading does not turn to the older spawner fields.
        var model = new M3TierModel
        {
            MaxRowCount = MaxRowCount,
            MaxColumnCount = MaxColCount,
            TurnLimit = turnLimit,
            TimeLimit = timeLimit,
            Colors = [.. colors.Select(entry => entry.Value)],
            ColorWeights = [.. colors.Select(entry => entry.Weight)],
            Spawners = [.. Spawners.Select(spawner => spawner.ToModel())],
            SpawnLimits = [.. SpawnLimits.Values.Select(limit => limit.ToModel())],
            SmartDropSettings = SmartDropSettings?.ToDictionary(),
        };
        WriteGoals(model);
        WriteBoard(model);
        return model;
    }

    private void WriteGoals(M3TierModel model)
    {
        (model.Task1Kind, model.Marble1Color, model.Marble1Goal) = Slot(task1);
        (model.Task2Kind, model.Marble2Color, model.Marble2Goal) = Slot(task2);
        (model.Task3Kind, model.Marble3Color, model.Marble3Goal) = Slot(task3);
        foreach (var form in TetrisForms)
        {
            var goal = TetrisGoalOf(form);
            // A count of 0 is written as null and its colour is not kept: reading gives Random
            // again.
            model.TetrisGoalOf(form) = Shape(goal.Count, goal.Color);
        }

        static (M3TaskKind, M3Color, int) Slot(M3TaskHolder task) =>
            task.IsValid ? (task.kind, task.color, task.target) : (M3TaskKind.None, M3Color.None, 0);

        static TetrisModel? Shape(int count, M3Color color) =>
            count > 0 ? new TetrisModel { Count = count, Color = color } : null;
    }

    private void WriteBoard(M3TierModel model)
    {
        // Only positions with a cell are walked, so an element over a hole is not saved. Heart
        // partners are skipped because reading makes them from their hearts.
        var savedElements = CellPositions
            .Select(position => elements.At(position))
            .OfType<M3Element>()
            .Where(element => element.kind != M3ElementKind.HeartPair);

        model.Cells = [.. cells.Filled().Select(cell => cell.ToModel())];
        model.Elements = [.. savedElements.Select(element => element.ToModel())];
        model.HorizontalWalls = [.. horWalls.Filled().Select(wall => wall.ToModel())];
        model.VerticalWalls = [.. vertWalls.Filled().Select(wall => wall.ToModel())];
        model.Conveyors = [.. conveyors.Filled().Select(conveyor => conveyor.ToModel())];
        // A portal is written from its entry cell alone; its exit cell adds no second record.
        model.Portals = [.. cells.Filled().Select(cell => cell.portalEnter?.ToModel()).OfType<M3PortalModel>()];
    }
}
