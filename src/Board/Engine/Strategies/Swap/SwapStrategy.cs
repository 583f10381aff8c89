/*
 * Judges swaps and keeps the list of matches that the rest of the rule works from.
 * OnElementsChanged refreshes that list, ProcessTurn tells the engine whether it calls for another
 * match loop, and MatchElements resolves it. ProcessSwap takes a swap already made on the board
 * and either plays it or swaps the pair back. The first board after construction or Reset is
 * treated differently: its matches are recoloured away.
 */
namespace Zentor.Board.Engine.Strategies.Swap;

/// <summary>The match rule in which the player swaps two neighbours to make runs and squares, which then cascade.</summary>
public sealed partial class SwapStrategy : ComboMatchStrategy
{
    private const int MaxRecolorPasses = 10;

    private readonly SwapStrategyConfig _config = SwapStrategyConfig.Find() ?? new();
    private readonly MatchProcessor matchProcessor;
    private readonly SwapDetector swapDetector;

    // The runs and squares on the board since its last change.
    private List<MatchData> matches = [];
    /// <summary>
    /// False until the first OnElementsChanged after construction or Reset has finished.
    /// </summary>
    private bool levelStarted;
    private State state;

    public SwapStrategy(M3EngineLine engine)
        : base(engine)
    {
        matchProcessor = new MatchProcessor(engine);
        swapDetector = new SwapDetector(_config);
    }

    private enum State
    {
        WaitInput,
        Swapping,
    }

    public override void Initialize(int rows, int columns)
    {
        swapDetector.Reset();
        matches = [];
    }

    public override void Reset()
    {
        (selectedElement, levelStarted, state) = (null, false, State.WaitInput);
        swapDetector.Reset();
        matches = [];
    }

    public override void OnElementsChanged(M3Element?[,] elements)
    {
        SetSelectedElement(null);
        matches = matchProcessor.FindMatches(ignoreBlockers: !levelStarted);
        if (!levelStarted)
            RemoveMatchesAtLevelStart();
        // Set last, because the search and the recolouring above both depend on the flag still
        // being false.
        levelStarted = true;
    }

    /// <summary>
    /// Works from the stored matches and not from the elements passed in. Once the game is won,
    /// nothing is resolved.
    /// </summary>
    public override void MatchElements(List<M3Element> selectedElements, M3Element? lastSelectedElement)
    {
        if (engine.gameState != M3GameState.Win)
            new MatchResolution(engine, matchProcessor, matches).Resolve();
    }

    /// <summary>
    /// True means that matches exist, not that they are resolved: the loop may only have been put
    /// off.
    /// </summary>
    public override bool ProcessTurn()
    {
        if (matches.Count == 0)
            return false;
        // A match that a belt has made waits until the ride has been shown; this is asked again after it.
        if (engine.mainFlow.Duration() > 0f)
            engine.SetGameState(M3GameState.TurnAnimation);
        else
            engine.DoMatchLoopWithoutTurn();
        return true;
    }

    public override bool ShouldRotateSprings() => false;

    public override bool CanDamageEmptyCell() => true;

    /// <summary>
    /// Cells of one match do not hurt each other as neighbours. If no match covers both cells, the
    /// damage is allowed.
    /// </summary>
    public override bool CanDamageNearby(M3Element element, M3Element target) =>
        !matches.Exists(match => match.Covers(element.Position) && match.Covers(target.Position));

    /// <summary>
    /// If PartnerOf finds a partner, CanSwapWithLightning alone decides, even when it says no. The
    /// bonus test runs only on null.
    /// </summary>
    private static bool IsValidBonusSwap(M3Element element, M3Element otherElement) =>
        PartnerOf(M3ElementKind.Lightning, element, otherElement)?.kind.CanSwapWithLightning()
        ?? (element.kind.IsBonus() || otherElement.kind.IsBonus());

    /// <summary>Plays or takes back a swap that has been made. A tapped bonus comes as both elements.</summary>
    private void ProcessSwap(M3Element element, M3Element otherElement)
    {
        var isBonusSwap = IsValidBonusSwap(element, otherElement);
        var isMatch = matchProcessor.HasMatch(element) || matchProcessor.HasMatch(otherElement);
        if (!isBonusSwap && !isMatch)
        {
            // Input is reopened by the callback here, so this path returns without calling
            // WaitForInput itself.
            engine.SwapElements(otherElement, element, WaitForInput);
            return;
        }

        if (isBonusSwap)
            TryActivateBonuses(element, otherElement);
        // Has to precede the match loop, since MatchElements resolves whatever list is stored.
        if (isMatch)
            FindMatchesOfSwap(element.Position, otherElement.Position);
        engine.DefaultMatchLoop(showFireflyIfWin: false);
        // A held bonus only loses its blocker and never takes the pair along, so no later hit may combine them.
        engine.SetSelectedElements([], null);
        WaitForInput();
    }

    private void WaitForInput() => state = State.WaitInput;

    private void FindMatchesOfSwap(Position first, Position second)
    {
        matches = matchProcessor.FindMatches(ignoreBlockers: false);
        foreach (var match in matches)
        foreach (var cell in match.EnumerateCells())
        {
            // If a match holds both swapped cells, the one enumerated last stays as its swap
            // point.
            if (cell == first || cell == second)
                match.SwapPoint = cell;
        }
    }

    /// <summary>
    /// One recolouring can create a new match elsewhere, so each pass ends with a fresh search.
    /// After the last pass any remaining matches stay in the list.
    /// </summary>
    private void RemoveMatchesAtLevelStart()
    {
        var colors = engine.colors.Select(entry => entry.Value).ToList();
        for (var pass = 0; pass < MaxRecolorPasses && matches.Count > 0; pass++)
        {
            foreach (var element in matches.Select(ChooseElementToRecolor))
            {
                // An earlier recolouring in this pass may already have broken this match.
                if (matchProcessor.HasMatch(element))
                    Recolor(element, colors);
            }
            matches = matchProcessor.FindMatches(ignoreBlockers: true);
        }
    }

    private M3Element ChooseElementToRecolor(MatchData match)
    {
        var byPreference = match
            .EnumerateCells()
            .Prepend(match.GetCenter())
            .Select(cell => engine.GetElementAt(cell, false)!)
            .ToList();
        // The centre comes first, then the other cells. If all are predefined, the centre is
        // recoloured nevertheless.
        return byPreference.Find(element => !element.isPredefined) ?? byPreference[0];
    }

    /// <summary>
    /// Tries the other colours in random order and stops at the first that makes no match. With A,
    /// B and C and an old colour of A, only B and C are tried; if both match, the last one tried
    /// stays.
    /// </summary>
    private void Recolor(M3Element element, List<M3Color> colors)
    {
        var oldColor = element.color;
        colors.Remove(oldColor);
        colors.Shuffle(M3EngineRandom.Instance);
        foreach (var color in colors)
        {
            element.color = color;
            if (!matchProcessor.HasMatch(element))
                break;
        }
        // The list is shared by all the recolourings, so the colour taken out goes back in.
        colors.Add(oldColor);
    }
}
