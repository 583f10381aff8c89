namespace Zentor.Board.Model.Levels;

// The goals of a tier: those its designer states, checked against the board, and those that the board sets by itself.
// The level popup announces them and the engine plays them from the same rules, so the two never differ.
public sealed partial class M3Tier
{
    private M3TaskHolder[] GoalSlots => [task1, task2, task3];

    /// <summary>
    /// The board's own goals that come before the designer's, in the order they are announced. The others that the
    /// board sets (gold, honey, topazes, worms, shapes) follow the designer's, in the order they are found.
    /// </summary>
    private static readonly M3TaskKind[] BoardGoalOrder =
    [
        M3TaskKind.Souvenir,
        M3TaskKind.MatchAroundWhole,
        M3TaskKind.Snow,
        M3TaskKind.Cherry,
        M3TaskKind.Hearts,
        M3TaskKind.Migrator,
        M3TaskKind.ColorizedMatchAround,
    ];

    /// <summary>The goals as the level popup announces them, each with the count still to go.</summary>
    public List<M3TaskHolder> CalcAutoTasks(ElementParameters parameters) =>
        [
            .. GoalsOn(new TierCensus(this, parameters))
                .Select(goal => new M3TaskHolder(
                    goal.Key,
                    goal.Value.color,
                    goal.Value.targetProgress - goal.Value.curProgress
                )
                {
                    look = goal.Value.look,
                }),
        ];

    /// <summary>The tier's goals on a board that holds what the census counts, in the order the level shows them.</summary>
    public Dictionary<M3TaskKind, M3Task> GoalsOn(IGoalCensus board)
    {
        var goals = new Dictionary<M3TaskKind, M3Task>();
        var stated = new List<M3TaskKind>();
        foreach (var slot in GoalSlots)
        {
            if (!slot.IsValid || TargetOf(slot, board) is not { } target)
                continue;
            var color = slot.kind.IsMarbleTask() ? slot.color : M3Color.None;
            if (goals.TryAdd(slot.kind, new M3Task { targetProgress = target, color = color }))
                stated.Add(slot.kind);
        }

        // A goal that the board sets overrules the designer's of the same kind.
        void Imply(M3TaskKind kind, int target, M3Color color = M3Color.None, int done = 0)
        {
            if (target <= 0)
                return;
            goals[kind] = new M3Task
            {
                targetProgress = target,
                curProgress = done,
                color = color,
            };
            stated.Remove(kind);
        }

        Imply(M3TaskKind.Gold, board[M3ElementKind.GoldGround]);
        Imply(M3TaskKind.Hearts, board.Hearts);
        Imply(M3TaskKind.Cherry, board.Cherries);

        // A tier has snow to clear or honey to spread, never both. The designer says how much snow its snowmen make.
        var snow = board[M3CellBlockerKind.Snow];
        if (snow > 0 || board.HasSnowGenerators)
            goals.TryAdd(M3TaskKind.Snow, new M3Task { targetProgress = snow });
        else if (board.HasHoney)
            Imply(M3TaskKind.Honey, board.HoneyCells, done: board[M3CellBlockerKind.Honey]);

        Imply(M3TaskKind.Topaz, board[M3TopazKind.Topaz]);
        Imply(M3TaskKind.Worm, board[M3TopazKind.Worm]);
        var smallSouvenirs = Math.Max(0, board.SouvenirsToCome) + board[M3ElementKind.Souvenir];
        Imply(M3TaskKind.Souvenir, smallSouvenirs + board[M3ElementKind.BigSouvenir]);
        // Spawners bring small souvenirs only, so a goal of big ones alone shows the big one's picture.
        if (smallSouvenirs == 0 && goals.TryGetValue(M3TaskKind.Souvenir, out var souvenirs))
            souvenirs.look = M3ElementKind.BigSouvenir;
        Imply(M3TaskKind.Migrator, board[M3ElementKind.Migrator]);
        Imply(M3TaskKind.ColorizedMatchAround, board[M3ElementKind.ColorizedMatchAround]);
        Imply(M3TaskKind.MatchAroundWhole, board[M3ElementKind.MatchAroundWhole]);
        foreach (var form in TetrisForms)
        {
            var shape = TetrisGoalOf(form);
            Imply(form, shape.Count, shape.Color);
        }

        return goals.OrderBy(goal => ShownRank(goal.Key)).ToDictionary();

        int ShownRank(M3TaskKind kind) =>
            stated.IndexOf(kind) is >= 0 and var slot ? BoardGoalOrder.Length + slot
            : Array.IndexOf(BoardGoalOrder, kind) is >= 0 and var early ? early
            : int.MaxValue;
    }

    /// <summary>The target of a designer's goal on this board, or none when the board leaves no such goal.</summary>
    private static int? TargetOf(M3TaskHolder slot, IGoalCensus board) =>
        slot.kind switch
        {
            _ when !slot.IsBlockerTask => slot.target,
            M3TaskKind.Cupcake => Math.Min(slot.target, board.CupcakeGroups),
            M3TaskKind.MatchAround => Math.Min(slot.target, board.MatchAroundGroups),
            _ when !slot.kind.IsAutomaticGoal() => slot.target,
            _ => CountAutomaticGoal(slot.kind, board) is > 0 and var count ? count : null,
        };

    private static int CountAutomaticGoal(M3TaskKind kind, IGoalCensus board) =>
        kind switch
        {
            // Immortal bushes keep growing new ones, so there is no clearing them all.
            M3TaskKind.Bush => board.HasImmortalBushes ? 0 : board.Bushes,
            M3TaskKind.Clouds => board.Clouds,
            _ when kind.ToElementBlockerKind() is not M3ElementBlockerKind.kNone and var blocker => board[blocker],
            _ => board[kind.ToElementKind(throwOnFail: true)],
        };
}
