/*
 * Drives the roulette button and builds the board on which the reels come to rest.
 * GenerateRouletteResult searches for separate three-cell lines by backtracking, then
 * BuildRouletteResult fills the board with marbles, paints each line in one colour and looks up
 * the turns this really gives. Those turns, kept in findedColoredTurns, decide the prize. The
 * closing change to RouletteStop tells the reels to drop the prepared marbles and lets the next
 * press collect. In the test state the result is tallied instead, and the test state is entered
 * again.
 */
using Quorvel.Platform;

namespace Zentor.Board.Engine;

// The roulette's button, and the result: a board made to hold a chosen number of one-coloured lines.
public sealed partial class M3EngineLine
{
    private const int RouletteLineLength = 3;
    private const int MinRouletteLines = 2;
    private const int MaxRouletteLines = 4;

    /// <summary>The first press spins, the second stops, and the third collects the prize and leaves.</summary>
    public void RouletteBtnClick()
    {
        // Presses in other states do nothing, so a second stop cannot be asked for while the
        // result is being generated.
        switch (gameState)
        {
            case M3GameState.PlayerTurn:
                // The upper bound gets one added because the integer range leaves its end out, so
                // 2, 3 or 4 lines are asked for. The count is set before the state changes, since
                // the generator reads it.
                manager.RouletteLinesCount = M3EngineRandom.Instance.Range(MinRouletteLines, MaxRouletteLines + 1);
                SetGameState(M3GameState.RouletteStart);
                manager.IsRoulettePlayed = true;
                break;
            case M3GameState.RouletteStart:
                SetGameState(M3GameState.RouletteGenerate);
                break;
            case M3GameState.RouletteStop:
                // Replaces the coins collected so far rather than adding to them, and must come
                // before the rewards are cached.
                _coinsCollected = GetRouletteCoinsPrize();
                manager.CacheCollectedLevelRewards(isLose: false, loseByGameClose: false);
                manager.ExitLevel();
                break;
        }
    }

    public int GetRouletteCoinsPrize() => findedColoredTurns.Sum(turn => manager.GetRouletteScore(turn[0].color));

    private void GenerateRouletteResult()
    {
        rouletteCells = new M3Cell?[cells.GetLength(0), cells.GetLength(1)];
        foreach (var position in EnumerateCoordinates())
            rouletteCells[position.Row, position.Column] = new M3Cell { Position = position };
        rouletteAvailableCells = [.. rouletteCells.Filled()];
        rouletteLines = [];
        rouletteGeneratedElements = [];
        BuildRouletteResult(GetRouletteLines(manager.RouletteLinesCount));
    }

    /// <summary>A backtracking search for lines that share no cell. They are left in <c>rouletteLines</c>.</summary>
    private bool GetRouletteLines(int neededCount)
    {
        if (neededCount == 0)
            return true;

        // That many lines must be packed tightly, which a search in board order does much sooner.
        var starts = rouletteAvailableCells.ToList();
        // The test can ask for more than 4 lines. A search for 6 takes its first two starts in
        // list order and shuffles from the fourth-last line on.
        if (neededCount <= MaxRouletteLines)
            starts.Shuffle(M3EngineRandom.Instance);
        // The starts are a copy, because laying a line removes cells from rouletteAvailableCells
        // and puts them back during this walk.
        return starts.Exists(start => TryLayLineThrough([start], neededCount));
    }

    /// <summary>
    /// Takes the line's last cell, then either tries each free neighbour as the next cell or, at
    /// three cells, searches for the remaining lines. Each branch gets its own list, so a failed
    /// one leaves the caller's line unchanged.
    /// </summary>
    private bool TryLayLineThrough(List<M3Cell> line, int neededCount)
    {
        var cell = line[^1];
        rouletteAvailableCells.Remove(cell);
        if (line.Count < RouletteLineLength)
        {
            var next = GetConnectableNeighborCellsForCell(cell, rouletteAvailableCells, rouletteCells);
            next.Shuffle(M3EngineRandom.Instance);
            if (next.Exists(neighbor => TryLayLineThrough([.. line, neighbor], neededCount)))
                return true;
        }
        else if (GetRouletteLines(neededCount - 1))
        {
            // Added only once all the remaining lines are found, so a failed search leaves
            // rouletteLines empty and nothing has to be taken out again.
            rouletteLines.Add(line);
            return true;
        }

        // A dead end frees its cell for other lines. It returns at the end of the list, so the
        // order of free cells changes.
        rouletteAvailableCells.Add(cell);
        return false;
    }

    private void BuildRouletteResult(bool foundLines)
    {
        var isTest = gameState == M3GameState.RouletteTest;
        if (!isTest)
            EngineLog.Info($"Get lines result = {foundLines}");

        // Painting uses up rouletteColors, so the full set is copied first, both for the turn
        // search and for the reels.
        var palette = rouletteColors.ToList();
        PlaceRouletteMarbles();
        matchStrategy.OnElementsChanged(elements);
        FindRouletteTurns(palette);

        // The reels go on spinning until the last wave, and need colours to spin with.
        rouletteColors = palette;

        if (isTest)
            TallyRouletteTest();
        else
            LogRouletteResult();
        SetGameState(isTest ? M3GameState.RouletteTest : M3GameState.RouletteStop);
    }

    private void PlaceRouletteMarbles()
    {
        rouletteGeneratedElements =
        [
            .. Enumerable.Range(startCol, endCol - startCol + 1).Select(_ => new List<M3Element>()),
        ];
        var fillers = new List<M3Element>();
        foreach (var (row, col) in EnumerateCoordinates())
        {
            var marble = new M3Element { kind = M3ElementKind.Marble };
            SetElementPosition(marble, row, col);
            rouletteGeneratedElements[col - startCol].Add(marble);
            fillers.Add(marble);
        }

        foreach (var line in rouletteLines)
            Paint(line.Select(cell => elements[cell.row, cell.col]!), rouletteColors.DrawOut());

        // Whatever the lines left unpainted is shuffled and coloured in threes, one unused colour
        // each. With 5 colours and 2 lines, 3 colours remain for up to 9 marbles. Such a trio may
        // happen to connect, so the result can hold more lines than asked for.
        fillers.RemoveAll(marble => marble.color != M3Color.None);
        fillers.Shuffle(M3EngineRandom.Instance);
        foreach (var (marbles, color) in fillers.Chunk(RouletteLineLength).Zip(rouletteColors))
            Paint(marbles, color);

        static void Paint(IEnumerable<M3Element> marbles, M3Color color)
        {
            foreach (var marble in marbles)
                marble.color = color;
        }
    }

    /// <summary>
    /// Asks for one turn per colour, so a colour pays at most once. Colours without a turn give
    /// null, which OfType drops.
    /// </summary>
    private void FindRouletteTurns(List<M3Color> palette) =>
        findedColoredTurns = [
            .. palette
                .Select(color => matchStrategy.FindTurnToHighlight(new M3Filter([color])))
                .OfType<HighlightData>()
                .Select(turn => turn.HighlightElements),
        ];

    private void LogRouletteResult()
    {
        var colorNames = string.Join(", ", findedColoredTurns.Select(turn => turn[0].color));
        EngineLog.Info(
            $"Result for {manager.RouletteLinesCount}+ lines is {findedColoredTurns.Count}, colors:\n{colorNames}"
        );
    }
}
