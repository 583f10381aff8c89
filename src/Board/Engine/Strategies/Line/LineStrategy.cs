/*
 * Answers the engine's questions for chain drawing: how a match runs, whether a move exists, which
 * bonus a power earns and how far each bomb reaches. Searching, matching and activation are left
 * to the engine, and BlastShape works out the cells of a blast. The other parts of the class turn
 * pointer events into the selection that MatchElements then has the engine resolve.
 */
namespace Zentor.Board.Engine.Strategies.Line;

/// <summary>The match rule in which the player draws a chain through neighbouring elements.</summary>
public sealed partial class LineStrategy(M3EngineLine engine) : CommonMatchStrategy(engine)
{
    private readonly KitePriorityCalculator kitePriority = new(engine);

    /// <summary>
    /// Both arguments go unused, because the engine works on its own selection.
    /// </summary>
    public override void MatchElements(List<M3Element> selectedElements, M3Element? lastSelectedElement) =>
        engine.MatchSelectedElements();

    public override bool HasTurn() => engine.FindLineStrategyTurn(null);

    /// <summary>
    /// The search leaves its find in engine.highlightedTurn, so that is read just after a
    /// successful search.
    /// </summary>
    public override HighlightData? FindTurnToHighlight(M3Filter? filter) =>
        engine.FindLineStrategyTurn(filter) ? engine.highlightedTurn : null;

    public override bool TryGenerateTurn(bool canRandomize, bool isBooster) =>
        engine.GenerateTurn(canRandomize, isBooster);

    public override int CalcPriorityForKite(M3Cell cell, bool hasHoney) => kitePriority.Calculate(cell, hasHoney);

    /// <summary>
    /// The tiers are tested from the top: 9 gives EvoBomb4, 8 gives EvoBomb3, and 4 gives None.
    /// </summary>
    public override M3ElementKind GenerateBonus(int bonusPower) =>
        bonusPower switch
        {
            >= 9 => M3ElementKind.EvoBomb4,
            >= 7 => M3ElementKind.EvoBomb3,
            >= 5 => M3ElementKind.EvoBomb2,
            _ => M3ElementKind.None,
        };

    public override M3ElementKind GetNextCheatBonus(M3Element current) =>
        current.kind switch
        {
            M3ElementKind.EvoBomb2 => M3ElementKind.EvoBomb3,
            M3ElementKind.EvoBomb3 => M3ElementKind.EvoBomb4,
            M3ElementKind.EvoBomb4 => M3ElementKind.Marble,
            _ => M3ElementKind.EvoBomb2,
        };

    public override void DamageBonus(
        M3Element bonus,
        List<M3Element> selectedElements,
        float delay,
        M3DamageType damageType,
        out float activationDelay,
        out bool isSuperBonus
    )
    {
        activationDelay = 0f;
        engine.ActivateBonus(bonus, delay, HasHoneyAt(bonus, delay), default);

        // A bonus hit outside the selection, or selected alone, stops at its plain activation.
        isSuperBonus = selectedElements.Count > 1 && selectedElements.Contains(bonus);
        if (!isSuperBonus)
            return;
        engine.ActivateSuperBonus(bonus, delay);
        // DamageBonus runs per bonus, so counting at the end of the chain alone keeps a chain of
        // several bonuses from counting more than once.
        if (bonus == selectedElements[^1])
            CountSuperBonus();
    }

    public override IEnumerable<M3Cell> EnumerateBombTargets(M3Element bomb, bool isCombo) =>
        Blast(bomb, extraRange: 0).CellsAround(bomb, engine);

    public override IEnumerable<M3Element?> EnumerateBombPushTargets(M3Element bomb, bool isCombo) =>
        Blast(bomb, extraRange: 1).ElementsBeyond(Blast(bomb, extraRange: 0), bomb, engine);

    /// <summary>
    /// With extraRange 0 and 1 the reach grows from 9 to 25 cells for EvoBomb2, 13 to 25 for
    /// EvoBomb3 and 25 to 49 otherwise, which leaves push rings of at most 16, 12 and 24 cells.
    /// </summary>
    private static BlastShape Blast(M3Element bomb, int extraRange) =>
        bomb.kind switch
        {
            M3ElementKind.EvoBomb2 => BlastShape.Square(1 + extraRange),
            M3ElementKind.EvoBomb3 => BlastShape.Rhombus(2 + extraRange),
            _ => BlastShape.Square(2 + extraRange),
        };
}
