/*
 * Draws each figure as rows of text and turns it into a grid once, when the type is initialised.
 * All is the way in for other code, and its order must follow the values of TetrisFigureType,
 * because position is the only link between a figure and its grid. The arrays are shared by all
 * readers, so writing to one would change that figure everywhere.
 */
namespace Zentor.Board.Engine;

/// <summary>The tetris figures as 4x4 grids of 0 and 1, indexed [row, column], each in its grid's top-left corner.</summary>
internal static class TetrisMasks
{
    public const int Size = 4;

    /// <summary>
    /// The mask fields must stay above All: static initialisers run in textual order, and All would
    /// otherwise collect nulls.
    /// </summary>
    private static readonly int[,] THorLine = Mask("XXXX");
    private static readonly int[,] TVertLine = Mask("X", "X", "X", "X");
    /// <summary>
    /// The fields are not in enum order: this one comes third here but sits at index 5 in All.
    /// </summary>
    private static readonly int[,] TLetterTUp = Mask(".X.", "XXX");
    private static readonly int[,] TLetterTDown = Mask("XXX", ".X.");
    private static readonly int[,] TLetterTLeft = Mask(".X", "XX", ".X");
    private static readonly int[,] TLetterTRight = Mask("X.", "XX", "X.");
    private static readonly int[,] TSquare = Mask("XX", "XX");
    private static readonly int[,] TLetterS1 = Mask("X.", "XX", ".X");
    private static readonly int[,] TLetterS2 = Mask(".X", "XX", "X.");
    private static readonly int[,] TLetterS3 = Mask("XX.", ".XX");
    private static readonly int[,] TLetterS4 = Mask(".XX", "XX.");
    private static readonly int[,] TLetterG1 = Mask("XXX", "X..");
    private static readonly int[,] TLetterG2 = Mask("XXX", "..X");
    private static readonly int[,] TLetterG3 = Mask("..X", "XXX");
    private static readonly int[,] TLetterG4 = Mask("X..", "XXX");
    private static readonly int[,] TLetterG5 = Mask("XX", "X.", "X.");
    private static readonly int[,] TLetterG6 = Mask("XX", ".X", ".X");
    private static readonly int[,] TLetterG7 = Mask("X.", "X.", "XX");
    private static readonly int[,] TLetterG8 = Mask(".X", ".X", "XX");

    /// <summary>Every mask, indexed by its <see cref="TetrisFigureType"/>.</summary>
    public static IReadOnlyList<int[,]> All { get; } =
    [
        THorLine,
        TVertLine,
        TLetterTDown,
        TLetterTLeft,
        TLetterTRight,
        TLetterTUp,
        TSquare,
        TLetterS1,
        TLetterS2,
        TLetterS3,
        TLetterS4,
        TLetterG1,
        TLetterG2,
        TLetterG3,
        TLetterG4,
        TLetterG5,
        TLetterG6,
        TLetterG7,
        TLetterG8,
    ];

    /// <summary>
    /// Cells that are not drawn keep the array's initial 0, so short rows need no padding. "XX",
    /// "X.", "X." sets [0,0], [0,1], [1,0] and [2,0]. A drawing with more than four rows or columns
    /// runs out of the array and throws.
    /// </summary>
    private static int[,] Mask(params ReadOnlySpan<string> rows)
    {
        var mask = new int[Size, Size];
        for (var row = 0; row < rows.Length; row++)
        for (var col = 0; col < rows[row].Length; col++)
            mask[row, col] = rows[row][col] == 'X' ? 1 : 0;
        return mask;
    }
}
