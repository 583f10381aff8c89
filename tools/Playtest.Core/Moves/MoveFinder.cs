using Zentor.Board.Engine.Strategies.Swap;
using Zentor.Board.Engine.Strategies.Tap;

namespace Zentor.Playtest.Moves;

/// <summary>Lists the moves on a board at rest, under whichever rule it is played by.</summary>
public static class MoveFinder
{
    public static List<Move> Find(M3EngineLine engine) =>
        [
            .. engine.GetStartegy() switch
            {
                Tap2Strategy tap => TapMoves.Find(tap),
                SwapStrategy => SwapMoves.Find(engine),
                _ => LineMoves.Find(engine),
            },
        ];
}
