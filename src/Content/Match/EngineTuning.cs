using Quorvel.Platform.Tweens;
using Zentor.Board.Engine;

namespace Zentor.Content.Match;

/// <summary>Where our engine differs from its defaults, for each of the three rules.</summary>
internal static class EngineTuning
{
    public static void Apply(M3EngineLine engine, MatchRule rule)
    {
        engine.matchStrategyType = rule switch
        {
            MatchRule.Line => MatchStrategyType.Line,
            MatchRule.Swap => MatchStrategyType.Swap,
            _ => MatchStrategyType.Tap2,
        };
        TuneColors(engine, rule);
        TunePace(engine);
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
        engine.switchTierDuration = 0.7f;
        engine.switchTierMoveEase = Ease.InOutCubic;
    }
}
