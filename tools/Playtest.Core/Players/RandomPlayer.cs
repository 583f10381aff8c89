using Zentor.Playtest.Moves;

namespace Zentor.Playtest.Players;

/// <summary>Makes any move that the board offers.</summary>
public sealed class RandomPlayer(int seed) : IPlayer
{
    private readonly Random _dice = new(seed);

    public Move? Choose(M3EngineLine engine) =>
        MoveFinder.Find(engine) is { Count: > 0 } moves ? moves[_dice.Next(moves.Count)] : null;
}
