/*
 * Runs developer tests on roulette and shuffle-test levels from key presses. Roulette keys only
 * set a game state, after preparing the result tables where needed. Shuffle-test keys raise a flag
 * and try the first step through BeginSelfTest, after which a call to ContinueSelfTest makes one
 * more step for as long as a flag is up. If both flags are up, the shuffle test takes the step.
 */
using Quorvel.Platform;
using Quorvel.Platform.Input;

namespace Zentor.Board.Engine;

// The developer keys of roulette and shuffle-test levels, and the tests that they keep running.
public sealed partial class M3EngineLine
{
    private const int RouletteTestLineCounts = 5;
    private const float ShuffleTestTimeScale = 100f;

    private void HandleLevelKindKeys()
    {
        if (!Application.IsDevMode)
            return;

        if (levelKind == M3LevelKind.Roulette)
            HandleRouletteKeys();
        else if (levelKind == M3LevelKind.ShuffleTest)
            HandleShuffleTestKeys();
    }

    private void HandleRouletteKeys()
    {
        if (Keyboard.WasPressed(Key.J))
            SetGameState(M3GameState.RouletteStart);
        if (Keyboard.WasPressed(Key.K))
            SetGameState(M3GameState.RouletteGenerate);
        if (Keyboard.WasPressed(Key.S))
            BeginRouletteTest();
    }

    private void BeginRouletteTest()
    {
        // Keys 0 to 4, each with an empty tally, so results can be added without first checking
        // that the line count is there.
        rouletteTestResults = Enumerable
            .Range(0, RouletteTestLineCounts)
            .ToDictionary(lines => lines, _ => new Dictionary<int, int>());
        // The total over all line counts: 10 iterations by 5 line counts gives 50.
        RouletteIteration = RouletteTestIterations * RouletteTestLineCounts;
        manager.RouletteLinesCount = -1;
        SetGameState(M3GameState.RouletteTest);
    }

    private void HandleShuffleTestKeys()
    {
        if (Keyboard.WasPressed(Key.S))
        {
            canDoShuffleTest = true;
            BeginSelfTest(ShuffleTestTimeScale, ShuffleTest);
        }

        if (Keyboard.WasPressed(Key.R))
        {
            canDoRemovingTest = true;
            BeginSelfTest(megaTimeScale, RemovingTest);
        }

        if (Keyboard.WasPressed(Key.D))
        {
            if (canDoRemovingTest)
                SetGameState(M3GameState.PlayerTurn);
            canDoShuffleTest = canDoRemovingTest = false;
        }
    }

    private void BeginSelfTest(float timeScale, Action firstStep)
    {
        if (useMegaTimeScale)
            Time.Scale = timeScale;
        // Outside the player's turn only the flag is left raised, and the next ContinueSelfTest
        // makes the first step instead.
        if (gameState == M3GameState.PlayerTurn)
            firstStep();
    }

    private void ContinueSelfTest()
    {
        if (canDoShuffleTest)
            ShuffleTest();
        else if (canDoRemovingTest)
            RemovingTest();
    }

    /// <summary>
    /// The result needs no counting here, since Shuffle itself calls CountShuffleTest on this kind
    /// of level.
    /// </summary>
    private void ShuffleTest() => Shuffle(showMessage: true, null);

    private void RemovingTest()
    {
        // With nothing to remove the timeline would be empty, and the test would re-enter itself without end.
        if (GetElementAt(startRow, startCol, false) is not { } corner)
            return;

        RemoveWithView(corner);
        RefillAfterRemoving();
    }

    private void CountShuffleTest(bool shuffled)
    {
        if (shuffled)
            goodShuffleCount++;
        else
            badShuffleCount++;
    }

    private void CountRemovingTest(bool hasTurn)
    {
        if (!canDoRemovingTest)
            return;

        if (hasTurn)
            goodRemovingCount++;
        else
            badRemovingCount++;
    }
}
