using Quorvel.Platform;
using Zentor.Board.Views;

namespace Zentor.Board.Engine;

// The final blow: pass after pass, it sets off every bonus on the board and turns the spare moves into new ones.
public sealed partial class M3EngineLine
{
    // Without a bound, a spawner that gives bombs without end would keep the final blow going for ever.
    private const int MaxFinalBlowIdlePasses = 10;
    private const int FirstFinalBlowPower = 9;

    private static readonly int[] SimpleFinalBlowPowers = [9, 7, 5];
    private static readonly int[] FireflyFinalBlowPowers = [11, 9, 7, 5];

    /// <summary>The passes in a row that have put no bonus on the board.</summary>
    private int _finalBlowIdlePasses;

    private bool FinalBlowSpendsTurns =>
        levelLimit == M3LimitKind.Turn && BoardConfig.FinalBlowStrategy == FinalBlowStrategyType.UseLevelLimits;

    /// <summary>Whether the final blow needs another pass.</summary>
    public bool MustStayInLevel()
    {
        if (LevelHaveNextTier() || TestingMode)
            return false;
        if (!winActionsCalled || _finalBlowIdlePasses == 0)
            return true;
        return _finalBlowIdlePasses < MaxFinalBlowIdlePasses && GetAllBombsOnField().Count > 0;
    }

    /// <summary>Resolves the rest of the final blow unseen and ends the level.</summary>
    public void SkipFinalBlow()
    {
        if (!winActionsCalled || LevelHaveNextTier())
            return;

        manager.DebugLog("Skip Final Blow pressed");
        DiscardFinalBlowPass();
        while (MustStayInLevel())
        {
            WinActions();
            DiscardFinalBlowPass();
        }

        visualizer.RemoveAllElementViews();
        visualizer.RemoveAllEffectViews();
        foreach (var element in EnumerateElements())
        {
            visualizer.CreateElementView(element);
            visualizer.ShowElementView(element);
        }

        GameComplete(fromCheat: false);
    }

    // The timeline would have counted the moves down. What is left of them is the bonuses that found no marble.
    private void DiscardFinalBlowPass()
    {
        ResetAnimations();
        if (!FinalBlowSpendsTurns)
            return;

        reportRealTurnLimit = true;
        SetTurnLimit(FinalBlowTargetsData.Count);
    }

    private void WinActions()
    {
        // The win cheat settles the level at once, and the board may still be moving; a settled level has no final blow.
        if (wasGameCompletedCalled)
            return;

        AbandonChain();

        // When the obstacles' turn finishes a tier, its spare moves belong to the next tier.
        if (!LevelHaveNextTier())
            PrepareFinalBlowPass();
        DoMatchLoopWithoutTurn();
    }

    private void PrepareFinalBlowPass()
    {
        winActionsCalled = true;
        ResetAllEntitiesDelay(CalculationsDelay);
        matchStrategy.OnBeforeFinalBlow();
        if (!TestingMode && BoardConfig.FirefliesStrategy.HasFlag(FirefliesStrategyType.FinalBlow))
            CreateFirefliesFinalBlow();
        else
            CreateSimpleFinalBlowTargets();

        if (wasUiNotifiedAboutWinActionsStarted)
            return;

        wasUiNotifiedAboutWinActionsStarted = true;
        ui.OnWinActionsStarted(OnWinActionShown);
        EngineLog.Info(FormattableString.Invariant($"OnWinActionStarted {Time.Now}"));
    }

    private void OnWinActionShown()
    {
        if (!wasGameCompletedCalled)
            ui.SetSkipButtonState(true);
    }

    private void SpawnFinalBlowBonuses()
    {
        var waiting = FinalBlowTargetsData.Count + fireflies.Count;
        var delay = mainFlow.Duration();
        SimpleSpawnFinalBlowBonuses(delay);
        SpawnCollectedEvoBombs(delay, true);

        var anyPlaced = FinalBlowTargetsData.Count + fireflies.Count < waiting;
        _finalBlowIdlePasses = anyPlaced || !winActionsCalled ? 0 : _finalBlowIdlePasses + 1;
    }

