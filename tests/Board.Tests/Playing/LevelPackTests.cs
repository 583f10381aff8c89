/*
 * Plays three games of each level in the pack with extra moves, then checks the report for
 * problems, wins and goal count. LevelPopupGoalsTests takes its cases from the same address list,
 * so a change there reaches both classes.
 */
using Newtonsoft.Json;
using Quorvel.Platform.Assets;
using Zentor.Board.Model.Sources;
using Zentor.Content.Match;
using Zentor.Playtest.Runs;

namespace Zentor.Board.Tests.Playing;

public sealed class LevelPackTests
{
    private const int MostGoalsShown = 3;

    /// <summary>With these, only a level that cannot be won is lost in every game.</summary>
    private const int SpareMoves = 25;

    public static TheoryData<string> Addresses =>
        [.. JsonConvert.DeserializeObject<LevelPackContainer>(AssetFiles.ReadText("levels/default.json"))!.Levels];

    [Theory]
    [MemberData(nameof(Addresses))]
    public void ALevelPlaysCleanlyAndCanBeWon(string address)
    {
        using var playtester = new Playtester(new PlaytestOptions { Games = 3 });
        var level = LoneLevel.Read(AssetFiles.FullPath($"{address}.json"));
        foreach (var tier in level.EnumerateTiers())
            tier.turnLimit += SpareMoves;

        var report = playtester.Play(level);

        Assert.True(!report.Problems.Any(), string.Join('\n', report.Problems));
        Assert.True(report.Wins > 0, "No game was won.");
        Assert.InRange(report.Goals.Count, 1, MostGoalsShown);
        // Checked after the games, so raising the turn limits and playing must leave the version
        // current and the level unmarked as changed.
        Assert.Equal((M3Level.CurrentLevelsVersion, false), (level.version, level.hasUnsavedChanges));
    }
}
