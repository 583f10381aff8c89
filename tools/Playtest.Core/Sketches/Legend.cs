/*
 * Translates between single characters and board elements, in both directions. Reading goes
 * through `ElementOf`, which tries springs, then the kind table, then marble colours; `Draw` walks
 * the grids and looks letters up in the same two tables. A new entry in either table is therefore
 * readable and drawable at once, but its letter must not clash with the other table or with the
 * character constants.
 */
namespace Zentor.Playtest.Sketches;

/// <summary>The letters that stand for elements in a picture of a board.</summary>
public static class Legend
{
    public const char Hole = '#';
    public const char EmptyCell = '.';

    private const char HorizontalSpring = '-';
    private const char VerticalSpring = '|';
    private const char Unlisted = '!';

    private static readonly Dictionary<char, M3Color> Marbles = new()
    {
        ['R'] = M3Color.Marble3,
        ['B'] = M3Color.Marble4,
        ['P'] = M3Color.Marble5,
        ['Y'] = M3Color.Marble7,
        ['G'] = M3Color.Marble9,
        ['O'] = M3Color.Marble10,
        ['?'] = M3Color.Random,
        ['$'] = M3Color.Coin,
        ['*'] = M3Color.Chameleon,
    };

    private static readonly Dictionary<char, M3ElementKind> Kinds = new()
    {
        ['_'] = M3ElementKind.NoPlace,
        ['k'] = M3ElementKind.Kite,
        ['l'] = M3ElementKind.Lightning,
        ['@'] = M3ElementKind.EvoBomb3,
        ['x'] = M3ElementKind.Box,
        ['g'] = M3ElementKind.Granite,
        ['d'] = M3ElementKind.Ground,
        ['b'] = M3ElementKind.Bush,
        ['c'] = M3ElementKind.Cherry,
        ['i'] = M3ElementKind.IceCube,
        ['s'] = M3ElementKind.Souvenir,
        ['t'] = M3ElementKind.Trash,
    };

    /// <summary>
    /// An unknown letter ends here with a `FormatException`, for `ElementOf` too, since colours are
    /// its last resort.
    /// </summary>
    public static M3Color ColorOf(char letter) =>
        Marbles.TryGetValue(letter, out var color)
            ? color
            : throw new FormatException($"'{letter}' is not in the legend.");

    /// <summary>
    /// The hole and empty-cell characters stand for no element and are refused, so callers must
    /// handle them first.
    /// </summary>
    public static M3Element ElementOf(char letter) =>
        letter switch
        {
            HorizontalSpring or VerticalSpring => new M3SpringElement(isHor: letter == HorizontalSpring),
            _ when Kinds.TryGetValue(letter, out var kind) => ElementFactory.Create(kind),
            _ => new M3Element { kind = M3ElementKind.Marble, color = ColorOf(letter) },
        };

    /// <summary>A board in letters, its rows parted by slashes; "!" is an element that has no letter.</summary>
    public static string Draw(M3Cell?[,] cells, M3Element?[,] elements)
    {
        return string.Join('/', Enumerable.Range(0, cells.GetLength(0)).Select(Row));

        string Row(int row) =>
            string.Concat(
                Enumerable
                    .Range(0, cells.GetLength(1))
                    .Select(column =>
                        cells[row, column] is { isNoCell: false } ? LetterOf(elements[row, column]) : Hole
                    )
            );
    }

    /// <summary>
    /// Springs are matched by type before the tables, which have no entry for them. Blockers,
    /// modifiers and lives leave no trace in the letter.
    /// </summary>
    private static char LetterOf(M3Element? element) =>
        element switch
        {
            null => EmptyCell,
            M3SpringElement spring => spring.isHor ? HorizontalSpring : VerticalSpring,
            { kind: M3ElementKind.Marble } => LetterIn(Marbles, element.color),
            _ => LetterIn(Kinds, element.kind),
        };

    /// <summary>
    /// Searches the table backwards, from meaning to letter; a colour or kind without an entry
    /// comes out as "!".
    /// </summary>
    private static char LetterIn<T>(Dictionary<char, T> legend, T meaning) =>
        legend.Keys.FirstOrDefault(letter => Equals(legend[letter], meaning), Unlisted);
}
