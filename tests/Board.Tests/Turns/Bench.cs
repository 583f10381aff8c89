using Zentor.Board.Engine;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Turns;

/// <summary>
/// Small boards for watching one rule at a time. Far below and to the right of the picture lie some spare pairs, so
/// that the board always has a move and is never shuffled, and a goal that cannot be met keeps the level going.
/// </summary>
internal static class Bench
{
    private const string SparePairs = "##OO#OO#OO#OO";
    private const int SpareRows = 2;

    public static Sketch Sketch(string picture)
    {
        var indent = new string(Legend.Hole, new Sketch(picture).Tier.MaxColCount);
        // A level starts with a marble on every cell that it does not tell to stay empty.
        var emptied = picture.Replace(Legend.EmptyCell, '_');
        return new Sketch($"{emptied}/{Legend.Hole}/{indent}{SparePairs}").WithoutRefill().Collect('P', 99);
    }

    public static BoardGame Open(string picture) => BoardGame.Open(Sketch(picture));

    /// <summary>The board without the spare pairs.</summary>
    public static string Seen(this BoardGame game) =>
        string.Join('/', game.Picture.Split('/')[..^SpareRows].Select(row => row[..^SparePairs.Length]));

    /// <summary>The hits that it still takes to empty a cell.</summary>
    public static int LivesAt(this BoardGame game, int row, int column) =>
        game[row, column] is { } element ? M3EngineLine.GetElementFullLives(element) : 0;

    /// <summary>Plays out what is pending, without a move and so without the obstacles' turn.</summary>
    public static BoardGame Resolve(this BoardGame game)
    {
        game.Engine.DoMatchLoopWithoutTurn();
        return game.Settle();
    }

    /// <summary>Hits the cells within one damage cycle.</summary>
    public static BoardGame Hit(this BoardGame game, M3DamageType type, params Position[] cells)
    {
        foreach (var cell in cells)
            game.Engine.AddDamage(new M3Damage(cell, 0f, type));
        return game.Resolve();
    }

    public static BoardGame Hit(this BoardGame game, params Position[] cells) => game.Hit(M3DamageType.EvoBomb, cells);

    /// <summary>Spends a move on a spare pair, which gives the obstacles their turn.</summary>
    public static BoardGame Pass(this BoardGame game)
    {
        var spare = game.Engine.EnumerateElements().Last();
        return game.Tap(spare.row, spare.col);
    }
}
