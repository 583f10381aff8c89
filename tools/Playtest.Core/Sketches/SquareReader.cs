/*
 * Turns the text of one square into a cell and the element on it. `Read` splits the text into
 * named, numbered words, makes the element from the first, and offers each later word to the cell
 * and then to the element. A word that neither accepts raises a `FormatException`, so a misspelt
 * layer is not silently dropped.
 */
using System.Globalization;

namespace Zentor.Playtest.Sketches;

/// <summary>
/// Reads one square of a picture: a letter of the <see cref="Legend"/> or the name of an element kind, then layers
/// joined by "+". A number after a colon gives lives, or a spawner's or colour group's number:
/// <c>Box:2+Ice:3+Snow+Exit</c>.
/// </summary>
internal static class SquareReader
{
    public static (M3Cell Cell, M3Element? Element) Read(string square, Position position)
    {
        // `Box:2+Ice:3+Snow` becomes (Box, 2), (Ice, 3), (Snow, 1); a word without a number counts
        // as 1, so a bare element gets one life.
        var words = square.Split('+').Select(SplitNumber).ToList();
        var cell = new M3Cell { Position = position };
        var element = ReadElement(words[0].Name);
        element?.Position = position;
        element?.SetLives(words[0].Number);

        foreach (var (name, number) in words.Skip(1))
        {
            // The cell has first claim on a name. On an empty square, only cell layers are
            // possible.
            if (!TryAddToCell(cell, name, number) && (element is null || !TryAddToElement(element, name, number)))
                throw new FormatException($"'{name}' cannot be a layer of '{square}'.");
        }
        return (cell, element);
    }

    /// <summary>
    /// A word with two or more colons does not match the pattern and stays whole as a name.
    /// </summary>
    private static (string Name, int Number) SplitNumber(string word) =>
        word.Split(':') is [var name, var number] ? (name, int.Parse(number, CultureInfo.InvariantCulture)) : (word, 1);

    /// <summary>
    /// One character is looked up in the legend; anything longer must be the exact, case-sensitive
    /// name of a kind.
    /// </summary>
    private static M3Element? ReadElement(string name) =>
        name switch
        {
            [Legend.EmptyCell] => null,
            [var letter] => Legend.ElementOf(letter),
            _ => ElementFactory.Create(Enum.Parse<M3ElementKind>(name)),
        };

    private static bool TryAddToCell(M3Cell cell, string name, int number)
    {
        if (name == "Exit")
            cell.hasExit = true;
        else if (name == "Spawner")
            (cell.hasSpawner, cell.spawnerLevel) = (true, number);
        else if (Enum.TryParse(name, out M3Direction gravity))
            cell.gravity = gravity;
        else if (Enum.TryParse(name, out M3CellBlockerKind blocker))
            cell.blocker = new M3CellBlocker(blocker, number);
        else if (Enum.TryParse(name, out M3CellDynamicBlockerKind drifting))
            cell.dynamicBlocker = new M3CellDynamicBlocker(drifting, number);
        else
            return false;
        return true;
    }

    private static bool TryAddToElement(M3Element element, string name, int number)
    {
        // A single letter recolours the element, and one outside the legend throws here instead of
        // returning false.
        if (name is [var letter])
            element.color = Legend.ColorOf(letter);
        else if (Enum.TryParse(name, out M3ElementBlockerKind blocker))
            element.blocker = new M3ElementBlocker(blocker, number);
        else if (Enum.TryParse(name, out M3ModifierKind modifier))
            element.AddModifier(
                new M3Modifier(modifier) { value = modifier == M3ModifierKind.GroupColor ? number : 0 }
            );
        else
            return false;
        return true;
    }
}
