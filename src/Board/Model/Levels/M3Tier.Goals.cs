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

    private IEnumerable<M3TaskHolder> FindAutoTasks(TierCensus census)
    {
        (M3TaskKind Kind, int? Target)[] candidates =
        [
            (M3TaskKind.Souvenir, census.Count(M3ElementKind.Souvenir, M3ElementKind.BigSouvenir)),
            (M3TaskKind.MatchAroundWhole, census.Count(M3ElementKind.MatchAroundWhole)),
            (M3TaskKind.Snow, CheckTasksForDuplicate(M3TaskKind.Snow) ? census.Snow : null),
            (M3TaskKind.Cherry, census.Count(M3ElementKind.Cherry)),
            (M3TaskKind.Hearts, census.Count(M3ElementKind.Heart)),
            (M3TaskKind.Migrator, census.Count(M3ElementKind.Migrator)),
            (M3TaskKind.ColorizedMatchAround, census.Count(M3ElementKind.ColorizedMatchAround)),
        ];
        foreach (var (kind, target) in candidates)
        {
            if (target is not null)
                yield return new M3TaskHolder(kind, M3Color.None, target.Value);
        }
    }

    private bool CheckTasksForDuplicate(M3TaskKind taskKind) => GoalSlots.All(slot => slot.kind != taskKind);
}
