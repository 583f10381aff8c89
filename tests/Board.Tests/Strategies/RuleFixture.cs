using Quorvel.Platform.Scenes;
using Zentor.Content;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Strategies;

/// <summary>Boards on which nothing happens but the move under test.</summary>
internal static class RuleFixture
{
    public const int StartingMoves = 20;

    /// <summary>Nothing refills it, and it cannot be won.</summary>
    public static Sketch Still(string picture) =>
        new Sketch(picture).WithoutRefill().Collect('R', 999).Moves(StartingMoves);

    /// <summary>
    /// Opens a still board with a spare move on an island to its right, so that it is neither shuffled nor lost when its
    /// own moves run out.
    /// </summary>
    public static BoardGame OpenWithIsland(
        string picture,
        MatchRule rule,
        Action<Sketch>? change = null,
        params Component[] ports
    )
    {
        var rows = picture.Split('/');
        var island = rule == MatchRule.Swap ? "##OOPO" : "##OOO";
        rows[^1] += rows[^1].Contains(' ') ? string.Concat(island.Select(letter => $" {letter}")) : island;
        var sketch = Still(string.Join('/', rows));
        change?.Invoke(sketch);
        return BoardGame.Open(sketch, rule, ports: ports);
    }

    extension(BoardGame game)
    {
        public int MovesSpent => StartingMoves - game.MovesLeft;

        /// <summary>The picture less its island.</summary>
        public string Mainland => string.Join('/', game.Picture.Split('/').Select(row => row.Split("##")[0]));

        public IEnumerable<M3Element> Bonuses =>
            game
                .Engine.EnumerateElements()
                .Where(element => element.kind.KindIsBonus() || element.kind.KindIsEvoBomb());
    }
}