    /// <summary>How many bonuses this pass adds: one for each move left, or any other limit's count once.</summary>
    private int CalculateLimitWinActions()
    {
        if (FinalBlowSpendsTurns)
            return turnLimit;
        if (_infinityWinActionsAdded)
            return 0;

        _infinityWinActionsAdded = true;
        if (BoardConfig.FinalBlowStrategy == FinalBlowStrategyType.UseConstant)
            return BoardConfig.FinalBlowBonusCount;
        return levelLimit == M3LimitKind.Time
            ? timeIntLimit
            : Math.Min(InfinityLimitWinActionsCount, GatherFirefliesTargets.Count);
    }

    private void ActivateAllBonuses(float delay, bool isFinalBlow)
    {
        var bonuses = elements
            .Filled()
            .Where(element => M3DataHelper.KindIsBonus(element.kind) || M3DataHelper.KindIsEvoBomb(element.kind))
            .ToList();
        bonuses.Shuffle();

        var step = isFinalBlow ? Timings.FinalBlowInActivationDuration / Math.Max(1, bonuses.Count) : 0f;
        foreach (var (index, bonus) in bonuses.Index())
        {
            var at = delay + index * step;
            var position = visualizer.GenerateM3Position(bonus.row, bonus.col);
            mainFlow.InsertCallback(at, () => ShowCoinAt(position, 0f, 1, needToShowFlying: true));
            BlownBonusesAfterWin++;
            var type = bonus.kind == M3ElementKind.Lightning ? M3DamageType.Activation : M3DamageType.Default;
            AddPlainDamage(bonus.Position, at, type, count: GetElementFullLives(bonus));
        }
    }

    private void CreateSimpleFinalBlowTargets()
    {
        ActivateAllBonuses(mainFlow.Duration(), isFinalBlow: false);

        // A bonus that found no marble in the last pass has not cost its move, and is counted again.
        if (FinalBlowSpendsTurns)
            FinalBlowTargetsData.Clear();
        var count = CalculateLimitWinActions();
        for (var i = 0; i < count; i++)
            FinalBlowTargetsData.Add(
                new FinalBlowTargetData { Power = DrawFinalBlowPower(i, count, SimpleFinalBlowPowers) }
            );
    }

    private void CreateFirefliesFinalBlow()
    {
        var delay = mainFlow.Duration();
        ActivateAllBonuses(delay, isFinalBlow: true);

        var count = CalculateLimitWinActions();
        var fliesFromCounter = BoardConfig.UseFlyingObjectForFinalBlow;
        if (count > 0 && FinalBlowSpendsTurns && fliesFromCounter)
            reportRealTurnLimit = false;

        for (var i = 0; i < count; i++)
        {
            delay += WinFireflySpawnDelay * MathF.Pow(WinFireflySpawnDelayMult, i);
            var firefly = new Firefly
            {
                kind = FireflyKind.EvoBomb,
                delay = delay,
                power = DrawFinalBlowPower(i, count, FireflyFinalBlowPowers),
            };
            SpawnFirefly(visualizer.GetPositionInSpaceOfEffects(Vector3.Zero), firefly, !fliesFromCounter);

            var turnsLeft = count - i - 1;
            if (FinalBlowSpendsTurns)
                mainFlow.InsertCallback(delay, () => SetTurnLimit(turnsLeft));
        }
    }

    /// <summary>The kinds of bonus that the final blow turns spare moves into, each once.</summary>
    private List<M3ElementKind> FinalBlowBonusKinds()
    {
        var powers =
            !TestingMode && BoardConfig.FirefliesStrategy.HasFlag(FirefliesStrategyType.FinalBlow)
                ? FireflyFinalBlowPowers
                : SimpleFinalBlowPowers;
        List<M3ElementKind> kinds = [];
        foreach (var power in powers)
        {
            var kind = matchStrategy.GenerateBonus(power);
            if (kind != M3ElementKind.None && !kinds.Contains(kind))
                kinds.Add(kind);
        }
        return kinds;
    }

    // With only one or two moves to spare, the player is sure of a strong bonus.
    private static int DrawFinalBlowPower(int index, int count, int[] powers) =>
        (count, index) switch
        {
            (> 2, _) => powers.DrawOne(),
            (_, 0) => FirstFinalBlowPower,
            _ => MatchTools.GetRandomBool() ? 7 : 5,
        };
}
