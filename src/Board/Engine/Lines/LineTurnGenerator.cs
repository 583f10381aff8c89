/*
 * Finds a place for a line before it changes anything, so a null answer leaves colours and
 * positions as they were. Recolor and Rearrange share one plan: Classify splits the usable
 * elements into loose and fixed, LinesFrom looks for a line among the loose cells, and failing
 * that LinesAnchoredOn tries lines that begin at fixed elements of one colour. Paint then changes
 * colours, or Deal changes positions, directly on the engine's own elements.
 */
namespace Zentor.Board.Engine.Lines;

/// <summary>
/// Gives a board without a move a line of one colour. It may change only the loose elements, and turns to the fixed ones
/// for help when no line fits among the loose ones alone.
/// </summary>
internal sealed class LineTurnGenerator(M3EngineLine engine)
{
    private int Length => engine.MinMatchLength;

    /// <summary>Recolours some of the elements that got their colour by chance, and answers the line.</summary>
    public List<M3Element>? Recolor()
    {
        var (loose, fixedElements) = Classify(engine.randomSpawnedElements.Contains);
        var looseCells = CellsOf(loose);
        if (LinesFrom(looseCells, looseCells).FirstOrDefault() is { } line)
            return Paint(line, engine.GetRandomAllowedWeightedColor());

        // Anchors are tried one colour at a time, because a fixed element keeps its colour and the
        // line has to match it.
        foreach (var anchors in AllowedColorGroups(fixedElements).InDrawnOrder())
        {
            if (LinesAnchoredOn(anchors, looseCells).FirstOrDefault() is { } anchored)
                return Paint(anchored, anchors.Key);
        }

        return null;
    }

    /// <summary>Deals the movable marbles out over their cells anew, and answers those that form the line.</summary>
    public List<M3Element>? Rearrange(bool isBooster)
    {
        var (marbles, fixedElements) = Classify(M3EngineLine.IsElementCanBeShuffled);
        var freeCells = CellsOf(marbles);
        var byColor = marbles.ToLookup(marble => marble.color);
        var plentiful = byColor.Where(group => group.Count() >= Length).ToList();
        // A plentiful colour promises just Length marbles, so a longer line is cut to its last
        // Length cells: with Length 3, a line of 5 cells keeps the last 3.
        if (plentiful.Count > 0 && LinesFrom(freeCells, freeCells).FirstOrDefault() is { } line)
            return Deal(marbles, line[^Length..], plentiful.DrawOne(), isBooster);

        foreach (
            var anchors in AllowedColorGroups(fixedElements).Where(group => byColor.Contains(group.Key)).InDrawnOrder()
        )
        {
            var helpers = byColor[anchors.Key];
            // Only the cells not held by fixed elements need filling. With Length 3, a line over
            // one fixed red and two free cells needs two loose reds; if there is only one, the
            // next line is tried.
            var gaps = LinesAnchoredOn(anchors, freeCells)
                .Select(anchored => anchored.FindAll(freeCells.Contains))
                .FirstOrDefault(cells => cells.Count <= helpers.Count());
            if (gaps is not null)
                return Deal(marbles, gaps, helpers, isBooster);
        }

        return null;
    }

    private (List<M3Element> Loose, List<M3Element> Fixed) Classify(Func<M3Element, bool> isLoose)
    {
        // An element that has no cell or can't be selected lands in neither list, so it is neither
        // changed nor used as an anchor.
        var byLooseness = engine
            .elements.Filled()
            .Where(element => engine.GetCellAt(element.Position) is not null && engine.IsElementSelectable(element))
            .ToLookup(isLoose);
        return ([.. byLooseness[true]], [.. byLooseness[false]]);
    }

    private List<M3Cell> CellsOf(IEnumerable<M3Element> elements) =>
        [.. elements.Select(element => engine.cells[element.row, element.col]!)];

    private IEnumerable<IGrouping<M3Color, M3Element>> AllowedColorGroups(List<M3Element> elements) =>
        elements.GroupBy(element => element.color).Where(group => engine.colors.Contains(group.Key));

    /// <summary>
    /// Lazy, so a caller that takes the first fitting line stops the search there.
    /// </summary>
    private IEnumerable<List<M3Cell>> LinesFrom(List<M3Cell> starts, List<M3Cell> available) =>
        starts
            .InDrawnOrder()
            .Select(start => engine.GetLineOfCellsFrom(start, available, Length))
            .Where(line => line.Count >= Length);

    private IEnumerable<List<M3Cell>> LinesAnchoredOn(IEnumerable<M3Element> anchors, List<M3Cell> looseCells)
    {
        var anchorCells = CellsOf(anchors);
        return LinesFrom(anchorCells, [.. looseCells, .. anchorCells]);
    }

    // Taking an element off the random list keeps its colour when the rest are coloured again.
    private List<M3Element> Paint(List<M3Cell> cells, M3Color color)
    {
        var line = cells.ConvertAll(cell => engine.elements[cell.row, cell.col]!);
        foreach (var element in line)
        {
            // Remove answers false for a fixed anchor, which has the colour already.
            if (engine.randomSpawnedElements.Remove(element))
                element.color = color;
        }

        return line;
    }

    private List<M3Element> Deal(
        List<M3Element> marbles,
        List<M3Cell> lineCells,
        IEnumerable<M3Element> lineMarbles,
        bool isBooster
    )
    {
        // Worked out before any marble moves, since CellsOf reads current positions. Ten marbles
        // and three line cells leave seven cells for the seven other marbles, so each draws a cell
        // of its own.
        var otherCells = CellsOf(marbles).Except(lineCells).ToList();
        var line = lineMarbles.InDrawnOrder().Take(lineCells.Count).ToList();
        foreach (var (marble, cell) in line.Zip(lineCells))
            Move(marble, cell, isBooster);
        foreach (var marble in marbles.Except(line))
            Move(marble, otherCells.DrawOut(), isBooster);
        return line;
    }

    private void Move(M3Element marble, M3Cell cell, bool isBooster)
    {
        engine.SetElementPosition(marble, cell.row, cell.col);
        engine.AnimateElementShuffle(marble, isBooster);
    }
}
