using Zentor.Playtest.Moves;

namespace Zentor.Playtest.Players;

/// <summary>
/// Plays as a decent human does, one move ahead: goes for the goals and what is in their way, makes bonuses, keeps them
/// until they pay, and combines them when they meet.
/// </summary>
public sealed class GreedyPlayer : IPlayer
{
    /// <summary>What keeping a bonus is worth, as a share of what it does on an average spot.</summary>
    private const float KeepShare = 0.7f;

    private const float BesideBonusFactor = 1.5f;

    /// <summary>Of two equal moves the lower is better, as it stirs more of the board.</summary>
    private const float WorthPerRow = 0.01f;

    /// <summary>The cell to tap now, under the tap rule.</summary>
    public static Position? BestTap(M3EngineLine engine) => new GreedyPlayer().Choose(engine)?.Path[0];

    public Move? Choose(M3EngineLine engine)
    {
        var worth = new BoardWorth(engine);
        var blasts = new BlastWorth(engine, worth);
        var moves = MoveFinder.Find(engine);
        return moves.MaxBy(move => Rate(move) + move.Path[^1].Row * WorthPerRow);

        float Rate(Move move) => move.Bonuses.Length == 0 ? RateMatch(move) : RateFiring(move);

        float RateMatch(Move move) =>
            worth.OfMatch(move)
            + (IsLastMove(engine) ? 0f : blasts.Typical(move.Leaves))
                * (IsBesideBonus(engine, move.Path[^1]) ? BesideBonusFactor : 1f);

        // With no more moves than bonuses there is nothing to keep them for.
        float RateFiring(Move move) =>
            blasts.Of(move)
            - (IsShortOfMoves(engine, moves) ? 0f : KeepShare * move.Bonuses.Sum(bonus => blasts.Typical(bonus.kind)));
    }

    private static bool IsLastMove(M3EngineLine engine) => engine is { GetLimit: M3LimitKind.Turn, GetTurnLimit: 1 };

    private static bool IsShortOfMoves(M3EngineLine engine, List<Move> moves) =>
        engine.GetLimit == M3LimitKind.Turn
        && engine.GetTurnLimit <= moves.SelectMany(move => move.Bonuses).Distinct().Count() + 1;

    private static bool IsBesideBonus(M3EngineLine engine, Position cell) =>
        Sides.All.Any(side => engine.GetElementAt(cell + side)?.kind.KindIsBonus() == true);
}
