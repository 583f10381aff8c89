using Quorvel.Platform.Tweens;
using Zentor.Board.Engine;
using Zentor.Content.Board;

namespace Zentor.Content.Match;

/// <summary>Where our engine differs from its defaults, for each of the three rules.</summary>
internal static class EngineTuning
{
    /// <param name="rayCellSeconds">How long a ray is seen to take over a cell.</param>
    public static void Apply(M3EngineLine engine, MatchRule rule, float rayCellSeconds)
    {
        engine.matchStrategyType = rule switch
        {
            MatchRule.Line => MatchStrategyType.Line,
            MatchRule.Swap => MatchStrategyType.Swap,
            _ => MatchStrategyType.Tap2,
        };
        TuneColors(engine, rule);
        TunePace(engine);
        TuneBoosters(engine, rayCellSeconds);
        engine.DeselectionMode = M3DeselectionMode.DeselectToCurrent;
    }

    private static void TuneColors(M3EngineLine engine, MatchRule rule)
    {
        // The weights judge a colour by the chain that it makes. Tap has smart drop for that, and swap wants plain chance.
        engine.useWeightColorGenerationMethod = rule == MatchRule.Line;

        // By the length of that chain. Each failed attempt makes long ones a little likelier.
        engine.weightsForCount1 = [0f, 100f, 110f, 110f, 100f, 80f, 60f];
        engine.weightsForCount2 = [0f, 100f, 115f, 120f, 115f, 100f, 80f];
        engine.weightsForCount3 = [0f, 100f, 120f, 130f, 130f, 120f, 100f];
        engine.weightsForCount4 = [0f, 100f, 125f, 140f, 145f, 140f, 120f];
        engine.weightsForCount5 = [0f, 100f, 130f, 150f, 160f, 160f, 140f];
    }

    private static void TunePace(M3EngineLine engine)
    {
        engine.ShuffleDuration = 0.7f;
        engine.ShuffleEase = Ease.InOutCubic;
        engine.switchTierDuration = 0.45f;
        engine.switchTierMoveEase = Ease.InOutSine;

        // A marble that starts to fall from rest first bobs up against gravity, by about a sixth of a cell.
        engine.jumpBeforeDropValue = new Vector3(0f, 0.2f, 0f);

        // Marbles pop as the shock wave passes them.
        engine.evoBombAreaDamageDelay = 0.05f;

        // A chain's bonus appears at a fixed time, by which even a long chain has to be gone from under it.
        engine.MatchDamageDelay = 0.055f;
        engine.MatchDamageDelayMultiplier = 0.88f;
        engine.fireflyAppearDelay = 0f;
    }

    private static void TuneBoosters(M3EngineLine engine, float rayCellSeconds)
    {
        engine.firepumpBeforeDelay = 0f;
        engine.firepumpDelay = BoardPace.CrossWindUpSeconds;
        engine.firepumpAreaDelay = rayCellSeconds;

        engine.lightningBoosterDuration =
            engine.lightningBoosterBeforeDelay
            + BoardPace.LightningBoosterSeconds
            + engine.lightningBoosterStopBeforeComplete;
        engine.lightningBoosterCellFreeDelay = 0.3f;
    }
}
