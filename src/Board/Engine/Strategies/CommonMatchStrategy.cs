/*
 * Gives a match rule a default answer to each question of IMatchStrategy, so that a derived rule
 * overrides just what it changes. Most hooks do nothing or return a fixed value, and a few ask the
 * engine for a cell, a colour or honey. It also keeps the registered middlewares, which hear of
 * swaps and touched cells when a derived rule calls the NotifyMiddleware methods. GenerateBonus
 * and GetNextCheatBonus have no neutral answer and throw until they are overridden.
 */
using Quorvel.Platform.Input;
using Quorvel.Utilities;
using Zentor.Board.Engine.Debugging;
using Zentor.Board.Engine.Hosts;

namespace Zentor.Board.Engine.Strategies;

/// <summary>The base of every match rule: neutral answers, and the register of middlewares.</summary>
public class CommonMatchStrategy(M3EngineLine engine) : IMatchStrategy
{
    /// <summary>
    /// LineStrategy inherits this count, and the lowest tier of its GenerateBonus starts at 5 as
    /// well.
    /// </summary>
    private const int MinMatchedCountForBonus = 5;

    /// <summary>
    /// Method bodies here and in derived classes bind to this field, not to the constructor
    /// parameter of the same name.
    /// </summary>
    protected readonly M3EngineLine engine = engine;

    /// <summary>
    /// Keyed by the id handed out on registration. Insertion order is kept, so middlewares are
    /// notified in the order in which they were added.
    /// </summary>
    private readonly OrderedDictionary<int, StrategyMiddleware> middlewares = [];

    public int AddMiddleware(StrategyMiddleware middleware)
    {
        ArgumentNullException.ThrowIfNull(middleware);

        // Not the engine's random source: attaching a recorder must not change the game that it records.
        var id = Toolbox.Rand();
        // TryAdd refuses an id that is already taken, so another is drawn until one is free and no
        // registered middleware is overwritten.
        while (!middlewares.TryAdd(id, middleware))
            id = Toolbox.Rand();
        // Runs after the insertion, so the middleware is already registered when it is enabled.
        // Adding the same instance twice gives it two ids and enables it twice.
        middleware.OnEnable(this);
        return id;
    }

    public bool RemoveMiddlware(int id)
    {
        // The middleware is disabled while it is still registered. An unknown id skips the
        // callback and makes the method return false.
        middlewares.GetValueOrDefault(id)?.OnDisable();
        return middlewares.Remove(id);
    }

    public virtual void Initialize(int rows, int columns) { }

    public virtual void Reset() { }

    public virtual void OnUpdate() { }

    public virtual void OnElementsChanged(M3Element?[,] elements) { }

    public virtual void OnGameStateChanging(M3GameState oldState, M3GameState newState) { }

    public virtual void OnMainFlowStarting() { }

    public virtual void OnBeforeFinalBlow() { }

    public virtual void ProcessInput(InputType type, PointerEvent data) { }

    public virtual bool ProcessCellClick(M3Cell? cell) => false;

    public virtual void MatchElements(List<M3Element> selectedElements, M3Element? lastSelectedElement) { }

    public virtual bool ProcessTurn() => false;

    public virtual bool HasTurn() => true;

    public virtual HighlightData? FindTurnToHighlight(M3Filter? filter) => null;

    public virtual bool TryGenerateTurn(bool canRandomize, bool isBooster) => false;

    /// <summary>
    /// A rule whose matches can spawn bonuses has to override this, because no element kind would
    /// be a neutral result.
    /// </summary>
    public virtual M3ElementKind GenerateBonus(int bonusPower) => throw new NotImplementedException();

    public virtual int GetMinMatchedCountForBonusSpawn() => MinMatchedCountForBonus;

    public virtual void DamageBonus(
        M3Element bonus,
        List<M3Element> selectedElements,
        float delay,
        M3DamageType damageType,
        out float activationDelay,
        out bool isSuperBonus
    ) => (activationDelay, isSuperBonus) = (0f, false);

    public virtual IEnumerable<M3Cell> EnumerateBombTargets(M3Element bomb, bool isCombo) => [];

    public virtual IEnumerable<M3Element?> EnumerateBombPushTargets(M3Element bomb, bool isCombo) => [];

    /// <summary>
    /// A score above 0 keeps the cell eligible, and the equal score gives no cell preference over
    /// another.
    /// </summary>
    public virtual int CalcPriorityForKite(M3Cell cell, bool hasHoney) => 1;

    public virtual bool ShouldRotateSprings() => true;

    public virtual bool IsElementDamagingNearby(M3Element element) =>
        element.kind is M3ElementKind.Marble or M3ElementKind.IceBomb;

    public virtual bool CanDamageNearby(M3Element element, M3Element target) => true;

    public virtual bool CanDamageEmptyCell() => false;

    public virtual bool IsPreboosterTarget(M3Element element) => element.kind == M3ElementKind.Marble;

    public virtual bool IsSlideAllowed() => true;

    /// <summary>
    /// Y moves along rows and X along columns: from row 3, column 2, the direction X = 0, Y = 1
    /// leads to row 4, column 2.
    /// </summary>
    public virtual M3Cell? GetNextCell(int row, int column, Int2 direction) =>
        engine.GetCellAt(row + direction.Y, column + direction.X);

    public virtual bool IsDropShouldSkipBonus(int row, int column) => false;

    public virtual M3Color GenerateColorForElement(M3Element element) => engine.GetRandomAllowedWeightedColor();

    /// <summary>
    /// A value outside the enum throws instead of passing for colourless, so a corrupt kind shows
    /// up here.
    /// </summary>
    public virtual bool IsElementHasColor(M3ElementKind kind) =>
        Enum.IsDefined(kind)
            ? kind is M3ElementKind.Marble or M3ElementKind.ColorizedGround or M3ElementKind.ColorizedBlocker
            : throw new InvalidOperationException($"Not defined has color for kind '{kind}'");

    public virtual void HandleCheats() { }

    public virtual M3ElementKind GetNextCheatBonus(M3Element current) => throw new NotImplementedException();

    public virtual void SetLogger(IOnscreenLogger? logger) { }

    protected void NotifyMiddleware_OnSwap(M3Element first, M3Element second)
    {
        // A middleware must not add or remove middlewares from inside this callback, since
        // changing the dictionary during the enumeration makes it throw. The same holds for
        // touches.
        foreach (var middleware in middlewares.Values)
            middleware.OnElementsSwap(first, second);
    }

    protected void NotifyMiddleware_OnCellTouched(M3Cell? cell)
    {
        foreach (var middleware in middlewares.Values)
            middleware.OnCellTouched(cell);
    }

    /// <summary>A touch beside the board puts the selected booster back.</summary>
    protected void DropSelectedBooster()
    {
        if (engine._selectedBooster != M3BoosterKind.None)
            engine.DeselectBooster(engine._selectedBooster, true);
    }

    protected bool HasHoneyAt(M3Element element, float delay) => engine.HasHoney(element.row, element.col, delay);

    protected void CountSuperBonus() => engine.IncreaseQuestCountByKind(QuestKind.SuperBonus, M3Color.None, 1);
}
