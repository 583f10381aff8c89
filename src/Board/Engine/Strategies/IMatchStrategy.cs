using Quorvel.Platform.Input;
using Zentor.Board.Engine.Debugging;
using Zentor.Board.Engine.Hosts;

namespace Zentor.Board.Engine.Strategies;

/// <summary>A match rule: how the player moves, what a move hits, and which bonuses come of it.</summary>
public interface IMatchStrategy
{
    /// <summary>A tier of this size has been laid out.</summary>
    void Initialize(int rows, int columns);

    void OnElementsChanged(M3Element?[,] elements);

    /// <summary>Turns the player's move into damage: the first step of every match loop.</summary>
    void MatchElements(List<M3Element> selectedElements, M3Element? lastSelectedElement);

    /// <summary>Sets off a bonus that has been hit, alone or combined with others of the selection.</summary>
    void DamageBonus(
        M3Element bonus,
        List<M3Element> selectedElements,
        float delay,
        M3DamageType damageType,
        out float activationDelay,
        out bool isSuperBonus
    );

    void OnBeforeFinalBlow();

    bool HasTurn();

    HighlightData? FindTurnToHighlight(M3Filter? filter);

    /// <returns>The id by which to remove the middleware.</returns>
    int AddMiddleware(StrategyMiddleware middleware);

    bool RemoveMiddlware(int id);

    void ProcessInput(InputType type, PointerEvent data);

    /// <summary>Plays a tap on a cell, or beside the board, and tells whether the tap was consumed.</summary>
    bool ProcessCellClick(M3Cell? cell);

    /// <summary>Forgets the level. It may come before the first <see cref="Initialize"/>.</summary>
    void Reset();

    void OnUpdate();

    /// <summary>Whether elements slide in diagonally where nothing falls straight in.</summary>
    bool IsSlideAllowed();

    /// <summary>The cell that an element falls into from the given one.</summary>
    M3Cell? GetNextCell(int row, int column, Int2 direction);

    bool IsDropShouldSkipBonus(int row, int column);

    M3ElementKind GenerateBonus(int bonusPower);

    int GetMinMatchedCountForBonusSpawn();

    /// <summary>How good a target the cell is. Cells that score 0 or less are never chosen.</summary>
    int CalcPriorityForKite(M3Cell cell, bool hasHoney);

    void HandleCheats();

    M3ElementKind GetNextCheatBonus(M3Element current);

    bool ShouldRotateSprings();

    /// <summary>Tries to rearrange the board so that it offers a move.</summary>
    bool TryGenerateTurn(bool canRandomize, bool isBooster);

    M3Color GenerateColorForElement(M3Element element);

    void OnGameStateChanging(M3GameState oldState, M3GameState newState);

    void OnMainFlowStarting();

    bool IsElementHasColor(M3ElementKind kind);

    /// <summary>Whether destroying the element hurts its neighbours.</summary>
    bool IsElementDamagingNearby(M3Element element);

    bool CanDamageNearby(M3Element element, M3Element target);

    /// <summary>Runs a follow-up of the rule's own, such as a cascade. If there was one, the obstacles wait.</summary>
    bool ProcessTurn();

    IEnumerable<M3Cell> EnumerateBombTargets(M3Element bomb, bool isCombo);

    /// <summary>The elements on the ring just outside a bomb's blast; null for an empty cell of the ring.</summary>
    IEnumerable<M3Element?> EnumerateBombPushTargets(M3Element bomb, bool isCombo);

    bool CanDamageEmptyCell();

    void SetLogger(IOnscreenLogger? logger);

    /// <summary>Whether a level-start boost may replace the element.</summary>
    bool IsPreboosterTarget(M3Element element);
}
