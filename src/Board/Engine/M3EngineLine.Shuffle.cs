using Quorvel.Platform;
using Zentor.Board.Engine.Lines;

namespace Zentor.Board.Engine;

// Making sure that the player has a move, hinting at it, and shuffling when there is none.
public sealed partial class M3EngineLine
{
    private const string ShuffleEffectName = "M3ShuffleBoosterEffect";

    // The marbles start to move this long before the shuffle booster's effect is over.
    private const float ShuffleEffectOverlapSeconds = 0.5f;

    /// <summary>
    /// During play, answers whether the player can go on, shuffling if need be. At the start it recolours a board that has
    /// no move, and answers true only when it leaves that to a free booster.
    /// </summary>
    public bool CheckTurn(bool atStart, bool highlightPause)
    {
        if (matchStrategy.HasTurn())
        {
            highlightedTurn = matchStrategy.FindTurnToHighlight(null);
            HighlightTurn(highlightPause);
            return !atStart;
        }

        if (!atStart)
        {
            var mayShuffle = levelKind is M3LevelKind.Main or M3LevelKind.LevelOfTheDay or M3LevelKind.GoldenRush;
            return (mayShuffle && Shuffle(showMessage: true, null)) || manager.AnyBoosterFree;
        }

        if (manager.AnyBoosterFree)
            return true;

        RecolorForFirstTurn(highlightPause);
        return false;
    }

    public void HighlightTurn(bool needPause)
    {
        if (highlightedTurn is not null && !_mustShowWin && BoardConfig.IsTurnHighlightEnabled)
            visualizer.HighlightTurn(highlightedTurn, needPause);
    }

    public void ResetTurnHighlighting() => visualizer.ResetTurnHighlighting();

    /// <summary>Looks for a move of the line rule and leaves it in <see cref="highlightedTurn"/>.</summary>
    public bool FindLineStrategyTurn(M3Filter? filter)
    {
        highlightedTurn = new LineTurnSearch(this).Find(filter);
        return highlightedTurn is not null;
    }

    /// <summary>Makes a move of the line rule, by recolouring the board's random marbles or else by moving marbles.</summary>
    public bool GenerateTurn(bool canRandomize, bool needToAnimate)
    {
        var generator = new LineTurnGenerator(this);
        if ((canRandomize ? generator.Recolor() : generator.Rearrange(needToAnimate)) is not { } line)
            return false;

        highlightedTurn = new HighlightData(line);
        return true;
    }

    /// <summary>A random line of at least the given length through the cell; a shorter one means that none was found.</summary>
    public List<M3Cell> GetLineOfCellsFrom(
        M3Cell cell,
        ICollection<M3Cell>? availableCells,
        int length,
        M3Cell?[,]? cellsBoard = null
    ) =>
        new RandomLineWalk(
            from => GetConnectableNeighborCellsForCell(from, availableCells, cellsBoard),
            length
        ).Through(cell);

    /// <summary>Rearranges the board so that it has a move. The element is the shuffle booster's target, if that is used.</summary>
    public bool Shuffle(bool showMessage, M3Element? elem)
    {
        var isBooster = elem is not null;
        var shuffled = matchStrategy.TryGenerateTurn(false, isBooster);
        if (shuffled)
            PlayShuffle(showMessage, isBooster);
        if (levelKind == M3LevelKind.ShuffleTest)
            CountShuffleTest(shuffled);
        matchStrategy.OnElementsChanged(elements);
        return shuffled;
    }

    public static bool IsElementCanBeShuffled(M3Element elem) =>
        elem.kind == M3ElementKind.Marble && (elem.blocker is null || IsElementBlockerCanBeShuffled(elem.blocker));

    public static bool IsElementBlockerCanBeShuffled(M3ElementBlocker blocker) =>
        blocker.elemBlockerKind
            is not (
                M3ElementBlockerKind.Chain
                or M3ElementBlockerKind.Ice
                or M3ElementBlockerKind.Vine
                or M3ElementBlockerKind.Jelly
            );

    /// <summary>Moves the element's view to the cell that a shuffle has given it.</summary>
    public void AnimateElementShuffle(M3Element element, bool isBooster)
    {
        var delay = isBooster
            ? MathF.Max(0f, BoardConfig.UIEffects.Get(ShuffleEffectName).FlowDuration - ShuffleEffectOverlapSeconds)
            : 0f;
        var target = visualizer.GenerateM3Position(element.row, element.col);
        CreateElementMoveTween(
            element,
            ShuffleDuration,
            delay,
            target,
            element.row,
            useMainFlow: true,
            ShuffleEase,
            changeSortOrder: true
        );
    }

    private void RecolorForFirstTurn(bool highlightPause)
    {
        if (!matchStrategy.TryGenerateTurn(true, false))
        {
            EngineLog.Error("NO WAY TO GENERATE TURN!!! REPAIR LEVEL!!!");
            return;
        }

        HighlightTurn(highlightPause);
        RandomizeElementsColors();
    }

    private void PlayShuffle(bool showMessage, bool isBooster)
    {
        AbandonChain();
        if (showMessage)
            mainFlow.OnStart(ShowNoMoves);
        if (isBooster)
        {
            ui.ShowEffect(ShuffleEffectName, M3Camera, Vector3.Zero);
            cameraShaker.Animate(ShakeReason.Evobomb4);
        }

        DoMatchLoopWithoutTurn();
        SetSelectedElements([], null);
    }
}
