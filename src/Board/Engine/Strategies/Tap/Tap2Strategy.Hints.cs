/*
 * Answers whether the player has a move and which group a hint should show. Both answers come from
 * the groups of the last refresh, so a change to the board counts only once RefreshAreas has run.
 * The hint picks the matchable group with the highest score and marks it as marbles, a lone bonus
 * or a pair of bonuses.
 */
namespace Zentor.Board.Engine.Strategies.Tap;

// Finding the best group to tap.
public sealed partial class Tap2Strategy
{
    private const int ScorePerBonusWeight = 10;

    public override bool HasTurn() => Areas.Any(IsAreaMatchable);

    public override HighlightData? FindTurnToHighlight(M3Filter? filter)
    {
        // Without a filter the comparison is null != false, which admits every group. With one,
        // the first element speaks for its group.
        var playable = Areas.Where(area => IsAreaMatchable(area) && filter?.IsElementMatchByColor(area[0]) != false);
        var candidates = playable.ToList();

        // Ties are broken without the engine's random source: a hint must not change the game.
        candidates.Shuffle();
        // MaxBy keeps the first of equal scores, so the shuffle decides ties, and it gives null
        // for an empty list.
        return candidates.MaxBy(CalcAreaScore) switch
        {
            null => null,
            [{ kind: M3ElementKind.Marble }, ..] marbles => new HighlightData(marbles),
            [_] bonus => new HighlightData(bonus) { IsBonus = true },
            var bonuses => new HighlightData(StrongestPair(bonuses)) { IsSuperBonus = true },
        };
    }

    private static IEnumerable<M3Element> StrongestPair(List<M3Element> bonuses)
    {
        // Last throws when nothing matches, so this needs a connected group of two or more.
        var sorted = bonuses.Order(SuperBonusComparer.Instance).ToList();
        var strongest = sorted[^1];
        return [sorted.Last(bonus => IsElementsNeighbouring(bonus, strongest)), strongest];
    }

    /// <summary>
    /// A lone Kite scores 2 * 10 = 20 and so beats twelve marbles, which score 12.
    /// </summary>
    private static int CalcAreaScore(List<M3Element> area) =>
        area.Sum(element => CalcBonusWeight(element.kind) * (IsBonusKind(element.kind) ? ScorePerBonusWeight : 1));

    private static int CalcBonusWeight(M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.Lightning => 5,
            M3ElementKind.EvoBomb3 => 4,
            M3ElementKind.Spring => 3,
            M3ElementKind.Kite => 2,
            _ => 1,
        };
}
