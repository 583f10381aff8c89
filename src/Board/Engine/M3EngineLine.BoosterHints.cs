/*
 * Looks for a position where one goal is left and a lightning or a shovel would probably complete
 * it, then asks the UI to highlight that button. CheckBoostersHighlightRoles tries the lightning
 * first and the shovel second. The conditions read the board and the goal without changing them. A
 * successful highlight sets boosterHighlightHintShowed, which ends later checks at their first
 * line.
 */
namespace Zentor.Board.Engine;

// Once in a level, the button of a booster lights up when that booster would finish the last goal.
public sealed partial class M3EngineLine
{
    private const int LightningHintTurns = 3;
    private const int LightningHintMinMissing = 10;
    private const float LightningHintCoverage = 0.75f;
    private const int ShovelHintTurns = 2;

    private void CheckBoostersHighlightRoles()
    {
        if (boosterHighlightHintShowed || levelKind is M3LevelKind.Puzzle or M3LevelKind.Roulette || turnLimit == 0)
            return;
        // The list pattern matches exactly one unfinished goal; with none or with two or more, the
        // check ends here.
        if (Tasks.Where(goal => !goal.Value.IsFinished).ToList() is not [var (kind, task)])
            return;

        // If the lightning would help but its button cannot be highlighted, the shovel still gets
        // its chance below.
        if (WouldLightningHelp(kind, task) && TryHighlightBoosterButton(M3BoosterKind.Lightning))
            return;
        if (turnLimit <= ShovelHintTurns && WouldShovelFinish(kind, task))
            TryHighlightBoosterButton(M3BoosterKind.Shovel);
    }

    /// <summary>
    /// The flag takes the result of the attempt, so a booster that is unavailable or refused by the
    /// UI leaves it false and a later check can try again.
    /// </summary>
    private bool TryHighlightBoosterButton(M3BoosterKind kind) =>
        boosterHighlightHintShowed = manager.IsBoosterAvailable(kind) && ui.TryHighlightBoosterButton(kind);

    private static int MissingFor(M3Task task) => task.targetProgress - task.curProgress;

    /// <summary>
    /// With 12 marbles missing, 12 * 0.75 = 9 elements of the colour are enough. With 9 missing the
    /// answer is no, whatever the board holds, because the minimum is 10.
    /// </summary>
    private bool WouldLightningHelp(M3TaskKind kind, M3Task task) =>
        MarbleTaskKinds.Contains(kind)
        && turnLimit <= LightningHintTurns
        && MissingFor(task) >= LightningHintMinMissing
        && EnumerateElements().Count(element => element.color == task.color)
            >= MissingFor(task) * LightningHintCoverage;

    /// <summary>
    /// Each case asks whether a single dig would do. Snow needs exactly one diggable snow cell with
    /// at most one life; honey needs a diggable cell that is still bare; a marble must also be
    /// beyond the reach of matches and bombs.
    /// </summary>
    private bool WouldShovelFinish(M3TaskKind kind, M3Task task) =>
        kind switch
        {
            M3TaskKind.Snow => ShovelCells()
                .Where(cell => cell.blocker?.cellBlockerKind == M3CellBlockerKind.Snow)
                .ToList()
                is [{ blocker.lives: <= 1 }],
            M3TaskKind.Souvenir => IsLastSouvenirOneDigAway(),
            M3TaskKind.Gold => GetElementsOnFieldCountByKind(M3ElementKind.GoldGround) == 1,
            M3TaskKind.Honey => MissingFor(task) <= 1 && ShovelCells().Any(cell => cell.blocker is null),
            _ => MarbleTaskKinds.Contains(kind) && MissingFor(task) <= 1 && IsOutOfReachOfMoves(task.color),
        };

    private IEnumerable<M3Cell> ShovelCells() => EnumerateElements().Select(CellOf).Where(IsShovelTarget);

    private bool IsShovelTarget(M3Cell cell) => CellCanBeTargetOfBooster(cell, M3BoosterKind.Shovel);

    private bool IsLastSouvenirOneDigAway()
    {
        // With several souvenirs on the board one dig is not taken to be enough, so the pattern
        // accepts just one.
        if (EnumerateElementsOfKind(M3ElementKind.Souvenir).ToList() is not [var souvenir])
            return false;
        // The dig either frees a souvenir from its blocker on an exit cell, or removes the element
        // directly below it that stands on the exit.
        return (souvenir.blocker is not null && IsOnDiggableExit(souvenir))
            || (GetElementAt(souvenir.Position + Position.Down) is { } below && IsOnDiggableExit(below));

        bool IsOnDiggableExit(M3Element element) => CellOf(element) is { hasExit: true } cell && IsShovelTarget(cell);
    }

    /// <summary>Whether a colour is on the board, but neither a match nor a bomb can take it.</summary>
    private bool IsOutOfReachOfMoves(M3Color color) =>
        matchStrategy.FindTurnToHighlight(new M3Filter([color])) is null
        && GetFirstM3ElementByColor(color) is not null
        && !GetAllBombsOnField()
            .SelectMany(bomb => matchStrategy.EnumerateBombTargets(bomb, false))
            .Any(cell => GetElementAt(cell.Position)?.color == color);
}
