using Quorvel.Platform.Assets;
using Zentor.Board.Engine;
using Zentor.Content.Board;
using Zentor.Content.Match;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Playing;

/// <summary>The level popup promises the goals that the level then sets, no more and no fewer.</summary>
public sealed class LevelPopupGoalsTests
{
    [Theory]
    [MemberData(nameof(LevelPackTests.Addresses), MemberType = typeof(LevelPackTests))]
    public void ThePopupNamesTheGoalsThatThePanelShowsAtTheStart(string address)
    {
        using var game = new BoardGame();
        var level = LoneLevel.Read(AssetFiles.FullPath($"{address}.json"));
        var announced = Announced(level);

        game.Start(level, seed: 1);

        Assert.Equal(OnThePanel(game.Engine), announced);
    }

    /// <summary>The goals of the level popup, as its goal views count them.</summary>
    internal static string Announced(M3Level level) =>
        string.Join(
            ", ",
            level
                .GetFirstTierTasks(BoardConfiguration.Parameters)
                .Select(goal => Shown(goal.kind, goal.color, goal.target))
        );

    /// <summary>The goals of the panel during play, as its goal views count them.</summary>
    internal static string OnThePanel(M3EngineLine engine) =>
        string.Join(
            ", ",
            engine.Tasks.Select(goal =>
                Shown(goal.Key, goal.Value.color, goal.Value.targetProgress - goal.Value.curProgress)
            )
        );

    private static string Shown(M3TaskKind kind, M3Color color, int count) =>
        color == M3Color.None ? $"{kind} {count}" : $"{kind} {color} {count}";
}
