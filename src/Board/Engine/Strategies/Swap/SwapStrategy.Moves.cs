/*
 * Reads the board as it stands at the call, through the engine and the match processor, not the
 * stored match list. The shuffle tries its arrangements on the real board: it exchanges elements,
 * tests the outcome with the move check behind HasTurn, and undoes the exchange if the test fails.
 * An arrangement that passes is then animated.
 */
using Zentor.Board.Views.Configuration;

namespace Zentor.Board.Engine.Strategies.Swap;

// Whether a move is left, which one to hint at, and the shuffle.
public sealed partial class SwapStrategy
{
    private const int MaxShuffleTries = 10;

    public override bool HasTurn() => engine.EnumerateElements().Any(HasTurn);

    public override HighlightData? FindTurnToHighlight(M3Filter? filter) =>
        matchProcessor
            .FindHints()
            .Where(hint => filter?.IsElementMatchByColor(hint.GetMainElement()!) != false)
            .MaxBy(hint => PriorityOf(hint.Type));

    // A kind of hint that the table leaves out ranks with the least.
    private static int PriorityOf(HighlightType type) =>
        HighlightPriority.Find()?.Priority.GetValueOrDefault(type) ?? 0;

    public override bool TryGenerateTurn(bool canRandomize, bool isBooster)
    {
        var candidates = engine.EnumerateElements().Where(CanShuffleElement).ToList();
        if (candidates.Count < 2 || !TryShuffle(candidates, MaxShuffleTries))
            return false;
        AnimateShuffle(candidates, isBooster);
        return true;
    }

    private static bool CanShuffleElement(M3Element element) => element.kind.CanShuffle() && element.blocker is null;

    /// <summary>
    /// A neighbouring pair is asked about from its left or upper element, so the other two sides
    /// are not tested here.
    /// </summary>
    private bool HasTurn(M3Element element) =>
        MatchProcessor.CanMatchElement(element)
            ? matchProcessor.HasSwapPatternWith(element, Position.Right)
                || matchProcessor.HasSwapPatternWith(element, Position.Down)
            : element.kind.IsBonus() && matchProcessor.CanHighlightElement(element);

    private bool TryShuffle(List<M3Element> elements, int maxTries)
    {
        for (var attempt = 0; attempt < maxTries; attempt++)
        {
            elements.Shuffle(M3EngineRandom.Instance);
            ExchangePairs(elements);
            // A ready match is as good as a possible move.
            if (elements.Exists(element => matchProcessor.HasMatch(element) || HasTurn(element)))
                return true;
            // Must run before the list is shuffled again, because the pairs follow from the list's
            // order.
            ExchangePairs(elements);
        }
        return false;
    }

    // Doing this twice restores the board.
    private void ExchangePairs(List<M3Element> elements)
    {
        // Of five elements, 0 trades with 4 and 1 with 3, while 2 stays.
        for (var i = 0; i < elements.Count / 2; i++)
            engine.SwapElementsPositions(elements[i], elements[^(i + 1)]);
    }
}
