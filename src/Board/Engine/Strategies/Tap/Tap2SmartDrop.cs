/*
 * Picks colours for new elements, by copying another element or by a weighted random draw.
 * GenerateColorForElement goes through Colorize, which looks for a source down the line of gravity
 * or to the sides, and colours that source first if it has no colour yet. The set of used elements
 * carries over between calls, so OnElementsChanged has to run after a board change, or old entries
 * would still bar elements from being lone sources. GenerateColorOnLevelStart is a separate path
 * that steers away from large groups.
 */
using Zentor.Board.Engine.Debugging;
using Zentor.Board.Views;

namespace Zentor.Board.Engine.Strategies.Tap;

/// <summary>Colours new elements so that they tend to join what lies below or beside them into larger groups.</summary>
public sealed partial class Tap2SmartDrop
{
    private readonly Tap2Strategy strategy;
    private readonly M3EngineLine engine;
    private readonly SmartDropSettings settings;
    /// <summary>
    /// Counted once, at construction, and rounded down: 60 marbles in 5 colours give 60 / 10 = 6.
    /// </summary>
    private readonly int maxAreaSize;

    // Sources and copies since the board last changed. They no longer count as lone elements.
    private readonly HashSet<M3Element> usedComplimentaryElements = [];

    public Tap2SmartDrop(
        Tap2Strategy strategy,
        M3EngineLine engine,
        SmartDropSettings settings,
        IOnscreenLogger? logger
    )
    {
        (this.strategy, this.engine, this.settings, this.logger) = (strategy, engine, settings, logger);

        var colors = engine.colors.Count;
        var marbles = engine.EnumerateElements().Count(element => element.kind == M3ElementKind.Marble);
        maxAreaSize = colors == 0 ? 0 : marbles / (2 * colors);
        // Float division, so five colours give 2.4.
        colorMultiplier = FitBase / colors;

        logger?.Log($"Max area size {maxAreaSize}");
        logger?.SetValue("Base", FitBase);
        logger?.SetValue("Colors", colors);
    }

    public void OnElementsChanged()
    {
        usedComplimentaryElements.Clear();
        // Called for the figures it shows; the answer is not used.
        IsNeedAnyComplimentary();
    }

    /// <summary>A colour for the opening board that, if it can, does not add to a group that is already large.</summary>
    public M3Color GenerateColorOnLevelStart(M3Element element)
    {
        if (!settings.IsEnabledAtLevelStart)
            return engine.GetRandomAllowedWeightedColor();

        strategy.RefreshAreas(engine.elements);
        // A marble for which no group is found excludes nothing, as a null count fails the
        // comparison.
        var excluded = NeighboursOf(element)
            .Where(Tap2Strategy.IsValidMarble)
            .Where(marble => strategy.GetConnectedElements(marble)?.Count >= maxAreaSize)
            .Select(marble => marble.color)
            .ToHashSet();
        // If the exclusions cover all the colours there would be none left to draw, so the draw is
        // then made without them.
        return excluded.Count > 0 && excluded.Count < engine.colors.Count
            ? engine.GetRandomAllowedWeightedColor(excluded)
            : engine.GetRandomAllowedWeightedColor();
    }

    /// <summary>Colours a new element, and on the way any uncoloured ones that it takes its colour from.</summary>
    public M3Color GenerateColorForElement(M3Element element)
    {
        // An element may already have been coloured as the source of an earlier one, and then
        // keeps that colour.
        if (element.color == M3Color.Random)
            Colorize(element, waiting: [element]);
        return element.color;
    }

    /// <summary>
    /// The waiting set holds the chain being coloured and ends the recursion. If A looks to B and B
    /// looks back to A, B finds A already waiting and draws at random, after which A copies B.
    /// </summary>
    private void Colorize(M3Element element, HashSet<M3Element> waiting)
    {
        // Marked whatever the outcome, so even an element that gets a random colour no longer
        // serves as a lone source.
        usedComplimentaryElements.Add(element);
        var source = FindComplimentaryElement(element);
        if (source is { color: M3Color.Random } && waiting.Add(source))
            Colorize(source, waiting);

        // A source that is still uncoloured is waiting for this element: the chain has looped back.
        if (source is null or { color: M3Color.Random })
        {
            logger?.Log("No complimentary found");
            element.color = engine.GetRandomAllowedWeightedColor();
            return;
        }

        logger?.Log($"Complimentary found with color {GetColorName(source.color)}");
        usedComplimentaryElements.Add(source);
        element.color = source.color;
    }

    private M3Element? FindComplimentaryElement(M3Element element)
    {
        logger?.Log($"Element: R{element.row} C{element.col}");
        if (engine.GetCellAt(element.Position) is not { } cell)
            return null;

        // The first search drawn is final, even if it finds nothing. With all ratios at 0.5 and an
        // even draw from 0 to 1, the chances are 50% down, 25% single side, 12.5% any side and
        // 12.5% none.
        if (Draws(settings.DownComplimentRatio, "Find complimentary down"))
            return FindComplimetaryDown(cell);
        if (Draws(settings.SideSingleComplimentRatio, "Find complimentary side single"))
            return FindComplimentarySide(cell, findSingle: true);
        if (Draws(settings.SideAnyComplimentRatio, "Find complimentary side any"))
            return FindComplimentarySide(cell, findSingle: false);
        return null;
    }

    private bool Draws(float ratio, string search)
    {
        var isDrawn = M3EngineRandom.Instance.NextFloat() <= ratio;
        if (isDrawn)
            logger?.Log(search);
        return isDrawn;
    }

    private M3Element? FindComplimetaryDown(M3Cell origin)
    {
        // Gravity can run in a circle.
        var visited = new HashSet<M3Cell>();
        // Each step follows the gravity of the cell reached. Cells with neither an uncoloured
        // element nor a lone marble are passed over, so the source can lie several cells away.
        for (var cell = Below(origin); cell is not null && visited.Add(cell); cell = Below(cell))
        {
            var element = engine.GetElementAt(cell.Position, false);
            if (element?.color == M3Color.Random || IsSource(element, findSingle: true))
                return element;
        }
        return null;

        M3Cell? Below(M3Cell cell) => strategy.GetNextCell(cell.row, cell.col, cell.gravity.ToVector2());
    }

    private M3Element? FindComplimentarySide(M3Cell origin, bool findSingle)
    {
        // The sides are relative to gravity, and the coin toss decides which is looked at first.
        var side = origin.gravity.Rotate(MatchTools.GetRandomBool() ? Position.Left : Position.Right);
        M3Element?[] candidates =
        [
            engine.GetElementAt(origin.Position + side, false),
            engine.GetElementAt(origin.Position - side, false),
        ];
        // A coloured source on either side wins over an uncoloured element.
        return candidates.FirstOrDefault(candidate => IsSource(candidate, findSingle))
            ?? candidates.FirstOrDefault(candidate => candidate?.color == M3Color.Random);
    }

    private bool IsSource(M3Element? element, bool findSingle) =>
        Tap2Strategy.IsValidMarble(element) && (!findSingle || IsElementSingle(element));

    /// <summary>
    /// A neighbour of the same colour counts whatever its kind. An element without neighbours is
    /// single.
    /// </summary>
    private bool IsElementSingle(M3Element element) =>
        !usedComplimentaryElements.Contains(element)
        && NeighboursOf(element).All(neighbour => neighbour.color != element.color);

    private IEnumerable<M3Element> NeighboursOf(M3Element element) =>
        Tap2Strategy.Directions.Select(step => engine.GetElementAt(element.Position + step, false)).OfType<M3Element>();
}
