/*
 * Plays whole games with random moves on generated boards, under each match rule, and judges them
 * by totals: problems, wins and a digest. StressTest.Run makes the report for the broad check, and
 * Playtester the digest that is compared across seeds and frame lengths. Neither test steps a
 * board itself.
 */
using System.Globalization;
using Zentor.Content;
using Zentor.Playtest.Players;
using Zentor.Playtest.Runs;
using Zentor.Playtest.Stress;

namespace Zentor.Board.Tests.Playing;

public sealed class StressTests
{
    /// <summary>A slice by default; the variable asks for a longer run.</summary>
    private static int Games =>
        int.Parse(Environment.GetEnvironmentVariable("ZENTOR_STRESS_GAMES") ?? "100", CultureInfo.InvariantCulture);

    public static TheoryData<MatchRule> Rules => [.. Enum.GetValues<MatchRule>()];

    [Theory]
    [MemberData(nameof(Rules))]
    public void RandomPlayOnGeneratedBoardsHasNoErrorAndNoStall(MatchRule rule)
    {
        var report = StressTest.Run(rule, firstSeed: 1, Games);

        Assert.True(!report.Problems.Any(), string.Join('\n', report.Problems));
        // At least one game must be won and one not, so Games has to be 2 or more: with 1 the
        // range would run from 1 to 0.
        Assert.InRange(report.Wins, 1, Games - 1);
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void TheSeedDecidesTheGameAndTheFrameLengthDoesNot(MatchRule rule)
    {
        var digest = DigestOf(seed: 1, stepSeconds: 0.5f);

        // Steps of 0.5 s and 0.016 s must lead to one and the same digest over eight games.
        Assert.Equal(digest, DigestOf(seed: 1, stepSeconds: 0.016f));
        Assert.NotEqual(digest, DigestOf(seed: 2, stepSeconds: 0.5f));

        string DigestOf(int seed, float stepSeconds)
        {
            using var playtester = new Playtester(
                new PlaytestOptions
                {
                    Rule = rule,
                    Seed = seed,
                    Games = 8,
                    Player = PlayerKind.Random,
                    StepSeconds = stepSeconds,
                }
            );
            return playtester.Play(BoardGenerator.Generate).Digest.ToString();
        }
    }
}
