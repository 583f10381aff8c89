/*
 * Works out what a level pays in stars and coins, and shows coins flying through the host's ui.
 * Coins build up in _coinsCollected: GivePlayerCoinAt books them at once, while ShowCoinAt puts
 * the visible flight on the flow timeline for later. GetCollectedRewards reads that total together
 * with the star count and changes neither, so it has to run before ResetCollected sets the total
 * to zero. The roulette writes its prize straight into the same field.
 */
namespace Zentor.Board.Engine;

// The stars and coins of a level.
public sealed partial class M3EngineLine
{
    private const int MaxStars = 3;

    public int AttemptsCount => attemptNumber + additionalTries;

    /// <summary>
    /// The tutorial case stands first, so it outranks the level kind. Scored kinds count the
    /// thresholds that playerScore has reached, capped at 3. A puzzle pays by attempts instead:
    /// attemptNumber 1 gives 3 stars, 2 gives 2, and 3 or more gives 1.
    /// </summary>
    public int AcquiredStarsCount =>
        levelKind switch
        {
            _ when IsTutorialLevel => 0,
            M3LevelKind.Main or M3LevelKind.LevelOfTheDay or M3LevelKind.GoldenRush => Math.Min(
                MaxStars,
                starScores.Count(threshold => playerScore >= threshold)
            ),
            M3LevelKind.Puzzle => Math.Clamp(MaxStars - attemptNumber, 0, MaxStars) + 1,
            _ => 0,
        };

    public Dictionary<MatchReward, int> GetCollectedRewards()
    {
        var stars = AcquiredStarsCount;
        var rewards = new Dictionary<MatchReward, int>
        {
            [MatchReward.Coins] = manager.RoundToHigherFive(_coinsCollected),
            [MatchReward.Stars] = stars,
        };
        // Without a piggy bank the key is missing rather than zero, so readers must allow for its
        // absence.
        if (manager.IsPiggyBankAvailable())
            rewards[MatchReward.PiggyBankSale] = stars * manager.GetPiggyBankSalePerStar();
        return rewards;
    }

    public void ResetCollected() => _coinsCollected = 0;

    public bool CanGiveCoins() => levelKind is M3LevelKind.Main or M3LevelKind.GoldenRush;

    public bool CanShowFlyingCoins() => !IsTutorialLevel;

    /// <summary>Gives coins at a board-local position, and answers whether one is seen to fly.</summary>
    public bool GivePlayerCoinAt(Vector3 pos, float delay, int realCount, bool needToShowFlying)
    {
        if (!CanGiveCoins())
            return false;

        // Coins are booked before the display check, so a false answer does not mean that nothing
        // was paid. In a tutorial level of a paying kind they count, but none flies.
        _coinsCollected += realCount;
        if (!CanShowFlyingCoins())
            return false;

        ShowCoinAt(pos, delay, realCount, needToShowFlying);
        return needToShowFlying;
    }

    public void ShowCoinAt(Vector3 pos, float delay, int count, bool needToShowFlying)
    {
        RunAtFlowTime(
            delay,
            () =>
                ui.ShowFlyingObject(
                    new M3FlyingUIObject
                    {
                        kind = FlyingObjectKind.Coin,
                        count = count,
                        pos = match3Container.ToWorld(pos),
                        isHidden = !needToShowFlying,
                    }
                )
        );
        // The tooltip waits until the flight is over, and is booked for a hidden coin too.
        mainFlow.InsertCallback(delay + ui.M3ObjectFlyDuration, ShowCoinsTooltipIfPlaying);
    }

    /// <summary>Flies a final-blow bonus from the host's move counter to a board-local position.</summary>
    public void ShowFlyingBonusSpawner(Vector3 target, float delay, float duration) =>
        RunAtFlowTime(
            delay,
            () =>
                ui.ShowFlyingObjectWithBoardTarget(
                    new M3FlyingUIObject
                    {
                        kind = FlyingObjectKind.BonusSpawner,
                        pos = match3Container.ToWorld(target),
                    },
                    null,
                    duration
                )
        );

    /// <summary>With the given chance, a string of coins flies up from the element.</summary>
    public void GenerateCoinRewardForElementAtDelay(M3Element elem, float chance, float delay)
    {
        // The coins are paid when the draw does not exceed the chance, so a chance of 1 passes for
        // every draw up to 1.
        if (chance < M3EngineRandom.Instance.Range(0f, 1f))
            return;

        var position = visualizer.GenerateM3Position(elem.row, elem.col);
        for (var coin = 0; coin < CoinRewardCount; coin++)
            GivePlayerCoinAt(position, delay + coin * CRDelayStep, 1, needToShowFlying: true);
    }

    /// <summary>No element hides coins of its own.</summary>
    public float GetCoinRewardChanceForElement(M3Element elem) => 0f;

    /// <summary>A won level pays its coins through the final blow's bonuses, not at single cells.</summary>
    public void GenerateWinCoinRewardAtPositionAndDelay(Vector3 pos, float delay) { }

    private void ShowCoinsTooltipIfPlaying()
    {
        // Tested when the callback runs, not when it is booked, so a win decided during the flight
        // still keeps the tooltip away.
        if (levelKind == M3LevelKind.Main && !_mustShowWin)
            ui.ShowCoinsTooltip();
    }
}
