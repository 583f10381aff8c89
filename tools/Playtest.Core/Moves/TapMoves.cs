using Zentor.Board.Engine.Strategies;
using Zentor.Board.Engine.Strategies.Tap;

namespace Zentor.Playtest.Moves;

/// <summary>The tap rule's moves: one for each group of marbles, and one for each bonus.</summary>
internal static class TapMoves
{
    public static IEnumerable<Move> Find(Tap2Strategy rule)
    {
        // In board order, since the rule's own order depends on the games before this one.
        foreach (
            var group in rule.Areas.Where(Tap2Strategy.IsAreaMatchable).OrderBy(group => (group[0].row, group[0].col))
        )
        {
            if (group[0].kind == M3ElementKind.Marble)
            {
                yield return Match(group, rule);
                continue;
            }

            foreach (var bonus in group)
                yield return Fire(bonus, group);
        }
    }

    private static Move Match(List<M3Element> group, Tap2Strategy rule) =>
        new([group.Last(marble => marble.blocker is null).Position], [.. group.Select(marble => marble.Position)], [])
        {
            Color = group[0].color,
            Leaves = rule.GenerateBonus(group.Count),
        };

    private static Move Fire(M3Element bonus, List<M3Element> group)
    {
        var partner = group
            .Where(other => ComboMatchStrategy.IsElementsNeighbouring(other, bonus))
            .Max(SuperBonusComparer.Instance);
        return new Move([bonus.Position], [], partner is null ? [bonus] : [bonus, partner]) { Color = bonus.color };
    }
}
