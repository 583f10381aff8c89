namespace Zentor.Board.Model.Levels;

public sealed partial class M3Tier
{
    private M3TaskHolder[] GoalSlots => [task1, task2, task3];

    /// <summary>
    /// The goals as they are announced before the level: those that the board itself sets, then the three slots.
    /// </summary>
    public List<M3TaskHolder> CalcAutoTasks(ElementParameters parameters)
    {
        var census = new TierCensus(this, parameters);
        var goals = FindAutoTasks(census).ToList();
        foreach (var slot in GoalSlots)
        {
            if (slot.kind.IsAutomaticGoal() && census.TargetOf(slot.kind) is { } target)
                goals.Add(new M3TaskHolder(slot.kind, slot.color, target));
            else if (slot.IsValid)
                goals.Add(slot);
        }
        return goals;
    }

    /// <summary>
    /// The goals that a board sets by itself, in the order they are announced. The goal panel keeps this order too.
    /// </summary>
    internal static readonly M3TaskKind[] BoardGoalOrder =
    [
        M3TaskKind.Souvenir,
        M3TaskKind.MatchAroundWhole,
        M3TaskKind.Snow,
        M3TaskKind.Cherry,
        M3TaskKind.Hearts,
        M3TaskKind.Migrator,
        M3TaskKind.ColorizedMatchAround,
    ];

    private IEnumerable<M3TaskHolder> FindAutoTasks(TierCensus census)
    {
        foreach (var kind in BoardGoalOrder)
        {
            if (BoardTargetOf(kind, census) is { } target)
                yield return new M3TaskHolder(kind, M3Color.None, target) { look = LookOf(kind, census) };
        }
    }

    private int? BoardTargetOf(M3TaskKind kind, TierCensus census) =>
        kind switch
        {
            M3TaskKind.Souvenir => census.Count(M3ElementKind.Souvenir, M3ElementKind.BigSouvenir),
            M3TaskKind.MatchAroundWhole => census.Count(M3ElementKind.MatchAroundWhole),
            M3TaskKind.Snow => CheckTasksForDuplicate(M3TaskKind.Snow) ? census.Snow : null,
            M3TaskKind.Cherry => census.Count(M3ElementKind.Cherry),
            M3TaskKind.Hearts => census.Count(M3ElementKind.Heart),
            M3TaskKind.Migrator => census.Count(M3ElementKind.Migrator),
            M3TaskKind.ColorizedMatchAround => census.Count(M3ElementKind.ColorizedMatchAround),
            _ => null,
        };

    /// <summary>Souvenirs and big souvenirs share one goal: it shows the big one's picture when only big ones come.</summary>
    private static M3ElementKind LookOf(M3TaskKind kind, TierCensus census) =>
        kind == M3TaskKind.Souvenir && census.Count(M3ElementKind.Souvenir) is null
            ? M3ElementKind.BigSouvenir
            : M3ElementKind.None;

    private bool CheckTasksForDuplicate(M3TaskKind taskKind) => GoalSlots.All(slot => slot.kind != taskKind);
}
