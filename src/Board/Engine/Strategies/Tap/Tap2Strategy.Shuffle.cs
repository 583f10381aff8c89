/*
 * Rearranges the board in up to two passes, the second of which also moves predefined elements. A
 * pass collects what may move, looks for an arrangement with BiasedDeal, and animates only after
 * the new positions have been set. The booster gets one try per pass at its own assist, while a
 * board without a move gets several at a rising one.
 */
namespace Zentor.Board.Engine.Strategies.Tap;

// Shuffling, for the booster and for a board without a move.
public sealed partial class Tap2Strategy
{
    // What the designer placed by hand moves only when nothing else helps.
    public override bool TryGenerateTurn(bool canRandomize, bool isBooster) =>
        TryShuffle(forceShufflePredefined: false, isBooster) || TryShuffle(forceShufflePredefined: true, isBooster);

    private bool TryShuffle(bool forceShufflePredefined, bool isBooster)
    {
        var elements = GetShuffleElements(forceShufflePredefined);
        if (!(isBooster ? SmartShuffle(elements, _config.ShuffleBoosterAssist) : GenerateTurn(elements)))
            return false;
        AnimateShuffle(elements, isBooster);
        return true;
    }

    private List<M3Element> GetShuffleElements(bool forceShufflePredefined) =>
        [.. engine.EnumerateElements().Where(element => CanShuffleElement(element, forceShufflePredefined))];

    /// <summary>
    /// With CanShufflePredefined on, the first pass already includes the predefined elements.
    /// </summary>
    private bool CanShuffleElement(M3Element element, bool forceShufflePredefined) =>
        CanShuffle(element.kind)
        && element.blocker is null
        && (forceShufflePredefined || _config.CanShufflePredefined || !element.isPredefined);

    private bool CanShuffle(M3ElementKind kind) =>
        kind == M3ElementKind.Marble
        || (
            _config.CanShuffleBonuses
            && (kind.KindIsBonus() || kind.KindIsEvoBomb() || kind == M3ElementKind.EvoBombRandom)
        );

    private bool GenerateTurn(List<M3Element> elements)
    {
        // The assist grows only after a failed try. With the default config it starts at 0.3 and
        // reaches 0.3 + 13 * 0.05 = 0.95 on the fourteenth and last try.
        var assist = _config.BoardShuffleAssit;
        for (var attempt = 0; attempt < _config.BoardShuffleRetries; attempt++, assist += _config.NoMovesAssistStep)
        {
            if (SmartShuffle(elements, assist))
                return true;
        }
        return false;
    }

    private bool SmartShuffle(List<M3Element> elements, float assistValue)
    {
        // No position is set here until a deal succeeds, so a failed try can be repeated with the
        // same list.
        var deal = new BiasedDeal(elements, assistValue, cell => engine.CanDamageCellAt(cell.Row, cell.Column));
        if (deal.Deal() is not { } arrangement)
            return false;
        foreach (var (position, element) in arrangement)
            engine.SetElementPosition(element, position.Row, position.Column);
        return true;
    }
}
